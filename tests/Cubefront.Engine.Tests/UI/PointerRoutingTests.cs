/*
 * Checks which widget mouse, touch and typed input reaches, and what the draw list holds. The
 * tests build a small widget tree under a UIRoot, run a frame, then feed host.Input or host.Click
 * and run frames so that the input is handled. ClickCounter sits on the same object as a widget
 * and records down, up and click in order, so a missing or extra event shows. host.Click tells
 * whether the named widget took the click; a widget covering that point can get it instead.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Keeps the events in one list rather than in counters, because the tests compare their order
    /// and look for an up without a click.
    /// </summary>
    private sealed class ClickCounter : Behaviour, IClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();
        public void OnClick() => Events.Add("click");
        public void OnPointerDown() => Events.Add("down");
        public void OnPointerUp() => Events.Add("up");
    }

    private static Transform MakeRoot() => new GameObject("UI Root").AddComponent<UIRoot>().Transform;

    /// <summary>
    /// The counter goes on the button's own object to hear the same pointer events. All buttons
    /// made here are 200 × 100 units, so a sideways offset under 100 leaves one over the centre of
    /// the other.
    /// </summary>
    private static (UIImageButton Button, ClickCounter Counter) MakeButton(Transform root, string name, int depth, Vector2 offset)
    {
        var gameObject = new GameObject(name, root);
        var button = gameObject.AddComponent<UIImageButton>(b => { b.Depth = depth; b.Offset = offset; b.Size = new Vector2(200, 100); });
        return (button, gameObject.AddComponent<ClickCounter>());
    }

    [Fact]
    public void ClickGoesToTheTopmostVisibleWidgetOnly()
    {
        using var host = new HeadlessHost();
        var root = MakeRoot();
        var below = MakeButton(root, "Below", 1, Vector2.Zero);
        // Shifted by 50 units, it spans from 50 left to 150 right of the centre of Below, and so
        // covers that centre.
        var above = MakeButton(root, "Above", 5, new Vector2(50, 0));
        int belowClicks = 0;
        below.Button.OnClick += () => belowClicks++;
        above.Button.GameObject.SetActive(false);
        host.RunFrames(1);

        Assert.True(host.Click("Below"));
        Assert.Equal(new[] { "down", "up", "click" }, below.Counter.Events);
        Assert.Equal(1, belowClicks);
        Assert.Empty(above.Counter.Events);

        // Shown again, the higher widget covers the centre of the lower one and takes the press.
        above.Button.GameObject.SetActive(true);
        below.Counter.Events.Clear();
        // False although a click took place: it landed on Above, as the events show.
        Assert.False(host.Click("Below"));
        Assert.Empty(below.Counter.Events);
        Assert.Equal(new[] { "down", "up", "click" }, above.Counter.Events);

        // A press that is released elsewhere is no click.
        above.Counter.Events.Clear();
        host.Input.MoveMouse(above.Button.ScreenRect.Center);
        host.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        // The move and the release fall in the same frame; the widget that was pressed still gets
        // its up, though the pointer has left it.
        host.Input.MoveMouse(new Vector2(5, 5));
        host.Input.SetMouseButton(0, false);
        host.RunFrames(1);
        Assert.Equal(new[] { "down", "up" }, above.Counter.Events);
    }

    [Fact]
    public void AGroupFadedToNothingTakesNoPointer()
    {
        using var host = new HeadlessHost();
        var root = MakeRoot();
        var below = MakeButton(root, "Below", 1, Vector2.Zero);
        var group = new GameObject("Faded", root);
        var fade = group.AddComponent<UIGroupAlpha>();
        var above = MakeButton(group.Transform, "Above", 5, Vector2.Zero);
        // The zero is on the group, not on the button, and still lets the press through to Below
        // despite the greater depth of Above.
        fade.Alpha = 0;
        host.RunFrames(1);

        Assert.True(host.Click("Below"));
        Assert.Empty(above.Counter.Events);

        // Half faded is visible enough to take the pointer again.
        fade.Alpha = 0.5f;
        Assert.False(host.Click("Below"));
        Assert.Contains("click", above.Counter.Events);
    }

    [Fact]
    public void LockedCursorMouseButtonWorksItsBoundButton()
    {
        using var host = new HeadlessHost();
        var root = MakeRoot();
        var fire = MakeButton(root, "Fire", 1, new Vector2(400, -200));
        var build = MakeButton(root, "Build", 1, new Vector2(-400, -200));
        fire.Button.BoundMouseButton = 0;
        build.Button.BoundMouseButton = 1;
        // While the cursor is locked, a mouse button works the control bound to it wherever the
        // pointer is; this test never moves the pointer to a button.
        Cursor.Locked = true;
        host.RunFrames(1);

        host.Input.SetMouseButton(1, true);
        // Held over two frames, the mouse button must still give a single down.
        host.RunFrames(2);
        Assert.True(build.Button.IsPressed);
        Assert.Equal(new[] { "down" }, build.Counter.Events);
        host.Input.SetMouseButton(1, false);
        host.RunFrames(1);

        Assert.False(build.Button.IsPressed);
        Assert.Equal(new[] { "down", "up", "click" }, build.Counter.Events);
        Assert.Equal(1, build.Button.LastClickButton);
        Assert.Empty(fire.Counter.Events);

        // Unlocking while held lets the control go, so a held fire never sticks.
        host.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        Cursor.Locked = false;
        host.RunFrames(1);
        // The mouse button is still held, so this up comes from the unlocking alone, and it brings
        // no click.
        Assert.Equal(new[] { "down", "up" }, fire.Counter.Events);
        Assert.False(fire.Button.IsPressed);
    }

    /// <summary>
    /// Fire lies exactly over Below with the greater depth, so the one that takes a press shows
    /// whether Fire can be pointed at.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATouchControlIsDrawnAndPointedAtOnlyOnATouchScreenButItsBoundMouseButtonAlwaysWorksIt(bool touchScreen)
    {
        using var host = new HeadlessHost();
        host.Input.HasTouchScreen = touchScreen;
        var root = MakeRoot();
        var below = MakeButton(root, "Below", 1, Vector2.Zero);
        var fire = MakeButton(root, "Fire", 5, Vector2.Zero);
        fire.Button.TouchScreenOnly = true;
        fire.Button.BoundMouseButton = 0;
        host.RunFrames(1);

        var items = new List<UIDrawItem>();
        UIDrawList.Collect(items);
        Assert.Equal(touchScreen, items.Exists(i => i.Widget == fire.Button));
        // Without a touch screen this call returns false and leaves Below without events: the 3
        // counted further on come from the single press made by hand.
        Assert.Equal(touchScreen, host.Click("Fire"));
        // Without a touch screen the press at the same point goes to the button below.
        host.Input.MoveMouse(below.Button.ScreenRect.Center);
        host.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        host.Input.SetMouseButton(0, false);
        host.RunFrames(1);
        Assert.Equal(touchScreen ? 0 : 3, below.Counter.Events.Count);

        // With a touch screen Fire already holds events from the presses above, so the list is
        // emptied and both cases can expect the same three.
        fire.Counter.Events.Clear();
        Cursor.Locked = true;
        host.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        host.Input.SetMouseButton(0, false);
        host.RunFrames(1);
        Assert.Equal(new[] { "down", "up", "click" }, fire.Counter.Events);
    }

    [Fact]
    public void DraggingARowScrollsItsPanelInsteadOfClicking()
    {
        using var host = new HeadlessHost();
        var root = MakeRoot();
        var panel = new GameObject("Panel", root).AddComponent<UIScrollPanel>(p => p.Size = new Vector2(400, 200));
        var grid = new GameObject("Grid", panel.Transform).AddComponent<UIGrid>(g =>
        {
            g.CellWidth = 400; g.CellHeight = 100; g.Arrangement = GridArrangement.Vertical;
            // Hangs the grid from the top edge of the panel, so Row 0 starts level with that edge
            // and the others follow below it.
            g.Anchor = new Vector2(0.5f, 1f); g.Pivot = new Vector2(0.5f, 1f);
        });
        var rows = new List<ClickCounter>();
        for (int i = 0; i < 5; i++)
        {
            var row = new GameObject($"Row {i}", grid.Transform);
            row.AddComponent<UIDragContents>(d => { d.Panel = panel; d.Size = new Vector2(400, 100); });
            rows.Add(row.AddComponent<ClickCounter>());
        }
        host.RunFrames(1);
        var panelRect = panel.ScreenRect;
        Assert.Equal(panelRect.YMax, GameObject.Find("Row 0")!.GetComponent<UIWidget>()!.ScreenRect.YMax, 3);

        // Half a row under the top edge is the middle of Row 0, which therefore takes the press.
        var start = new Vector2(panelRect.Center.X, panelRect.YMax - 50);
        host.Input.MoveMouse(start);
        host.Input.SetMouseButton(0, true);
        host.RunFrames(1);
        // Each move gets a frame of its own, so the drag arrives in steps: 150 up first, then far
        // past the end of the contents.
        host.Input.MoveMouse(start + new Vector2(0, 150));
        host.RunFrames(1);
        host.Input.MoveMouse(start + new Vector2(0, 1000));
        host.RunFrames(1);
        host.Input.SetMouseButton(0, false);
        host.RunFrames(1);

        // Five rows of 100 in a panel of 200: the contents stop with the last row at the bottom.
        Assert.Equal(300f, panel.ScrollOffset.Y, 3);
        // Row 0 took the press and gets its up even though it has been scrolled out of the panel
        // by then; the drag cost it the click.
        Assert.Equal(new[] { "down", "up" }, rows[0].Events);
        // At the end of the scroll Row 4 fills the lower half of the panel, so its centre can be
        // clicked.
        Assert.True(host.Click("Row 4"));
        Assert.Equal(new[] { "down", "up", "click" }, rows[4].Events);
        // Rows scrolled out of the panel are clipped and take nothing.
        Assert.False(host.Click("Row 0"));
    }

    [Fact]
    public void TextInputTakesTypingAfterAClickAndSubmitsOnReturn()
    {
        using var host = new HeadlessHost();
        var root = MakeRoot();
        var input = new GameObject("Name Input", root).AddComponent<UITextInput>(i => { i.MaxLength = 4; i.Size = new Vector2(300, 40); });
        string? submitted = null;
        input.OnSubmit += text => submitted = text;
        host.RunFrames(1);

        // The input has no focus yet, so this text must not reach it, nor be kept for later.
        host.Input.Type("ignored");
        host.RunFrames(1);
        Assert.Equal("", input.Text);

        Assert.True(host.Click("Name Input"));
        host.Input.Type("Bob the");
        host.RunFrames(1);
        // MaxLength is 4, so "Bob the" is cut after the space; Backspace then removes the space,
        // and Return submits "Bob".
        Assert.Equal("Bob ", input.Text);
        host.Tap(Key.Backspace);
        host.Tap(Key.Return);

        Assert.Equal("Bob", submitted);
        Assert.False(input.IsFocused);
    }

    [Fact]
    public void DrawListIsInDepthOrderWithGroupAlphaAndWithoutHiddenWidgets()
    {
        // Twice 1280 × 720, the size at which a unit is one pixel, so a unit is two pixels here
        // and the 100 × 50 units of Back become 200 × 100.
        using var host = new HeadlessHost(width: 2560, height: 1440);
        var root = MakeRoot();
        var group = new GameObject("Window", root);
        group.AddComponent<UIGroupAlpha>(g => g.Alpha = 0.5f);
        // Made before Back, so a list in order of creation would fail; depth 9 against 2 puts this
        // one last.
        new GameObject("Top", group.Transform).AddComponent<UILabel>(l => { l.Depth = 9; l.Text = "top"; });
        new GameObject("Back", group.Transform).AddComponent<UISprite>(s => { s.Depth = 2; s.Size = new Vector2(100, 50); s.Anchor = Vector2.Zero; s.Pivot = Vector2.Zero; });
        new GameObject("Hidden", root).AddComponent<UILabel>().Enabled = false;
        var items = new List<UIDrawItem>();
        host.RunFrames(1);

        UIDrawList.Collect(items);

        Assert.Equal(new[] { "Back", "Top" }, items.Select(i => i.Widget.Name));
        Assert.Equal(0.5f, items[0].Color.A);
        Assert.Equal(new Rect(0, 0, 200, 100), items[0].Rect);
        Assert.Equal(2f, items[1].PixelsPerUnit);
    }
}
