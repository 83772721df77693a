/*
 * Feeds the engine unknown asset, template and scene names and a behaviour that throws. Each
 * failing request is made while the log is captured, and the test then looks for an error that
 * names the culprit. Ticker counts updates, which shows that the frame loop keeps serving other
 * objects afterwards. One test takes the successful template path for comparison.
 */
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Hosting;

/// <summary>Asking for what does not exist is logged, answered with nothing, and the game runs on.</summary>
public class BadInputTests
{
    private sealed class Ticker : Behaviour
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void MissingAssetIsLoggedAndNull()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        Assert.Null(Assets.LoadText("Maps/Nowhere_level"));
        Assert.True(log.Contains(LogLevel.Error, "\"Maps/Nowhere_level\""));
    }

    [Fact]
    public void UnknownTemplatePathIsLoggedAndMakesNothing()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        // Comparing the number of objects shows that the failed call leaves no empty or half-built
        // object behind.
        int before = host.Loop.Context.Objects.Count;

        Assert.Null(GameObject.Instantiate("Mobs/NoSuchBot", Vector3.Zero, Quaternion.Identity));

        Assert.True(log.Contains(LogLevel.Error, "\"Mobs/NoSuchBot\""));
        Assert.Equal(before, host.Loop.Context.Objects.Count);
    }

    [Fact]
    public void KnownTemplatePathBuildsTheTemplate()
    {
        using var host = new HeadlessHost();
        Templates.Register("Tests/BadInput/Ticker", root => root.AddComponent<Ticker>());
        var made = GameObject.Instantiate("Tests/BadInput/Ticker", Vector3.One, Quaternion.Identity);
        // The object takes its name from the last part of the template path.
        Assert.Equal("Ticker", made!.Name);
        Assert.NotNull(made.GetComponent<Ticker>());
    }

    [Fact]
    public void UnknownSceneIsLoggedAndTheCurrentSceneRunsOn()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Home", () => new GameObject("Resident").AddComponent<Ticker>());
        // Loads at once: the resident is found on the next line without a frame having run.
        host.LoadScene("Home");
        var resident = GameObject.Find("Resident")!.GetComponent<Ticker>()!;
        using var log = Log.Capture();

        SceneLoader.Load("Atlantis");
        host.RunFrames(3);

        Assert.True(log.Contains(LogLevel.Error, "\"Atlantis\""));
        Assert.Equal("Home", SceneLoader.ActiveScene);
        Assert.False(resident.GameObject.IsDestroyed);
        // Three updates in three frames: the failed load must not cost the current scene even one
        // frame.
        Assert.Equal(3, resident.Updates);
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        // Made before the ticker, so that its exception has an update behind it to disturb.
        new GameObject("Faulty").AddComponent<Faulty>();
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();

        host.RunFrames(2);

        // Faulty throws on each update, and the ticker must still get its turn in both frames.
        Assert.Equal(2, ticker.Updates);
        Assert.True(log.Contains(LogLevel.Error, "Faulty"));
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }
}
