/*
 * Checks the material a chunk starts with, and that each call builds a new one, so a change to one
 * chunk's material leaves the others alone.
 */
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Tests.Content;

public class ChunkMaterialTests
{
    [Fact]
    public void ChunksDrawWhiteThroughTheWorldShaderUntilTheWorldGivesTheAtlas()
    {
        var material = ChunkMaterial.Create();

        Assert.Equal(Material.StandardShader, material.ShaderName);
        Assert.Equal(Color.White, material.Color);
        Assert.Null(material.MainTexture);
        Assert.NotSame(material, ChunkMaterial.Create());
    }
}
