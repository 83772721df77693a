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
    // One registry per engine; engines are per thread (tests run several side by side).
    [ThreadStatic] private static GameObject? inventoryScreen;
    [ThreadStatic] private static GameObject? craftingScreen;
    [ThreadStatic] private static GameObject? menuScreen;
    [ThreadStatic] private static GameObject? blockPicker;
    [ThreadStatic] private static GameObject? pickUpWeaponButton;
    [ThreadStatic] private static GameObject? reloadPrompt;

    /// <summary>"Inventory Screen", hidden from the start; nothing in the game shows it.</summary>
    public static GameObject? InventoryScreen => inventoryScreen;

    /// <summary>"Crafting Screen" (the furnace too, by its mode), hidden from the start; nothing in the game shows it.</summary>
    public static GameObject? CraftingScreen => craftingScreen;

    public static GameObject? MenuScreen => menuScreen;

    public static GameObject? BlockPicker => blockPicker;

    public static GameObject? PickUpWeaponButton => pickUpWeaponButton;

    public static GameObject? ReloadPrompt => reloadPrompt;

    /// <summary>True while the block picker or the in-game menu is shown; the prompt and the pick-up button do not count.</summary>
    public static bool WindowsOpen => IsShown(blockPicker) || IsShown(menuScreen);

    /// <summary>Whether the crafting or inventory window is shown; they take clicks, so the cursor is freed for them.</summary>
    public static bool CraftingWindowsShown => IsShown(craftingScreen) || IsShown(inventoryScreen);

    public static void CloseAll()
    {
        menuScreen?.SetActive(false);
        blockPicker?.SetActive(false);
        pickUpWeaponButton?.SetActive(false);
    }

    /// <summary>Opens the picker (closing the menu and the pick-up button) or closes it.</summary>
    public static void ToggleBlockPicker()
    {
        bool wasShown = IsShown(blockPicker);
        CloseAll();
        if (!wasShown) blockPicker?.SetActive(true);
    }

    public static void ToggleMenu()
    {
        bool wasShown = IsShown(menuScreen);
        CloseAll();
        if (!wasShown) menuScreen?.SetActive(true);
    }

    public static void OpenMenu()
    {
        CloseAll();
        menuScreen?.SetActive(true);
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
