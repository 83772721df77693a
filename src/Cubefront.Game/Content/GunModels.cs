using System.Collections.Concurrent;
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.Content;

/// <summary>
/// The five guns, each built from boxes: the first-person view models under the player's weapon
/// holder, each with its shot sound, and the packed models "Gun Models/" + name that dropped
/// guns and previews show.
/// </summary>
public static class GunModels
{
    public const string TemplateFolder = "Gun Models/";

    public static readonly Weapon[] Weapons = [Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16];

    /// <summary>A dropped gun lies larger than the view model so it reads from a distance.</summary>
    public const float DropScale = 1.6f;

    /// <summary>How a dropped gun lies on the ground: on its side, its muzzle still ahead.</summary>
    public static readonly Quaternion LyingRotation = Rotation.Euler(0, 0, 90);

    /// <summary>The lying gun's centre above the drop's position.</summary>
    public static readonly Vector3 LyingLift = new(0, 0.08f, 0);

    private static readonly Color32 steel = new(46, 48, 52);
    private static readonly Color32 darkSteel = new(30, 31, 34);
    private static readonly Color32 walnut = new(104, 68, 40);
    private static readonly Color32 lightWood = new(150, 104, 60);
    private static readonly Color32 polymer = new(58, 62, 56);

    /// <summary>The boxes of a weapon; none for a number that is no weapon.</summary>
    public static GunPart[] Parts(Weapon weapon) => weapon switch
    {
        Weapon.AK47 =>
        [
            new("Receiver", new(0, 0, 0.05f), new(0.08f, 0.1f, 0.36f), steel),
            new("Barrel", new(0, 0.025f, 0.38f), new(0.03f, 0.03f, 0.32f), darkSteel),
            new("Handguard", new(0, 0.005f, 0.3f), new(0.075f, 0.07f, 0.18f), walnut),
            new("Magazine", new(0, -0.13f, 0.12f), new(0.055f, 0.17f, 0.08f), darkSteel),
            new("Grip", new(0, -0.1f, -0.07f), new(0.055f, 0.12f, 0.055f), walnut),
            new("Stock", new(0, -0.03f, -0.27f), new(0.065f, 0.1f, 0.22f), walnut),
            new("Front Sight", new(0, 0.07f, 0.5f), new(0.015f, 0.04f, 0.015f), darkSteel),
        ],
        Weapon.Shotgun =>
        [
            new("Receiver", new(0, 0, 0), new(0.085f, 0.1f, 0.3f), steel),
            new("Barrel", new(0, 0.03f, 0.38f), new(0.045f, 0.045f, 0.5f), darkSteel),
            new("Tube", new(0, -0.02f, 0.32f), new(0.04f, 0.035f, 0.38f), darkSteel),
            new("Pump", new(0, -0.025f, 0.26f), new(0.07f, 0.06f, 0.16f), lightWood),
            new("Grip", new(0, -0.09f, -0.1f), new(0.055f, 0.11f, 0.06f), lightWood),
            new("Stock", new(0, -0.04f, -0.3f), new(0.07f, 0.11f, 0.26f), lightWood),
            new("Bead", new(0, 0.06f, 0.62f), new(0.015f, 0.015f, 0.015f), new Color32(220, 200, 120)),
        ],
        Weapon.SniperRifle =>
        [
            new("Receiver", new(0, 0, 0.05f), new(0.075f, 0.09f, 0.4f), polymer),
            new("Barrel", new(0, 0.02f, 0.5f), new(0.03f, 0.03f, 0.55f), darkSteel),
            new("Scope", new(0, 0.1f, 0.06f), new(0.055f, 0.055f, 0.3f), darkSteel),
            new("Scope Mount", new(0, 0.06f, 0.06f), new(0.03f, 0.03f, 0.1f), steel),
            new("Magazine", new(0, -0.1f, 0.08f), new(0.05f, 0.09f, 0.08f), darkSteel),
            new("Grip", new(0, -0.1f, -0.1f), new(0.055f, 0.12f, 0.055f), polymer),
            new("Stock", new(0, -0.03f, -0.32f), new(0.07f, 0.12f, 0.28f), polymer),
        ],
        Weapon.Rifle =>
        [
            new("Receiver", new(0, 0, 0.02f), new(0.07f, 0.09f, 0.3f), steel),
            new("Barrel", new(0, 0.025f, 0.42f), new(0.03f, 0.03f, 0.46f), darkSteel),
            new("Fore Stock", new(0, -0.01f, 0.3f), new(0.07f, 0.07f, 0.34f), walnut),
            new("Bolt", new(0.05f, 0.03f, -0.02f), new(0.04f, 0.02f, 0.02f), steel),
            new("Stock", new(0, -0.05f, -0.28f), new(0.07f, 0.13f, 0.32f), walnut),
            new("Rear Sight", new(0, 0.07f, 0.05f), new(0.03f, 0.03f, 0.02f), darkSteel),
            new("Front Sight", new(0, 0.06f, 0.63f), new(0.012f, 0.035f, 0.012f), darkSteel),
        ],
        Weapon.M16 =>
        [
            new("Receiver", new(0, 0, 0.05f), new(0.07f, 0.1f, 0.34f), polymer),
            new("Carry Handle", new(0, 0.08f, 0.0f), new(0.03f, 0.04f, 0.2f), polymer),
            new("Barrel", new(0, 0.02f, 0.42f), new(0.028f, 0.028f, 0.36f), darkSteel),
            new("Handguard", new(0, 0.01f, 0.3f), new(0.07f, 0.07f, 0.2f), polymer),
            new("Magazine", new(0, -0.13f, 0.1f), new(0.05f, 0.16f, 0.07f), darkSteel),
            new("Grip", new(0, -0.1f, -0.07f), new(0.05f, 0.12f, 0.05f), polymer),
            new("Stock", new(0, -0.01f, -0.28f), new(0.06f, 0.1f, 0.22f), polymer),
        ],
        _ => [],
    };

