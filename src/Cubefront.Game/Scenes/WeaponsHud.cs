using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The game scene's weapon and block widgets: ammunition, the current block with the build
/// points, the hot bar, the menu button, the pick-up and reload buttons' behaviours, the
/// in-game menu's buttons and the block picker, plus the sounds of digging, building and
/// reloading. Laid out on the 1280 × 720 reference screen, which scales with the window.
/// </summary>
public static class WeaponsHud
{
    public static readonly Vector2 SlotSize = new(64, 64);

    public const float SlotSpacing = 74;

    /// <summary>Adds the widgets under the HUD root; the windows must still be active, as the registry finds them by name.</summary>
    public static void Build(Transform hud)
    {
        BlockIcons.RegisterAll();
        WeaponHudSprites.RegisterAll();
        GunModels.RegisterTemplates();
        GunDropTemplate.Register();

        BuildAmmo(hud);
        BuildCurrentBlock(hud);
        BuildHotBar(hud);
        BuildMenuButton(hud);
        FitPickUpAndReload();
        foreach (Weapon weapon in GunModels.Weapons)
            GameObject.Find(PlayerControllerSights(weapon))?.AddComponent<ReturnIronSights>();
        GameMenuWindow.Fill(GameObject.Find("Menu Screen"), NetworkManager.IsSingleplayer);
        BlockPickerWindow.Fill(GameObject.Find("Block Picker"));

        new GameObject("Destroy Sound").AddComponent<AudioSource>(a => a.Clip = WeaponSounds.Destroy());
        new GameObject("Build Sound").AddComponent<AudioSource>(a => a.Clip = WeaponSounds.Build());
        new GameObject("Sound - Reload").AddComponent<AudioSource>(a => a.Clip = WeaponSounds.Reload());
    }

    private static string PlayerControllerSights(Weapon weapon) => Controls.PlayerController.IronSightsPrefix + weapon;

    private static void BuildAmmo(Transform hud)
    {
        var ammo = new GameObject("Ammo Display", hud);
        ammo.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.SlotFrame;
            s.Anchor = new Vector2(1, 1);
            s.Offset = new Vector2(-120, -44);
            s.Size = new Vector2(200, 60);
            s.Depth = 3;
        });
        Label(ammo.Transform, "Label", "", 34, new Vector2(190, 56));
        ammo.AddComponent<AmmoDisplay>();
    }

    /// <summary>The chosen block's icon, with the build points above it; clicking it opens the block picker.</summary>
    private static void BuildCurrentBlock(Transform hud)
    {
        var frame = new GameObject("Current Block Frame", hud);
        frame.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.SelectedSlotFrame;
            s.Anchor = new Vector2(0.5f, 0);
            s.Offset = new Vector2(-2.5f * SlotSpacing - 24, 48);
            s.Size = SlotSize + new Vector2(8, 8);
            s.Depth = 3;
        });
        var current = new GameObject("Current Block", frame.Transform);
        current.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(Inventory.GetBlockIcon(Terrain.BlockType.Air));
            b.Size = SlotSize - new Vector2(10, 10);
            b.Depth = 4;
        });
        // The caption sits just above the frame's top edge and the count above it, clear of the border.
        var amount = Label(frame.Transform, "Build Points", "1", 26, new Vector2(120, 34));
        amount.Offset = new Vector2(0, 75);
        Label(frame.Transform, "Build Points Caption", "blocks", 16, new Vector2(120, 20)).Offset = new Vector2(0, 48);
        current.AddComponent<ToggleBlockPicker>(t => t.Amount = amount);
    }

    /// <summary>Four slots at the bottom centre, keys 1 to 4.</summary>
    private static void BuildHotBar(Transform hud)
    {
        var bar = new GameObject("Hot Bar", hud);
        var buttons = new UIImageButton[Inventory.HotBarSize];
        for (int slot = 0; slot < buttons.Length; slot++)
        {
            var frame = new GameObject("Hot Bar Frame " + (slot + 1), hud);
            frame.AddComponent<UISprite>(s =>
            {
                s.SpriteName = WeaponHudSprites.SlotFrame;
                s.Anchor = new Vector2(0.5f, 0);
                s.Offset = new Vector2((slot - 1.5f) * SlotSpacing, 48);
                s.Size = SlotSize;
                s.Depth = 3;
            });
            int index = slot;
            var button = new GameObject("Hot Bar Slot " + (slot + 1), frame.Transform);
            buttons[slot] = button.AddComponent<UIImageButton>(b =>
            {
                b.SetSprites(Inventory.GetBlockIcon(Terrain.BlockType.Air));
                b.Size = SlotSize - new Vector2(12, 12);
                b.Depth = 4;
            });
            button.AddComponent<HotBarButton>(h =>
            {
                h.Slot = index;
                h.Key = Key.Alpha1 + index;
            });
            var number = Label(frame.Transform, "Key", (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 14, new Vector2(16, 16));
            number.Anchor = new Vector2(0, 1);
            number.Offset = new Vector2(10, -10);
        }
        bar.AddComponent<HotBar>(h => h.SlotButtons = buttons);
    }

    private static void BuildMenuButton(Transform hud)
    {
        var button = new GameObject("Menu Button", hud);
        button.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(WeaponHudSprites.OpenMenuButton);
            b.Anchor = new Vector2(0, 1);
            b.Offset = new Vector2(44, -44);
            b.Size = new Vector2(56, 56);
            b.Depth = 3;
        });
        button.AddComponent<ToggleMenu>();
    }

    private static void FitPickUpAndReload()
    {
        if (GameObject.Find("Pick Up Weapon") is { } pickUp)
        {
            pickUp.GetComponent<UIImageButton>()?.SetSprites(WeaponHudSprites.PickUpButton);
            pickUp.AddComponent<PickUpGun>();
        }
        if (GameObject.Find("Reload Prompt") is { } reload)
        {
            reload.GetComponent<UIImageButton>()?.SetSprites(WeaponHudSprites.ReloadButton);
            if (reload.Transform.Find("Label")?.GameObject.GetComponent<UILabel>() is { } label) label.Text = "Reload (R)";
            reload.AddComponent<ReloadPrompt>();
        }
    }

    internal static UILabel Label(Transform parent, string name, string text, float size, Vector2 box) =>
        new GameObject(name, parent).AddComponent<UILabel>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Size = box;
            // An outline reads over snow and sky as well as over the frames.
            l.Effect = TextEffect.Outline;
            l.Depth = 5;
        });
}
