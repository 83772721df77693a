using Cubefront.Game.Terrain;

namespace Cubefront.Game.Player;

public sealed partial class Inventory
{
    /// <summary>Replaces the type's stack by one of the given amount at the end of the list, so a changed stack moves last.</summary>
    public void ModifyBlockAmount(BlockType type, int amount, bool save)
    {
        int index = IndexOf(type);
        if (index >= 0) Blocks.RemoveAt(index);
        Blocks.Add(new BlockStack(type, amount));
        if (save) SaveInventory();
    }

    public void ModifyBlockAmount(BlockType type, int amount) => ModifyBlockAmount(type, amount, true);

    /// <summary>The amount of the type's first stack; 0 when it has none.</summary>
    public int GetNumBlocksOfType(BlockType type)
    {
        int index = IndexOf(type);
        return index >= 0 ? Blocks[index].Amount : 0;
    }

    /// <summary>The number of stacks that hold at least one block.</summary>
    public int GetInventoryCount()
    {
        int count = 0;
        foreach (var stack in Blocks)
            if (stack.Amount > 0) count++;
        return count;
    }

    public int GetTotalBlocks()
    {
        int total = 0;
        foreach (var stack in Blocks) total += stack.Amount;
        return total;
    }

    /// <summary>Adds to the type's stack and saves; a full inventory refuses, also for a type it already holds.</summary>
    public void AddBlocks(BlockType type, int amount)
    {
        if (GetInventoryCount() >= INVENTORY_SIZE)
        {
            ShowInventoryFull();
            return;
        }
        ModifyBlockAmount(type, GetNumBlocksOfType(type) + amount, true);
    }

    /// <summary>Adds one block: plants are not kept, grass and snow are kept as dirt, and a new type may join the hot bar.</summary>
    public void AddBlock(BlockType blockType)
    {
        if (GetInventoryCount() >= INVENTORY_SIZE)
        {
            ShowInventoryFull();
            return;
        }
        if (blockType is BlockType.Air or BlockType.Leaves or BlockType.Vines) return;
        if (blockType is BlockType.Grass or BlockType.JungleGrass or BlockType.Snow) blockType = BlockType.Dirt;
        if (HotBar[^1] == BlockType.Air && HotBar[0] != blockType) AddToHotBar(blockType);
        AddBlocks(blockType, 1);
        if (blockType == CurrentBlock) UpdateCurrentBlockUI();
    }

    /// <summary>Takes one block of the type; false, changing nothing, when it has none.</summary>
    public bool RemoveBlock(BlockType type)
    {
        int amount = GetNumBlocksOfType(type);
        if (amount <= 0) return false;
        ModifyBlockAmount(type, amount - 1, true);
        if (type == CurrentBlock) UpdateCurrentBlockUI();
        return true;
    }

    public bool ConsumeBlock() => RemoveBlock(CurrentBlock);

    private int IndexOf(BlockType type)
    {
        for (int i = 0; i < Blocks.Count; i++)
            if (Blocks[i].Type == type) return i;
        return -1;
    }
}
