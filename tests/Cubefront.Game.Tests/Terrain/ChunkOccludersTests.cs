using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>A chunk's solid boxes hold opaque blocks only, cover every block of a run that can show, and a solid chunk is one box.</summary>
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
    public void EveryBlockOfARunThatCanShowIsInABox()
    {
        // Hills of stone with glass and air pockets: a block of its column's tallest run shows when
        // the block above or beside it is not of a run, or it lies on the chunk's border; those
        // must all be covered by boxes, or what lies behind them is drawn for nothing.
        var occluders = new ChunkOccluders();
        var random = new Random(5);
        var blocks = new byte[4096];
        for (int x = 0; x < 16; x++)
            for (int z = 0; z < 16; z++)
            {
                int height = 2 + (int)(6 + 5 * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f)) + random.Next(2);
                for (int y = 0; y < height; y++)
                    blocks[Index(x, y, z)] = random.Next(40) switch { 0 => (byte)BlockType.Glass, 1 => (byte)BlockType.Air, _ => (byte)BlockType.Stone };
            }
        var runs = TallestRuns(blocks);
        var boxes = occluders.Compute(blocks, Origin).ToArray();
        for (int x = 0; x < 16; x++)
            for (int z = 0; z < 16; z++)
                for (int y = 0; y < 16; y++)
                {
                    if (!runs[x, z, y]) continue;
                    bool border = x == 0 || z == 0 || x == 15 || z == 15;
                    bool shows = border || y == 15 || !runs[x, z, y + 1] || !runs[x - 1, z, y] || !runs[x + 1, z, y] || !runs[x, z - 1, y] || !runs[x, z + 1, y];
                    var centre = Origin + new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
                    if (shows) Assert.True(Array.Exists(boxes, box => box.Contains(centre)), $"block ({x}, {y}, {z}) can show but is in no box");
                }
    }

    /// <summary>Per column, which layers its tallest run of opaque blocks holds (the highest of equals).</summary>
    private static bool[,,] TallestRuns(byte[] blocks)
    {
        var runs = new bool[16, 16, 16];
        for (int x = 0; x < 16; x++)
            for (int z = 0; z < 16; z++)
            {
                int bestBottom = 0, bestHeight = 0;
                for (int bottom = 0; bottom < 16; bottom++)
                {
                    int top = bottom;
                    while (top < 16 && Chunk.IsOccluderId(blocks[Index(x, top, z)])) top++;
                    if (top - bottom > 0 && top - bottom >= bestHeight) (bestBottom, bestHeight) = (bottom, top - bottom);
                }
                for (int y = bestBottom; y < bestBottom + bestHeight; y++) runs[x, z, y] = true;
            }
        return runs;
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
