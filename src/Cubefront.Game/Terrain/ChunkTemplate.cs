using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>The chunk objects of the ring: a <see cref="Chunk"/> that draws with the given material.</summary>
public static class ChunkTemplate
{
    public const string Path = "Terrain/TerrainChunk";

    public static Template Create(Material material) =>
        new(Path, root => root.AddComponent<Chunk>(chunk => chunk.MaterialToUse = material));
}