    /// <summary>Blocks within which a soldier's shot sounds at full volume, and beyond which it is not heard.</summary>
    public const float ShotFullVolumeDistance = 6, ShotHeardDistance = 90;

    /// <summary>A gun in a soldier's hands is drawn a little larger than life, so it reads from across a map.</summary>
    public const float HeldScale = 1.15f;

    private static readonly ConcurrentDictionary<(Weapon, float), Mesh> meshes = new();
    private static readonly ConcurrentDictionary<Weapon, Material> materials = new();

    /// <summary>
    /// The weapon's boxes as one mesh, shared by every gun of that weapon and scale, so a scene
    /// full of guns costs one draw each and no copies.
    /// </summary>
    public static Mesh SharedMesh(Weapon weapon, float scale) =>
        meshes.GetOrAdd((weapon, scale), static key => BoxMesh.Create("Gun " + key.Item1, Parts(key.Item1), key.Item2));

    /// <summary>The one material of a weapon's guns: the colours are in the mesh.</summary>
    public static Material SharedMaterial(Weapon weapon) =>
        materials.GetOrAdd(weapon, static w => new Material(Material.StandardShader) { Name = "Gun " + w });

    /// <summary>Puts the weapon's model under <paramref name="parent"/> on the given layer, as one object named "Gun".</summary>
    public static GameObject AddModel(Weapon weapon, Transform parent, int layer, float scale = 1f)
    {
        var gun = new GameObject("Gun", parent) { Layer = layer };
        gun.AddComponent<MeshFilter>(filter => filter.Mesh = SharedMesh(weapon, scale));
        gun.AddComponent<MeshRenderer>(renderer => renderer.Material = SharedMaterial(weapon));
        return gun;
    }

    /// <summary>The holder of the five view models (one child per weapon, named by it, with its shot sound), under the animated pose.</summary>
    public static Transform CreateViewModels(Transform pose, int layer)
    {
        var holder = new GameObject("Weapons", pose) { Layer = layer };
        foreach (Weapon weapon in Weapons)
        {
            var view = new GameObject(weapon.ToString(), holder.Transform) { Layer = layer };
            AddModel(weapon, view.Transform, layer);
            view.AddComponent<AudioSource>(source => source.Clip = WeaponSounds.Shot(weapon));
            // Only the equipped weapon shows; the weapons manager switches it on.
            view.SetActive(false);
        }
        return holder.Transform;
    }

    /// <summary>
    /// Registers "Gun Models/" + name for each of the five guns: the gun upright with its muzzle
    /// ahead, as a soldier holds it, carrying its shot sound (a bot fires through it).
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (Weapon weapon in Weapons)
        {
            string path = TemplateFolder + weapon;
            if (Templates.Exists(path)) continue;
            Weapon captured = weapon;
            Templates.Register(path, root =>
            {
                root.AddComponent<AudioSource>(source =>
                {
                    source.Clip = WeaponSounds.Shot(captured);
                    // A soldier's shot carries across a map but fades with distance, so the
                    // fights far off do not drown the one at hand.
                    source.MinDistance = ShotFullVolumeDistance;
                    source.MaxDistance = ShotHeardDistance;
                });
                AddModel(captured, root.Transform, 0, HeldScale);
            });
        }
    }
}
