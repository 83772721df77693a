using Cubefront.Game.Terrain;

namespace Cubefront.Game.Player;

/// <summary>A number of blocks of one type in the inventory; copied by value.</summary>
public struct BlockStack
{
    public BlockType Type;

    public int Amount;

    public BlockStack(BlockType type, int amount)
    {
        Type = type;
        Amount = amount;
    }

    public override readonly string ToString() => $"{Type} {Amount}";
}
