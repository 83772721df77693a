using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Tests.Content;

public class ChunkMaterialTests
{
    [Fact]
    public void Chunks_draw_white_through_the_world_shader_until_the_world_gives_the_atlas()
    {
        var material = ChunkMaterial.Create();

        Assert.Equal(Material.StandardShader, material.ShaderName);
        Assert.Equal(Color.White, material.Color);
        Assert.Null(material.MainTexture);
        Assert.NotSame(material, ChunkMaterial.Create());
    }
}
