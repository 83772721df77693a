using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.UI.Crafting;

namespace Cubefront.Game.Scenes;

/// <summary>
/// The crafting window (a grid of nine slots in three rows, read row by row as the recipes are
/// written, with the outcome button, cancel and close) and the inventory window (a slot for each
/// of the sixteen stacks the inventory can hold) side by side, so that both fit a 4:3 screen.
/// They are built active for the registry to find, which hides them; nothing in the game opens
/// them. The furnace is the crafting window in its other mode: a furnace recipe reads its ore
/// above its coal in the same grid.
/// </summary>
public static class CraftingWindows
{
    public const string CraftingName = "Crafting Screen";
    public const string InventoryName = "Inventory Screen";
    public const string OutcomeName = "Outcome Button";

    public const int GridColumns = 3;
    public const int CraftingSlots = 9;
    public const int InventoryColumns = 4;

    public static readonly Vector2 WindowSize = new(440, 430);
    public static readonly Vector2 CellSize = new(82, 82);
    public static readonly Vector2 SlotSize = new(70, 70);

    /// <summary>Centres of the two windows, in reference units from the screen's centre.</summary>
    public static readonly Vector2 CraftingOffset = new(-230, 0);
    public static readonly Vector2 InventoryOffset = new(230, 0);

    public static void Build(Transform hud)
    {
        BuildCrafting(hud);
        BuildInventory(hud);
    }

    private static void BuildCrafting(Transform hud)
    {
        var window = Window(hud, CraftingName, CraftingOffset);
        var title = Title(window.Transform, "Crafting");

        var grid = Grid(window.Transform, "Crafting Slots", GridColumns, new Vector2(-70, 10));
        var slots = new UIImageButton[CraftingSlots];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = Slot(grid.Transform, "Crafting Slot " + (i + 1));
            slots[i].GameObject.AddComponent<CraftingSlotButton>();
        }
        grid.Reposition();

        WeaponsHud.Label(window.Transform, "Arrow", "=>", 34, new Vector2(60, 40)).Offset = new Vector2(88, 10);
        var outcomeFrame = Frame(window.Transform, "Outcome Frame", SlotSize + new Vector2(18, 18), WeaponHudSprites.SelectedSlotFrame);
        outcomeFrame.Offset = new Vector2(160, 10);
        var outcome = new GameObject(OutcomeName, outcomeFrame.Transform);
        outcome.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(Inventory.GetBlockIcon(BlockType.Air));
            b.Size = SlotSize;
            b.Depth = WindowDepth + 2;
        });
        outcome.AddComponent<CraftButton>();

        Footer<CraftCancel>(window.Transform, "Craft Cancel Button", "Cancel", -100);
        Footer<CloseCraftingScreen>(window.Transform, "Close Crafting Button", "Close", 100);
        Hint(window.Transform, "Click: put in the current block.  Right click: take out.");

        window.AddComponent<CraftingScreen>(screen =>
        {
            screen.Mode = CraftingMode.Craft;
            screen.SlotButtons = slots;
            screen.Title = title;
        });
    }

    private static void BuildInventory(Transform hud)
    {
        var window = Window(hud, InventoryName, InventoryOffset);
        Title(window.Transform, "Inventory");
        var grid = Grid(window.Transform, "Inventory Slots", InventoryColumns, new Vector2(0, -5));
        var slots = new UIImageButton[Inventory.INVENTORY_SIZE];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = Slot(grid.Transform, "Inventory Slot " + (i + 1));
            slots[i].GameObject.AddComponent<InventoryButton>();
        }
        grid.Reposition();
        Hint(window.Transform, "Click a block to build with it.");
        window.AddComponent<InventoryScreen>(screen => screen.SlotButtons = slots);
    }

    private const int WindowDepth = 8;

    private static GameObject Window(Transform hud, string name, Vector2 offset)
    {
        var window = new GameObject(name, hud);
        window.AddComponent<UISprite>(s =>
        {
            s.SpriteName = WeaponHudSprites.WindowPanel;
            s.Size = WindowSize;
            s.Offset = offset;
            s.Depth = WindowDepth;
        });
        return window;
    }

    private static UILabel Title(Transform window, string text)
    {
        var title = WeaponsHud.Label(window, "Title", text, 32, new Vector2(400, 44));
        title.Anchor = new Vector2(0.5f, 1);
        title.Offset = new Vector2(0, -34);
        title.Depth = WindowDepth + 2;
        return title;
    }

    private static UIGrid Grid(Transform window, string name, int columns, Vector2 offset) =>
        new GameObject(name, window).AddComponent<UIGrid>(g =>
        {
            g.CellWidth = CellSize.X;
            g.CellHeight = CellSize.Y;
            g.MaxPerLine = columns;
            g.Offset = offset;
        });

    /// <summary>A framed slot: the button shows the block's icon, its "Amount" label the count in the corner.</summary>
    private static UIImageButton Slot(Transform grid, string name)
    {
        var frame = Frame(grid, name + " Frame", CellSize - new Vector2(4, 4), WeaponHudSprites.SlotFrame);
        var slot = new GameObject(name, frame.Transform);
        var button = slot.AddComponent<UIImageButton>(b =>
        {
            b.SetSprites(Inventory.GetBlockIcon(BlockType.Air));
            b.Size = SlotSize - new Vector2(10, 10);
            b.Depth = WindowDepth + 2;
        });
        var amount = WeaponsHud.Label(slot.Transform, SlotAmount.LabelName, "0", 20, new Vector2(44, 22));
        // Inside the slot's lower right corner, clear of the frame.
        amount.Anchor = new Vector2(1, 0);
        amount.Pivot = new Vector2(1, 0);
        amount.Offset = new Vector2(2, -2);
        amount.Alignment = TextAlignment.LowerRight;
        amount.Depth = WindowDepth + 3;
        return button;
    }

    private static UISprite Frame(Transform parent, string name, Vector2 size, string sprite) =>
        new GameObject(name, parent).AddComponent<UISprite>(s =>
        {
            s.SpriteName = sprite;
            s.Size = size;
            s.Depth = WindowDepth + 1;
        });

    private static void Footer<T>(Transform window, string name, string text, float x) where T : Behaviour, new()
    {
        var button = GameMenuWindow.Button<T>(window, name, text);
        var widget = button.GetComponent<UIImageButton>()!;
        widget.Anchor = new Vector2(0.5f, 0);
        widget.Offset = new Vector2(x, 70);
        widget.Size = new Vector2(170, 48);
        widget.Depth = WindowDepth + 2;
        if (button.Transform.Find("Label")?.GameObject.GetComponent<UILabel>() is { } label)
        {
            label.Size = widget.Size;
            label.Depth = WindowDepth + 3;
        }
    }

    private static void Hint(Transform window, string text)
    {
        var hint = WeaponsHud.Label(window, "Hint", text, 15, new Vector2(420, 20));
        hint.Anchor = new Vector2(0.5f, 0);
        hint.Offset = new Vector2(0, 24);
        hint.Color = new Color(0.8f, 0.84f, 0.9f);
        hint.Depth = WindowDepth + 2;
    }
}
