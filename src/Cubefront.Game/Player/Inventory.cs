using Cubefront.Engine;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Player;

/// <summary>
/// The local player's blocks on "Player": the build points that every placed block costs, the
/// block that building places, the stacks kept in the per-world inventory file and the four
/// hot-bar slots. Digging and building touch only the points and the current block.
/// </summary>
public sealed partial class Inventory : Behaviour
{
    /// <summary>The number of non-empty stacks at which the inventory is full.</summary>
    public const int INVENTORY_SIZE = 16;

    public const int HotBarSize = 4;

    /// <summary>The level up to which build points grow by time.</summary>
    public static int MAX_BLOCKS = 25;

    /// <summary>The build points of one kill.</summary>
    public static int BLOCK_REWARD = 4;

    /// <summary>Seconds from the start to the first build point by time, and between later ones.</summary>
    public const float IncreaseSeconds = 5f;

    /// <summary>Air marks an empty slot.</summary>
    public readonly BlockType[] HotBar = new BlockType[HotBarSize];

    /// <summary>In the order of the file; stacks whose amount fell to 0 stay.</summary>
    public readonly List<BlockStack> Blocks = new();

    /// <summary>Air means no block is chosen.</summary>
    public BlockType CurrentBlock = BlockType.Air;

    /// <summary>The build points.</summary>
    public int NumBlocks = 1;

    public string filename_inventory = "inventory.txt";

    protected override void Start()
    {
        CurrentBlock = BlockType.Air;
        UpdateCurrentBlockUI();
        Array.Fill(HotBar, BlockType.Air);
        // A malformed file ends the start here, so the next save cannot overwrite what it holds.
        if (!Load()) return;
        InvokeRepeating(nameof(IncreaseBlocks), IncreaseSeconds, IncreaseSeconds);
        AddBlocks(BlockType.Bench, 1);
    }

    /// <summary>One build point by time, never above <see cref="MAX_BLOCKS"/>: it also takes back what digging added above it.</summary>
    public void IncreaseBlocks()
    {
        NumBlocks++;
        if (NumBlocks > MAX_BLOCKS) NumBlocks = MAX_BLOCKS;
    }

    /// <summary>The kill reward: four points while below 21, so a kill never lifts them above 24.</summary>
    public void RewardKill()
    {
        if (NumBlocks < MAX_BLOCKS - BLOCK_REWARD) NumBlocks += BLOCK_REWARD;
    }

    /// <summary>Shows the block that building places on the "Current Block" button.</summary>
    public void UpdateCurrentBlockUI()
    {
        if (GameObject.Find("Current Block")?.GetComponent<UIImageButton>() is not { } button) return;
        button.SetSprites(GetBlockIcon(CurrentBlock));
        // Off and on again, so that the button shows the new pictures.
        button.Enabled = false;
        button.Enabled = true;
    }

    public void SetCurrentBlock(BlockType blockType)
    {
        CurrentBlock = blockType;
        UpdateCurrentBlockUI();
    }

    /// <summary>Puts a type in slot 0, moving the others one slot on (the last drops out); nothing when it is on the bar already.</summary>
    public void AddToHotBar(BlockType blockType)
    {
        if (Array.IndexOf(HotBar, blockType) >= 0) return;
        Array.Copy(HotBar, 0, HotBar, 1, HotBar.Length - 1);
        HotBar[0] = blockType;
    }

    private static void ShowInventoryFull() =>
        GameObject.Find("HUD Message")?.GetComponent<HUDMessage>()?.ShowMessage("Inventory Full");
}
