/*
 * Checks that an occlusion grid keeps its cells in a window that wraps round, so two cells a
 * window's width apart compete for one slot and the newer one wins. A cell that is not held reads
 * as fully open.
 */
using Cubefront.Engine;

namespace Cubefront.Engine.Tests.Rendering.Occlusion;

public class OcclusionGridTests
{
    [Fact]
    public void ACellTheGridDoesNotHoldIsOpen()
    {
        var grid = new OcclusionGrid(16, 13);
        Assert.False(grid.Holds(0, 0, 0));
        Assert.Equal(CellLinks.All, grid.LinksOf(0, 0, 0));
    }

    [Fact]
    public void ACellReplacesTheOneThatSharedItsSlot()
    {
        var grid = new OcclusionGrid(16, 13);
        grid.SetCell(-1, 2, 3, CellLinks.None);
        Assert.Equal(CellLinks.None, grid.LinksOf(-1, 2, 3));

        // -1 and 12 share a slot of a 13-wide window.
        grid.SetCell(12, 2, 3, CellLinks.None);
        Assert.False(grid.Holds(-1, 2, 3));
        Assert.Equal(CellLinks.All, grid.LinksOf(-1, 2, 3));
        Assert.True(grid.Holds(12, 2, 3));
    }

    [Fact]
    public void ClearingACellLeavesTheCellThatNowHoldsItsSlot()
    {
        var grid = new OcclusionGrid(16, 13);
        grid.SetCell(12, 0, 0, CellLinks.None);
        // Cell -1 maps to the slot that 12 now fills, so clearing must compare coordinates; going
        // by slot alone would drop (12, 0, 0).
        grid.ClearCell(-1, 0, 0);
        Assert.True(grid.Holds(12, 0, 0));
        grid.ClearCell(12, 0, 0);
        Assert.False(grid.Holds(12, 0, 0));
    }
}
