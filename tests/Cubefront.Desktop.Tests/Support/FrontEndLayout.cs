using System.Globalization;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Scenes;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Where a front-end screen lays out its widgets in a window of a given size: the scene is built in
/// a headless host of that size with the same preferences as the run, so scripted clicks and
/// screenshot checks look where the game itself puts things.
/// </summary>
public sealed class FrontEndLayout : IDisposable
{
    private readonly HeadlessHost host;
    private readonly int height;

    public FrontEndLayout(string scene, int width, int height, IReadOnlyDictionary<string, object> prefs)
    {
        this.height = height;
        host = new HeadlessHost(width: width, height: height, assetsPath: Path.Combine(Repository.Root, "assets"));
        host.MakeCurrent();
        GameScenes.Register(host.Scenes);
        foreach (var (key, value) in prefs)
        {
            if (value is int number) Prefs.SetInt(key, number);
            else Prefs.SetString(key, (string)value);
        }
        host.LoadScene(scene);
        host.RunFrames(1);
    }

    /// <summary>Clicks a widget here too, so the layout follows the run (a panel the click opens).</summary>
    public void Click(string name) => host.Click(name);

    /// <summary>A click on the widget in the run's input script: the pointer over it from the frame on, pressed for that frame.</summary>
    public string ClickAt(int frame, string name)
    {
        var centre = Widget(name).ScreenRect.Center;
        return string.Create(CultureInfo.InvariantCulture, $"{frame}-{frame + 1}:pointer={centre.X:0.#},{centre.Y:0.#};{frame}:MouseLeft");
    }

    /// <summary>The widget's rectangle in screenshot pixels (from the top left).</summary>
    public PixelRect this[string name]
    {
        get => ToPixels(Widget(name).ScreenRect);
    }

    /// <summary>The rectangle of a child of a list's row, the rows counted from 0 in the grid's order.</summary>
    public PixelRect Row(string grid, int row, string child)
    {
        host.MakeCurrent();
        var rowObject = (GameObject.Find(grid) ?? throw new InvalidOperationException($"No grid \"{grid}\"")).Transform.GetChild(row);
        var widget = rowObject.Find(child)?.GameObject.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"Row {row} has no \"{child}\"");
        return ToPixels(widget.ScreenRect);
    }

    /// <summary>The screenshot pixels that the world box from <paramref name="low"/> to <paramref name="high"/> covers, as the main camera sees it.</summary>
    public PixelRect InView(System.Numerics.Vector3 low, System.Numerics.Vector3 high)
    {
        host.MakeCurrent();
        var camera = Camera.Main ?? throw new InvalidOperationException("The layout has no main camera");
        var a = camera.WorldToScreenPoint(low);
        var b = camera.WorldToScreenPoint(high);
        var rect = Rect.FromMinMax(new System.Numerics.Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)),
            new System.Numerics.Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        return ToPixels(rect);
    }

    private PixelRect ToPixels(Rect rect) =>
        new((int)MathF.Round(rect.X), (int)MathF.Round(height - rect.YMax), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));

    private UIWidget Widget(string name)
    {
        host.MakeCurrent();
        var target = GameObject.Find(name) ?? throw new InvalidOperationException($"No object \"{name}\" in the layout");
        return target.GetComponents<UIWidget>().FirstOrDefault(w => w.TakesPointer) ?? target.GetComponent<UIWidget>()
            ?? throw new InvalidOperationException($"\"{name}\" has no widget");
    }

    /// <summary>The preferences file of a run that finds these preferences.</summary>
    public static void WritePrefs(GameRun run, IReadOnlyDictionary<string, object> prefs)
    {
        string folder = run.PathIn(Path.Combine("config", "Cubefront"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), System.Text.Json.JsonSerializer.Serialize(prefs));
    }

    public void Dispose() => host.Dispose();
}
