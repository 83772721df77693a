using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The light that each of the six axis directions gets under a model's turn, worked out as the
/// normals' world shader works it out for a normal: ambient plus the sun by the cosine between the
/// turned normal and the way to the sun.
/// </summary>
internal static class FaceLight
{
    /// <summary>
    /// Fills <paramref name="light"/> (one entry per <see cref="FaceDirection"/>) for a model whose
    /// world matrix has the row-vector inverse <paramref name="inverse"/>: normals turn by the
    /// inverse transposed, so a direction's normal in the world is a column of the inverse.
    /// </summary>
    public static void Compute(in Matrix4x4 inverse, Vector3 sunDirection, Vector3 sunColour, Vector3 ambient, Span<Vector3> light)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            var column = axis switch
            {
                0 => new Vector3(inverse.M11, inverse.M21, inverse.M31),
                1 => new Vector3(inverse.M12, inverse.M22, inverse.M32),
                _ => new Vector3(inverse.M13, inverse.M23, inverse.M33),
            };
            light[axis * 2] = Of(column, sunDirection, sunColour, ambient);
            light[axis * 2 + 1] = Of(-column, sunDirection, sunColour, ambient);
        }
    }

    private static Vector3 Of(Vector3 normal, Vector3 sunDirection, Vector3 sunColour, Vector3 ambient)
    {
        float diffuse = MathF.Max(Vector3.Dot(normal, -sunDirection), 0) / MathF.Sqrt(MathF.Max(Vector3.Dot(normal, normal), 1e-12f));
        return ambient + sunColour * diffuse;
    }
}
