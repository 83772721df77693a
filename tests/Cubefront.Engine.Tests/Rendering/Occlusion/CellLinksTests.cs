/*
 * Checks the set of links between a cell's six faces, where each unordered pair of faces is one
 * bit, by going through the pairs and comparing both the raw bits and the answers to queries.
 */
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering.Occlusion;

public class CellLinksTests
{
    [Fact]
    public void EveryPairHasItsOwnBitAndLinksBothWays()
    {
        var seen = new HashSet<ushort>();
        for (int a = 0; a < CellLinks.FaceCount; a++)
        {
            for (int b = a + 1; b < CellLinks.FaceCount; b++)
            {
                // The argument is a mask of faces, so faces 0 and 2 give 0b101, which holds just
                // one pair.
                var links = CellLinks.None.WithAllPairsOf(1 << a | 1 << b);
                Assert.True(seen.Add(links.Bits), $"faces {a} and {b} share a bit with another pair");
                Assert.True(links.Connects((CellFace)a, (CellFace)b));
                Assert.True(links.Connects((CellFace)b, (CellFace)a));
                Assert.Equal(1 << b, links.LinkedTo((CellFace)a));
            }
        }
        // Six faces make 6 * 5 / 2 = 15 pairs.
        Assert.Equal(15, seen.Count);
        Assert.Equal(CellLinks.All, CellLinks.None.WithAllPairsOf(0b111111));
    }

    [Fact]
    public void AFaceIsNeverLinkedToItself()
    {
        foreach (CellFace face in Enum.GetValues<CellFace>())
        {
            Assert.False(CellLinks.All.Connects(face, face));
            // LinkedTo returns a face mask; for face 2 it is 0b111011.
            Assert.Equal(0b111111 & ~(1 << (int)face), CellLinks.All.LinkedTo(face));
        }
    }

    /// <summary>
    /// A mask with a single face holds no pair, so no bit is set.
    /// </summary>
    [Fact]
    public void AGroupTouchingOneFaceLinksNothing() => Assert.Equal(CellLinks.None, CellLinks.None.WithAllPairsOf(1 << (int)CellFace.PositiveY));
}
