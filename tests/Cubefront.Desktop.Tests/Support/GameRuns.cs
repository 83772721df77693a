namespace Cubefront.Desktop.Tests;

/// <summary>Runs of the game that end in a screenshot, each started once and shared by the checks of a test class.</summary>
public sealed class GameRuns : IDisposable
{
    private readonly Dictionary<string, (GameRun Run, PngImage? Image)> taken = new();

    /// <summary>The run named <paramref name="name"/> with these arguments; it writes "shot.png" after its last frame.</summary>
    public (GameRun Run, PngImage Image) Take(DisplayFixture display, string name, params string[] arguments)
    {
        Skip.If(display.Display is null, display.SkipReason);
        if (!taken.TryGetValue(name, out var shot))
        {
            var run = GameRun.Start(display.Display!, [.. arguments, "--screenshot", "shot.png"]);
            string path = run.PathIn("shot.png");
            shot = (run, File.Exists(path) ? PngImage.Read(path) : null);
            taken[name] = shot;
        }
        Assert.True(shot.Run.ExitCode == 0, $"{name}: the game exited with {shot.Run.ExitCode}:\n{shot.Run.Output}");
        Assert.True(shot.Image is not null, $"{name}: no screenshot was written:\n{shot.Run.Output}");
        return (shot.Run, shot.Image!);
    }

    public void Dispose()
    {
        foreach (var (run, _) in taken.Values) run.Dispose();
    }
}
