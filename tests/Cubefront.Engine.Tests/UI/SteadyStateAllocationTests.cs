/*
 * Measures that routing the pointer and filling the draw list allocate nothing once warm, on a
 * window of 50 buttons with a label each. Frames and one direct call of each run before the
 * measurement, so the reused list has already grown; the measured passes then repeat both calls on
 * an unchanged tree.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.UI;

public class SteadyStateAllocationTests
{
    [Fact]
    public void PointerRoutingAndTheDrawListAllocateNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>().Transform;
        var window = new GameObject("Window", root);
        window.AddComponent<UIGroupAlpha>();
        for (int i = 0; i < 50; i++)
        {
            var row = new GameObject($"Button {i}", window.Transform);
            row.AddComponent<UIImageButton>(b => { b.Offset = new Vector2(i * 3, 0); b.Depth = i % 4; b.BoundMouseButton = i == 0 ? 0 : null; });
            new GameObject("Label", row.Transform).AddComponent<UILabel>(l => l.Text = "x");
        }
        host.Input.MoveMouse(new Vector2(640, 360));
        var items = new List<UIDrawItem>();
        var context = host.Loop.Context;
        host.RunFrames(2);
        UIDrawList.Collect(items);
        context.RoutePointer();

        var allocated = AllocationMeter.Measure(20, () =>
        {
            context.RoutePointer();
            UIDrawList.Collect(items);
        });

        // 50 buttons and 50 labels: each pass refills the list instead of adding to it.
        Assert.Equal(100, items.Count);
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }
}
