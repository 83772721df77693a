/*
 * Checks the sky materials that SkyBoxes.CreateAll builds: the order that its index constants
 * depend on, that no two skies coincide, and that separate calls share no material.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Tests.Content;

public class SkyBoxesTests
{
    [Fact]
    public void ThereAreAtLeastFourDistinctProceduralSkiesStartingWithTheClearDay()
    {
        var skies = SkyBoxes.CreateAll();

        Assert.True(skies.Count >= 4);
        Assert.All(skies, s =>
        {
            Assert.Equal(Material.SkyShader, s.ShaderName);
            Assert.NotNull(s.Sky);
        });
        Assert.Equal(skies.Count, skies.Select(s => s.Sky).Distinct().Count());
        Assert.Equal(skies.Count, skies.Select(s => s.Name).Distinct().Count());
        Assert.Equal("Sky/ClearDay", skies[SkyBoxes.ClearDay].Name);
        Assert.Equal("Sky/Winter", skies[SkyBoxes.Winter].Name);
    }

    [Fact]
    public void EachCallHandsOutFreshMaterials()
    {
        var first = SkyBoxes.CreateAll();
        var second = SkyBoxes.CreateAll();

        // With a shared material, this change would turn the second list's sky black as well.
        first[0].Color = Color.Black;

        Assert.Equal(Color.White, second[0].Color);
    }

    [Fact]
    public void TheDuskSunSitsLowOverTheHorizon()
    {
        var dusk = SkyBoxes.CreateAll()[SkyBoxes.Dusk].Sky!;

        Vector3 sun = Assert.NotNull(dusk.SunPosition);
        Assert.InRange(sun.Y, 0.01f, 0.2f);
        // Sampled in the sun's own direction, the sky must give the plain sun colour, with no haze
        // mixed in.
        Assert.Equal(dusk.SunColor, dusk.Sample(sun, sun));
    }
}
