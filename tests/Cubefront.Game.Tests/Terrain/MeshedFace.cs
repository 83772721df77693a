using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>One face of a built chunk mesh, read back from the mesher's lists.</summary>
internal readonly record struct MeshedFace(Vector3 FirstCorner, byte Shade, Vector2 FirstUv)
{
    public static List<MeshedFace> All(ChunkMesher mesher)
    {
        var faces = new List<MeshedFace>();
        for (int face = 0; face < mesher.FaceCount; face++)
            faces.Add(new(mesher.Vertices[face * 4], mesher.Colours[face * 4].R, mesher.Uvs[face * 4]));
        return faces;
    }
}
