using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The material the terrain chunks draw with: the world shader (texture × vertex colour, so the
/// top-face shade shows, with light, fog and the cut-out of see-through texels) in plain white.
/// The world puts its atlas in as the main texture.
/// </summary>
public static class ChunkMaterial
{
    public const string Name = "Chunk";

    public static Material Create() => new(Material.StandardShader) { Name = Name, Color = Color.White };
}
