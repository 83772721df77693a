using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>Checks on the chunk objects of a scene's world.</summary>
public static class ChunkMeshes
{
    /// <summary>Whether the chunk object's mesh is exactly what a fresh draw of its chunk makes now.</summary>
    public static void AssertShowsItsChunk(World world, Chunk chunk)
    {
        var mesher = new ChunkMesher(world.Cache);
        mesher.SetAtlas(world.GetUVs());
        mesher.Build(world.Cache.GetChunkData(chunk.Position, false)!, chunk.Position, Vector3.UnitY);
        Mesh mesh = chunk.Mesh!;
        Assert.Equal(mesher.Vertices.ToArray(), mesh.VertexData.ToArray());
        Assert.Equal(mesher.Indices.ToArray(), mesh.TriangleData.ToArray());
        Assert.Equal(mesher.Uvs.ToArray(), mesh.UvData.ToArray());
        Assert.Equal(mesher.Colours.ToArray(), mesh.ColorData.ToArray());
        Assert.Equal(mesh.VertexCount, mesh.NormalData.Length);
    }
}
