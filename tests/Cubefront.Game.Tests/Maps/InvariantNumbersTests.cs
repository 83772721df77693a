using System.Globalization;
using Cubefront.Engine;

namespace Cubefront.Game.Tests.Maps;

/// <summary>
/// Names and log lines that carry numbers read the same whatever the machine's language:
/// Swedish writes a decimal comma and a minus sign U+2212.
/// </summary>
public sealed class InvariantNumbersTests : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;
    private readonly TestMapFolder assets = new();

    public InvariantNumbersTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        // Without this the test would prove nothing about the culture.
        Assert.Equal("\u22121,5", (-1.5).ToString(CultureInfo.CurrentCulture));
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        assets.Dispose();
    }

    [Fact]
    public void ChunkNamesAndTheSeedLineUseThePlainMinusAndNoCulture()
    {
        assets.Level = "-99;Snow;3;0.5;8;1";
        using var log = Log.Capture();

        using var scene = GameScene.Play(TestMapFolder.Map, assets: assets.Root);

        Assert.NotNull(GameObject.Find("TerrainChunk (-6, -6, -6)"));
        Assert.NotNull(GameObject.Find("TerrainChunk (6, -1, 0)"));
        Assert.Contains("Starting with seed -99", log.Messages);
        Assert.Contains("Initial Generation from (-6, -6, -6) to (6, 6, 6)", log.Messages);
        Assert.DoesNotContain(log.Messages, m => m.Contains('\u2212'));
        Assert.Same(CultureInfo.GetCultureInfo("sv-SE"), CultureInfo.CurrentCulture);
    }
}
