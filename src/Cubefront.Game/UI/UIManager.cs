using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>
/// The window registry of the game scene: which of the block picker and the in-game menu is
/// shown (at most one), the reload prompt and weapon pick-up button that their users show and
/// hide directly, and the crafting and inventory windows, which stand in the scene hidden: no
/// operation of the game opens them. A window is shown when its object is active itself.
/// </summary>
public sealed class UIManager : Behaviour
{
    // The registry is the started component itself, published on its engine, so that engines
    // side by side keep their own; before one starts every reference is empty.
    private GameObject? inventoryScreen;
    private GameObject? craftingScreen;
    private GameObject? menuScreen;
    private GameObject? blockPicker;
    private GameObject? pickUpWeaponButton;
    private GameObject? reloadPrompt;

    /// <summary>"Inventory Screen", hidden from the start; nothing in the game shows it.</summary>
    public static GameObject? InventoryScreen => Registry?.inventoryScreen;

    /// <summary>"Crafting Screen" (the furnace too, by its mode), hidden from the start; nothing in the game shows it.</summary>
    public static GameObject? CraftingScreen => Registry?.craftingScreen;

    public static GameObject? MenuScreen => Registry?.menuScreen;

    public static GameObject? BlockPicker => Registry?.blockPicker;

    public static GameObject? PickUpWeaponButton => Registry?.pickUpWeaponButton;

    public static GameObject? ReloadPrompt => Registry?.reloadPrompt;

    /// <summary>True while the block picker or the in-game menu is shown; the prompt and the pick-up button do not count.</summary>
    public static bool WindowsOpen => IsShown(BlockPicker) || IsShown(MenuScreen);

    private static UIManager? Registry => ServiceRegistry.Current.Get<UIManager>();

    /// <summary>Whether the crafting or inventory window is shown; they take clicks, so the cursor is freed for them.</summary>
    public static bool CraftingWindowsShown => IsShown(CraftingScreen) || IsShown(InventoryScreen);

    public static void CloseAll()
    {
        MenuScreen?.SetActive(false);
        BlockPicker?.SetActive(false);
        PickUpWeaponButton?.SetActive(false);
    }

    /// <summary>Opens the picker (closing the menu and the pick-up button) or closes it.</summary>
    public static void ToggleBlockPicker()
    {
        bool wasShown = IsShown(BlockPicker);
        CloseAll();
        if (!wasShown) BlockPicker?.SetActive(true);
    }

    public static void ToggleMenu()
    {
        bool wasShown = IsShown(MenuScreen);
        CloseAll();
        if (!wasShown) MenuScreen?.SetActive(true);
    }

    public static void OpenMenu()
    {
        CloseAll();
        MenuScreen?.SetActive(true);
    }

    /// <summary>The crafting windows are not opened in this game; building against a bench or furnace asks anyway.</summary>
    public static void OpenCrafting()
    {
    }

    public static void OpenFurnace()
    {
    }

    public static void ToggleInventory()
    {
    }

    protected override void Start()
    {
        menuScreen = GameObject.Find("Menu Screen");
        blockPicker = GameObject.Find("Block Picker");
        pickUpWeaponButton = GameObject.Find("Pick Up Weapon");
        reloadPrompt = GameObject.Find("Reload Prompt");
        inventoryScreen = GameObject.Find("Inventory Screen");
        craftingScreen = GameObject.Find("Crafting Screen");
        ServiceRegistry.Current.Set(this);
        CloseAll();
        reloadPrompt?.SetActive(false);
        inventoryScreen?.SetActive(false);
        craftingScreen?.SetActive(false);
    }

    protected override void Update()
    {
        // Independent tests: with both keys in one frame the menu toggles first.
        if (Input.GetKeyDown(Key.Escape)) ToggleMenu();
        if (Input.GetKeyDown(Key.E)) ToggleBlockPicker();
    }

    private static bool IsShown(GameObject? window) => window is { ActiveSelf: true, IsDestroyed: false };
}
