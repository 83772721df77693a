using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Content;

namespace Cubefront.Benchmarks.Menus;

/// <summary>
/// Drawing one map's picture for the map list and the server browser from its terrain and edits:
/// the map screen draws all four, once per run, as it is built.
/// </summary>
[MemoryDiagnoser]
public class MapImageBenchmarks
{
    private HeadlessHost? host;

    [Params("City", "Hills", "Winter", "TwoFort")]
    public string Map { get; set; } = "City";

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        host = new HeadlessHost(assetsPath: Path.Combine(AppContext.BaseDirectory, "assets"));
        host.MakeCurrent();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public Texture2D Draw() => MapImages.Draw(Map) ?? throw new InvalidOperationException($"{Map} has no picture");
}
