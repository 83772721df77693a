using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.UI;
using Cubefront.Game.Player;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The game scene's head-up display and the scene objects the player controls find by name:
/// the message line, the window registry with its windows, the hurt overlay, crosshair and
/// sights, the on-screen controls, the sparks, the dry-fire sound and the weapons camera.
/// Windows are built active so that the registry finds them; it hides them when it starts.
/// </summary>
public static class GameHud
{
    public const string RootName = "HUD Root";

    /// <summary>The damage indicator, as the player's own hurt names it.</summary>
    public const string DamageIndicatorName = "Damage Indicator";

    /// <summary>The name the server's health messages use for the same indicator.</summary>
    public const string DamageIndicatorAlias = "DamageIndicator";

    /// <summary>Everything the camera shows but the first-person gun, which the weapons camera draws.</summary>
    public const int MainCameraMask = ~((1 << PlayerController.LayerWeapon) | (1 << PlayerController.LayerAiming));

    public static readonly Vector2 ControlSize = new(96, 96);

    public static void Build()
    {
        HudSprites.RegisterAll();
        SetUpCameras();

        var root = new GameObject(RootName);
        // The whole 1280 × 720 layout fits any window: on a narrow one (4:3, 5:4) the widgets
        // shrink with the width instead of running into each other, on a wide one they keep
        // their size and the corner groups move apart.
        root.AddComponent<UIRoot>(r => r.ScaleMode = UIScaleMode.Fit);
        Transform hud = root.Transform;

        Sprite(hud, "Blood", HudSprites.Blood, s => { s.Stretch = true; s.Enabled = false; });
        Sprite(hud, "Ring", HudSprites.Ring, s => s.Size = new Vector2(64, 64));
        Sprite(hud, "Crosshair", HudSprites.Crosshair, s => { s.Size = new Vector2(32, 32); s.Depth = 2; });
        foreach (Weapon weapon in HudSprites.SightedWeapons)
        {
            var sights = Sprite(hud, HudSprites.PlayerSightsName(weapon), HudSprites.PlayerSightsName(weapon), s =>
            {
                s.Size = new Vector2(760, 760);
                s.Enabled = false;
                s.Depth = 1;
            });
            sights.Tag = PlayerController.IronSightsTag;
        }

        var message = new GameObject("HUD Message", hud);
        message.AddComponent<UILabel>(label =>
        {
            label.Anchor = new Vector2(0.5f, 0.7f);
            label.Size = new Vector2(900, 90);
            label.FontSize = 28;
            label.Effect = TextEffect.Outline;
            label.Depth = 5;
        });
        message.AddComponent<HUDMessage>();
        message.AddComponent<SavingUnavailableMessage>();
        message.AddComponent<WorldNameMessage>();

        BuildControls(hud);
        BuildWindows(hud);
        WeaponsHud.Build(hud);
        CraftingWindows.Build(hud);

        var sparks = new GameObject("Sparks");
        sparks.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 12;
            p.Lifetime = 0.3f;
            p.Speed = 2.5f;
            p.Size = 0.06f;
            p.Gravity = 6;
            p.StartColor = new Color(1f, 0.85f, 0.45f);
            p.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        });
        new GameObject("Sound - Dry Fire").AddComponent<AudioSource>(a => a.Clip = SynthSounds.DryFire());
        BuildDamageIndicator(hud);
        GamePanels.Build(hud);

        new GameObject("UI Manager").AddComponent<UIManager>();
        new GameObject("Cursor Lock").AddComponent<CursorLock>();
    }

    /// <summary>
    /// The red flash of a hit, faded by its flasher; both names that senders use reach it (the
    /// second relays). It lies over the world but under the HUD's widgets.
    /// </summary>
    private static void BuildDamageIndicator(Transform hud)
    {
        var indicator = new GameObject(DamageIndicatorName, hud);
        indicator.AddComponent<UISprite>(s =>
        {
            s.SpriteName = HudSprites.DamageFlash;
            s.Stretch = true;
            s.Depth = 0;
        });
        indicator.AddComponent<UIGroupAlpha>(group => group.Alpha = 0);
        var flasher = indicator.AddComponent<ColourFlasher>();
        new GameObject(DamageIndicatorAlias, hud).AddComponent<FlashRelay>(relay => relay.flasher = flasher);
    }

    private static void SetUpCameras()
    {
        if (Camera.Main is not { } main) return;
        main.CullingMask &= MainCameraMask;
        if (main.GetComponent<GrayscaleEffect>() is null) main.GameObject.AddComponent<GrayscaleEffect>();
        var weapons = new GameObject("Weapons Camera", main.Transform);
        weapons.AddComponent<Camera>(c =>
        {
            c.CullingMask = 1 << PlayerController.LayerWeapon;
            c.Depth = main.Depth + 1;
            c.ClearDepthOnly = true;
            c.FieldOfView = main.FieldOfView;
            c.NearClipPlane = 0.05f;
        });
    }

    /// <summary>Move pad at the bottom left, jump, build and fire at the bottom right; fire and build take the mouse buttons in play.</summary>
    private static void BuildControls(Transform hud)
    {
        var pad = new Vector2(150, 150);
        Control(hud, "Move Forward", HudSprites.ButtonForward, ControlBehaviour.MOVE_FORWARD, new(0, 0), pad + new Vector2(0, 100));
        Control(hud, "Move Back", HudSprites.ButtonBack, ControlBehaviour.MOVE_BACK, new(0, 0), pad + new Vector2(0, -100));
        Control(hud, "Move Left", HudSprites.ButtonLeft, ControlBehaviour.MOVE_LEFT, new(0, 0), pad + new Vector2(-100, 0));
        Control(hud, "Move Right", HudSprites.ButtonRight, ControlBehaviour.MOVE_RIGHT, new(0, 0), pad + new Vector2(100, 0));
        Control(hud, "Jump", HudSprites.ButtonJump, ControlBehaviour.JUMP, new(1, 0), new Vector2(-300, 90));
        Control(hud, "Build", HudSprites.ButtonBuild, ControlBehaviour.BUILD, new(1, 0), new Vector2(-190, 200)).BoundMouseButton = 1;
        Control(hud, "Fire", HudSprites.ButtonFire, ControlBehaviour.DIG, new(1, 0), new Vector2(-110, 100)).BoundMouseButton = 0;
    }

    private static void BuildWindows(Transform hud)
    {
        Panel(hud, "Menu Screen", "Menu");
        Panel(hud, "Block Picker", "Blocks");

        var pickUp = new GameObject("Pick Up Weapon", hud);
        pickUp.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(HudSprites.ButtonBuild);
            b.Anchor = new Vector2(0.5f, 0.3f);
            b.Size = new Vector2(220, 70);
            b.Depth = 6;
        });
        Label(pickUp.Transform, "Label", "", 22).Size = new Vector2(220, 70);

        var reload = new GameObject("Reload Prompt", hud);
        reload.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(HudSprites.ButtonBuild);
            b.Anchor = new Vector2(0.5f, 0.4f);
            b.Size = new Vector2(200, 60);
            b.Depth = 6;
        });
        Label(reload.Transform, "Label", "Reload", 24).Size = new Vector2(200, 60);
    }

    private static UIImageButton Control(Transform hud, string name, string sprite, ControlBehaviour job, Vector2 anchor, Vector2 offset)
    {
        var control = new GameObject(name, hud);
        var button = control.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(sprite);
            b.Anchor = anchor;
            b.Offset = offset;
            b.Size = ControlSize;
            b.Depth = 3;
            // Drawn only on a touch screen: on the desktop keys and mouse do the controls' jobs.
            b.TouchScreenOnly = true;
        });
        control.AddComponent<ControlButton>(c => c.behaviour = job);
        return button;
    }

    /// <summary>A window: a translucent backdrop panel under its title and contents.</summary>
    private static void Panel(Transform hud, string name, string title)
    {
        var panel = new GameObject(name, hud);
        panel.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.MenuPanel;
            s.Size = WindowSize;
            s.Depth = 8;
        });
        Label(panel.Transform, "Title", title, 32).Anchor = new Vector2(0.5f, 0.9f);
    }

    public static readonly Vector2 WindowSize = new(700, 460);

    private static UILabel Label(Transform parent, string name, string text, float size) =>
        new GameObject(name, parent).AddComponent<UILabel>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Size = new Vector2(600, 50);
            l.Effect = TextEffect.Outline;
            l.Depth = 9;
        });

    private static GameObject Sprite(Transform hud, string name, string sprite, Action<UISprite> configure)
    {
        var item = new GameObject(name, hud);
        item.AddComponent<UISprite>(s =>
        {
            s.SpriteName = sprite;
            configure(s);
        });
        return item;
    }
}
