using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.AI;

/// <summary>
/// A computer-controlled soldier. It wanders until it has a target, chases the nearest live bot
/// or the player, stops and shoots when it is close and can see its target, and each shot
/// clears the first block on its level line of fire. It dies, drops its gun and comes back at a
/// spawn point of its team about 4 s later. It moves through its own movement body, setting
/// only the forward flag and turning <see cref="BoundingBoxes"/>, along whose facing the body
/// walks. A dummy (the main menu's preview figure) only takes a name, a weapon and a skin.
/// The per-frame step, the target search and the life and names are further parts of the class.
/// </summary>
public sealed partial class Mob : Behaviour, IShotTarget
{
    public const string EnemyTag = PlayerController.EnemyTag;

    public const string PlayerName = "Player";

    public const float FullHealth = 100;

    /// <summary>The weapon values a bot draws from when it starts; None stands for the M16.</summary>
    private static readonly Weapon[] weaponDraw = [Weapon.None, Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16];

    /// <summary>Skips the start sequence and the per-frame step.</summary>
    public bool dummy;

    /// <summary>The display name; the object keeps its own name.</summary>
    public new string Name = "";

    private AABBController? controller;

    /// <summary>What the bot hunts; none means it wanders.</summary>
    public Transform? Target;

    /// <summary>Turned toward the waypoint or the target (yaw only); the movement body walks the bot along it.</summary>
    public Transform? BoundingBoxes;

    /// <summary>The visible figure: its clips, the children that take the skin, and the forward axis that aims the shots.</summary>
    public GameObject? Model;

    public float AggroRadius = 25;

    public float AttackDistance = 15;

    public string Animation_Walk = "walk";

    public string Animation_Attack = "fire";

    public string Animation_Hit = "hit";

    /// <summary>Its first frame is the pose restored at a respawn.</summary>
    public string Animation_Die = "die";

    /// <summary>The skin's name under "Skins/".</summary>
    public string Skin = "";

    private DateTime lastAttack = Clock.Now;

    private bool shooting;

    public Weapon SelectedWeapon = Weapon.None;

    /// <summary>Holds the gun; its first child carries the shot sound.</summary>
    public GameObject? WeaponsObject;

    private World? world;

    public float Health = FullHealth;

    public Team MyTeam;

    public bool Dead;

    public DateTime TimeOfDeath = Clock.Now;

    /// <summary>The gun left behind at a respawn.</summary>
    public Template? DroppedGunTemplate;

    private Vector3 wayPoint;

    private DateTime lastWaypoint = Clock.Now;

    /// <summary>Whether the local player dealt the last damage (a bot's shot clears it).</summary>
    public bool LastShotPlayer;

    public TextMesh3D? labelNamePlate;

    public DamageFlasher? damageFlasher;

    private readonly IPersonNameGenerator m_generator = PersonNames.Simple();

    private readonly IPersonNameGenerator m_complexGenerator = PersonNames.Complex();

    private Random m_random = new(0);

    private Animation? animation;
    private Collider? ownCollider;
    private GameObject? player;
    private bool faultLogged;

    /// <summary>In firing range and in sight at the end of the last step.</summary>
    public bool Shooting => shooting;

    public DateTime LastAttack => lastAttack;

    public Vector3 WayPoint => wayPoint;

    protected override void Start()
    {
        animation = Model?.GetComponent<Animation>();
        ownCollider = GetComponent<Collider>();
        if (dummy) return;

        Weapon drawn = weaponDraw[Rand.Range(0, weaponDraw.Length)];
        Log.Info($"{GameObject.Name} draws the weapon {drawn}");
        SetWeapon(drawn == Weapon.None ? Weapon.M16 : drawn);

        world = GameObject.Find("World")?.GetComponent<World>();
        controller = GetComponent<AABBController>();
        if (world is null) Log.Error($"{this}: no \"World\" in the scene; the bot cannot see, shoot or respawn");
        if (controller is null) Log.Error($"{this}: no movement body; the bot cannot walk");

        Skin = "Soldier" + Rand.Range(0, 8).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetSkin(Skin);

        if (animation?[Animation_Attack] is { } attack) attack.WrapMode = WrapMode.Once;

        FindTarget();
        Invoke(nameof(Respawn), 1);
        InvokeRepeating(nameof(FindTarget), 5, 5);

        m_random = new Random(Rand.Range(int.MinValue, int.MaxValue));
        Name = GenerateName();
        SetName(Name);
    }

    /// <summary>Carries the weapon: its model, made from "Gun Models/" + name, goes into the bot's hand.</summary>
    public void SetWeapon(Weapon weapon)
    {
        SelectedWeapon = weapon;
        ClearWeapon();
        if (WeaponsObject is not { } holder) return;
        string path = GunDrop.ModelFolder + weapon;
        if (!Templates.Exists(path))
        {
            Log.Warning($"{GameObject.Name}: no gun model \"{path}\"; the bot holds nothing");
            return;
        }
        // Made facing where the figure faces, then carried by the hand as the hand moves.
        Quaternion facing = Model?.Transform.Rotation ?? Transform.Rotation;
        GameObject.Instantiate(path, holder.Transform.Position, facing, holder.Transform);
    }

    /// <summary>Removes every gun from the holder, at once, so the next gun is its first child.</summary>
    public void ClearWeapon()
    {
        if (WeaponsObject is not { } holder) return;
        for (int i = holder.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.Transform.GetChild(i).GameObject;
            child.Transform.SetParent(null);
            GameObject.Destroy(child);
        }
    }

    /// <summary>
    /// Dresses the figure: the texture "Skins/" + skin becomes the main texture of every direct
    /// child of the model that draws; none (logged) when there is no such texture.
    /// </summary>
    public void SetSkin(string skin)
    {
        Texture2D? texture = Textures.Load("Skins/" + skin);
        if (Model is not null) SoldierFigure.Dress(Model, texture);
    }

    /// <summary>Names the bot and writes the name on its plate.</summary>
    public void SetName(string name)
    {
        Name = name;
        if (labelNamePlate is not null) labelNamePlate.Text = name;
    }

    /// <summary>The local player's shot: the bot turns on the player, and the damage that follows counts as the player's.</summary>
    public bool OnShotByPlayer(Transform shooter)
    {
        Target = shooter;
        LastShotPlayer = true;
        return true;
    }

    /// <summary>Logs a fault of the bot's template once, so a broken template does not flood the log.</summary>
    private void LogFaultOnce(string fault)
    {
        if (faultLogged) return;
        faultLogged = true;
        Log.Warning($"{this}: {fault}");
    }
}
