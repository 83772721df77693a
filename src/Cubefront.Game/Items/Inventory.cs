using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Items;

/// <summary>
/// The local player's build points and the block that building places. The player's respawn
/// sets the points; the block stacks, the hot bar and the points' timer come with the block
/// inventory.
/// </summary>
public partial class Inventory : Behaviour
{
    /// <summary>The level up to which build points grow by time.</summary>
    public static int MAX_BLOCKS = 25;

    /// <summary>The build points of one kill.</summary>
    public static int BLOCK_REWARD = 4;

    public int NumBlocks = 1;

    /// <summary>Air means no block is chosen.</summary>
    public BlockType CurrentBlock = BlockType.Air;
}
