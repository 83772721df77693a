using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Scenes;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.UI;

/// <summary>
/// The head-up display keeps its widget groups apart at every window shape the game is played
/// in, touch controls and prompts included.
/// </summary>
public class HudLayoutTests
{
    /// <summary>Drawn over the view on purpose: the hurt overlay and hit flash, the aim marks and the transient message line.</summary>
    private static readonly HashSet<string> overlays = ["Blood", "Damage Indicator", "Ring", "Crosshair", "HUD Message", "Menu Screen", "Block Picker"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void NoTwoWidgetGroupsOverlapAndEveryOneIsOnTheScreen(int width, int height)
    {
        using var scene = GameScene.Sky();
        scene.Host.Input.HasTouchScreen = true;
        scene.Host.Backend.Width = width;
        scene.Host.Backend.Height = height;
        // Both prompts can be up at once: an empty clip beside a dropped gun.
        UIManager.ReloadPrompt!.SetActive(true);
        UIManager.PickUpWeaponButton!.SetActive(true);
        scene.Frames(1);

        var screen = new Rect(0, 0, width, height);
        var groups = Groups(scene.Find(GameHud.RootName)).ToList();
        Assert.True(groups.Count >= 16, string.Join(", ", groups.Select(g => g.Name)));
        foreach (var (name, bounds) in groups)
            Assert.True(Inside(bounds, screen), $"{name} at {bounds} leaves the {width} × {height} window");
        for (int i = 0; i < groups.Count; i++)
            for (int j = i + 1; j < groups.Count; j++)
                Assert.False(groups[i].Bounds.Overlaps(groups[j].Bounds),
                    $"At {width} × {height} {groups[i].Name} {groups[i].Bounds} overlaps {groups[j].Name} {groups[j].Bounds}");
    }

    /// <summary>Each shown child of the HUD root with the rectangle around everything it draws.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Groups(GameObject root)
    {
        foreach (Transform child in root.Transform.Children)
        {
            var group = child.GameObject;
            if (overlays.Contains(group.Name) || group.Name.StartsWith("IronSights-", StringComparison.Ordinal)) continue;
            var shown = group.GetComponentsInChildren<UIWidget>().Where(w => w.Visible && w is not UILabel { Text.Length: 0 }).ToList();
            if (shown.Count == 0) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var widget in shown)
            {
                min = Vector2.Min(min, widget.ScreenRect.Min);
                max = Vector2.Max(max, widget.ScreenRect.Max);
            }
            yield return (group.Name, Rect.FromMinMax(min, max));
        }
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
