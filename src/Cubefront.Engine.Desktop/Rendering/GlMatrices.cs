using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// The camera's matrices in the form OpenGL (and raylib) expects. The game's frame is left-handed
/// with +z forward; OpenGL's eye space looks down −z. Mirroring z between the view and the
/// projection keeps the product equal to the camera's own view-projection, so clip space, depth
/// and screen winding are exactly the game's.
/// </summary>
internal static class GlMatrices
{
    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to OpenGL eye space (row-vector).</summary>
    public static Matrix4x4 View(CameraView camera) => camera.ViewMatrix * mirrorZ;

    /// <summary>OpenGL eye space to clip space (row-vector).</summary>
    public static Matrix4x4 Projection(CameraView camera) => mirrorZ * camera.ProjectionMatrix;

    /// <summary>Raylib's matrices are column-vector; System.Numerics' are row-vector.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
