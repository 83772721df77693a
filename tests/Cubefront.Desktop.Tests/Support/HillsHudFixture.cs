namespace Cubefront.Desktop.Tests;

/// <summary>Where the game scene on Hills lays out its HUD, worked out once for a test class.</summary>
public sealed class HillsHudFixture : IDisposable
{
    public const string Map = "Hills";

    public HudLayout Hud { get; } = new(Map);

    public void Dispose() => Hud.Dispose();
}
