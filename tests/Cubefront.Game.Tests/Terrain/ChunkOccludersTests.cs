using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>A chunk's solid boxes hold opaque blocks only, and a solid chunk is one box.</summary>
public class ChunkOccludersTests
{
    private static readonly Vector3 Origin = new(32, -16, 48);

    private static int Index(int x, int y, int z) => x | y << Chunk.LogSize | z << (2 * Chunk.LogSize);

    [Fact]
    public void ASolidChunkIsOneBoxAndASeeThroughOneNone()
    {
        var occluders = new ChunkOccluders();
        var stone = Enumerable.Repeat((byte)BlockType.Stone, 4096).ToArray();
        var box = Assert.Single(occluders.Compute(stone, Origin).ToArray());
        Assert.Equal(Bounds.FromMinMax(Origin, Origin + new Vector3(Chunk.Size)), box);

        foreach (var seeThrough in new[] { BlockType.Air, BlockType.Glass, BlockType.Leaves, BlockType.LeavesSnow, BlockType.Vines, BlockType.Girder })
            Assert.Empty(occluders.Compute(Enumerable.Repeat((byte)seeThrough, 4096).ToArray(), Origin).ToArray());
    }

    [Fact]
    public void EveryBoxHoldsOnlyOpaqueBlocksAndFlatGroundIsOneBox()
    {
        var occluders = new ChunkOccluders();
        // Ground up to layer 9 with see-through blocks and air pockets scattered through it.
        var random = new Random(3);
        var blocks = new byte[4096];
        for (int x = 0; x < 16; x++)
            for (int z = 0; z < 16; z++)
                for (int y = 0; y < 16; y++)
                    blocks[Index(x, y, z)] = y >= 10 ? (byte)BlockType.Air
                        : random.Next(12) switch { 0 => (byte)BlockType.Glass, 1 => (byte)BlockType.Leaves, 2 => (byte)BlockType.Air, _ => (byte)BlockType.Dirt };
        var boxes = occluders.Compute(blocks, Origin).ToArray();
        Assert.NotEmpty(boxes);
        foreach (var box in boxes)
        {
            Vector3 min = box.Min - Origin, max = box.Max - Origin;
            for (int x = (int)min.X; x < (int)max.X; x++)
                for (int y = (int)min.Y; y < (int)max.Y; y++)
                    for (int z = (int)min.Z; z < (int)max.Z; z++)
                        Assert.True(Chunk.IsOccluderId(blocks[Index(x, y, z)]), $"block ({x}, {y}, {z}) of box {box} is {(BlockType)blocks[Index(x, y, z)]}");
        }

        var flat = new byte[4096];
        for (int i = 0; i < flat.Length; i++) flat[i] = (i >> Chunk.LogSize & 15) < 7 ? (byte)BlockType.Grass : (byte)BlockType.Air;
        Assert.Equal(Bounds.FromMinMax(Origin, Origin + new Vector3(16, 7, 16)), Assert.Single(occluders.Compute(flat, Origin).ToArray()));
    }

    [Fact]
    public void NoBlockThatHidesWhatIsBehindItHasACutOutTexel()
    {
        // The world shader discards texels under half alpha: such a block would let sight through a solid box.
        for (int id = 0; id < 256; id++)
        {
            if (!Chunk.IsOccluderId(id)) continue;
            foreach (BlockFace face in Enum.GetValues<BlockFace>())
            {
                int slot = AtlasSlots.For((byte)id, face);
                Assert.InRange(slot, 0, BlockTextures.SlotCount - 1);
                Assert.All(BlockTextures.Pixels((AtlasSlot)slot), texel => Assert.True(texel.A >= 128, $"{(BlockType)id} {face} has a cut-out texel"));
            }
        }
    }
}
