/*
 * Checks which pairs of a chunk's six faces are joined through see-through blocks. Each test fills
 * a 4096-byte block array, carves or walls it, and passes it to ChunkConnectivity.Compute, whose
 * CellLinks result is compared whole or asked about single pairs.
 */
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class ChunkConnectivityTests
{
    private static byte[] Chunk(byte fill) => Enumerable.Repeat(fill, 4096).ToArray();

    /// <summary>
    /// x runs fastest, then y, then z, so (0, 5, 7) is 80 + 1792 = 1872 and the tunnel below fills
    /// 1872 to 1887.
    /// </summary>
    private static int At(int x, int y, int z) => x + 16 * y + 256 * z;

    [Fact]
    public void AirLinksEveryFaceAndStoneNone()
    {
        // One instance serves all three calls, so nothing of an earlier chunk may leak into the
        // next result.
        var connectivity = new ChunkConnectivity();
        Assert.Equal(CellLinks.All, connectivity.Compute(Chunk((byte)BlockType.Air)));
        Assert.Equal(CellLinks.None, connectivity.Compute(Chunk((byte)BlockType.Stone)));
        Assert.Equal(CellLinks.All, connectivity.Compute(Chunk((byte)BlockType.Glass)));
    }

    [Fact]
    public void ATunnelThroughRockLinksOnlyItsTwoEnds()
    {
        var blocks = Chunk((byte)BlockType.Stone);
        for (int x = 0; x < 16; x++) blocks[At(x, 5, 7)] = (byte)BlockType.Air;
        var links = new ChunkConnectivity().Compute(blocks);
        Assert.Equal(CellLinks.None.WithAllPairsOf(1 << (int)CellFace.NegativeX | 1 << (int)CellFace.PositiveX), links);
    }

    [Theory]
    [InlineData(BlockType.Stone, false)]
    [InlineData(BlockType.Glass, true)]
    [InlineData(BlockType.Leaves, true)]
    [InlineData((BlockType)61, false)]
    public void AWallAcrossTheChunkSplitsItUnlessItIsSeeThrough(BlockType wall, bool seeThrough)
    {
        var blocks = Chunk((byte)BlockType.Air);
        for (int x = 0; x < 16; x++)
            for (int y = 0; y < 16; y++)
                blocks[At(x, y, 8)] = (byte)wall;
        var links = new ChunkConnectivity().Compute(blocks);
        // The wall at z = 8 leaves open space at z 0 to 7 and 9 to 15. An opaque wall parts the
        // two Z faces, but each half still touches the X and Y faces, so those links hold in every
        // case. The unnamed id 61 counts as opaque.
        Assert.Equal(seeThrough, links.Connects(CellFace.NegativeZ, CellFace.PositiveZ));
        Assert.True(links.Connects(CellFace.NegativeX, CellFace.PositiveX));
        Assert.True(links.Connects(CellFace.NegativeZ, CellFace.PositiveY));
    }
}
