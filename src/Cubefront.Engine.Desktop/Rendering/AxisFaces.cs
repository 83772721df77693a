using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>The six axis directions a face can turn to, in the order of <see cref="FaceDirection"/>.</summary>
internal static class AxisFaces
{
    public const int Count = 6;

    public static readonly Vector3[] Normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>The direction a normal is exactly, or <see cref="FaceDirection.Any"/> for one that is not along an axis.</summary>
    public static FaceDirection Of(Vector3 normal)
    {
        for (int i = 0; i < Count; i++)
            if (normal == Normals[i]) return (FaceDirection)i;
        return FaceDirection.Any;
    }

    /// <summary>Whether every normal lies exactly along an axis (a mesh without normals does not count).</summary>
    public static bool All(ReadOnlySpan<Vector3> normals, int vertexCount)
    {
        if (normals.Length != vertexCount || vertexCount == 0) return false;
        foreach (var normal in normals)
            if (Of(normal) == FaceDirection.Any) return false;
        return true;
    }
}
