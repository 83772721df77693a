using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Controls;

/// <summary>
/// The local player's controller on "Player": every frame it turns the camera to the look
/// angles, turns keys into the movement body's flags, fires the selected weapon at its cadence
/// while <see cref="DIGGING"/> is held, turns the view with touch drags on the right two thirds
/// of the screen, works the iron sights and shows the hurt and death states. Regeneration,
/// damage and respawn, and shooting and building, are further parts of the same class.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public const string PreferenceSensitivity = "Sensitivity";

    /// <summary>The look factor at the medium step.</summary>
    public const float BaseSensitivity = 7.5f;

    /// <summary>The first-person weapon model; carries the "fire" animation.</summary>
    public GameObject? Model;

    public const int LAYER_TERRAIN = 8;

    /// <summary>The weapon model's layer, drawn by the weapons camera.</summary>
    public const int LayerWeapon = 10;

    /// <summary>The weapon model's layer while aiming down the sights, drawn by no camera.</summary>
    public const int LayerAiming = 11;

    /// <summary>Fire held: the player shoots (and so digs) while it is set.</summary>
    public bool DIGGING;

    public int buildRange = 16;

    /// <summary>Set when the player starts and never cleared: the fire control's release stops firing.</summary>
    public bool useTouch;

    public int Kills;

    /// <summary>Counts respawns, so a death's message shows Deaths + 1.</summary>
    public int Deaths;

    public bool paintMode;

    public bool treeMode;

    /// <summary>Nothing reads it.</summary>
    public bool lineMode = true;

    private World? world;
    private DateTime lastClick = Clock.Now;
    private GameObject? ring;
    private Inventory? inventory;
    private WeaponsManager? weaponsManager;
    private AABBController? controller;
    private HealthController? healthController;
    private GameObject? sparks;
    private Vector3 startPos;
    private NetworkManager? networkManager;
    private bool ironSights;
    private float sensitivity = 4;
    private UISprite? bloodSprite;
    private Transform? crosshair;
    private UISprite? crosshairSprite;
    private Vector3 crosshairSize;
    private float startFov;

    public bool IronSights => ironSights;

    /// <summary>The touch-look factor now (divided by 10 while aiming).</summary>
    public float LookSensitivity => sensitivity;

    /// <summary>The look factor for a stored sensitivity step; any value off the table is the medium step.</summary>
    public static float SensitivityFactor(int step) => (Sensitivity)step switch
    {
        Sensitivity.VLOW => 0.25f,
        Sensitivity.LOW => 0.5f,
        Sensitivity.HIGH => 2f,
        Sensitivity.VHIGH => 4f,
        _ => 1f,
    };

    protected override void Start()
    {
        startPos = Transform.Position;
        healthController = GetComponent<HealthController>();
        bloodSprite = GameObject.Find("Blood")?.GetComponent<UISprite>();
        world = GameObject.Find("World")?.GetComponent<World>();
        networkManager = GameObject.Find("Network Manager")?.GetComponent<NetworkManager>();
        controller = GetComponent<AABBController>();
        inventory = GetComponent<Inventory>();
        weaponsManager = GetComponent<WeaponsManager>();
        ring = GameObject.Find("Ring");
        if (ring?.GetComponent<UISprite>() is { } ringSprite) ringSprite.Enabled = false;
        sparks = GameObject.Find("Sparks");
        crosshair = GameObject.Find("Crosshair")?.Transform;
        crosshairSprite = crosshair?.GameObject.GetComponent<UISprite>();
        crosshairSize = crosshair?.LocalScale ?? Vector3.One;
        startFov = Camera.Main?.FieldOfView ?? 60f;
        useTouch = true;
        sensitivity = BaseSensitivity * SensitivityFactor(Prefs.GetInt(PreferenceSensitivity));
        InvokeRepeating(nameof(RegenHealth), 5, 5);
    }

    /// <summary>Sets the layer of the object and of every object below it, inactive ones included.</summary>
    public static void SetLayerRecursively(GameObject target, int layer)
    {
        target.Layer = layer;
        foreach (Transform child in target.Transform.Children)
            SetLayerRecursively(child.GameObject, layer);
    }
}
