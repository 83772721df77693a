using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Triangles of a mesh that all face one axis direction, with the range of their planes along that
/// axis in the mesh's own space: from outside that range on the back side none of them can be seen.
/// </summary>
internal readonly record struct FaceGroup(FaceDirection Direction, float PlaneMin, float PlaneMax)
{
    public static readonly FaceGroup Any = new(FaceDirection.Any, 0, 0);

    /// <summary>Whether a viewer at <paramref name="localEye"/> (mesh space) can see the front of any of the faces.</summary>
    public bool CanFace(Vector3 localEye) => Direction switch
    {
        FaceDirection.PositiveX => localEye.X > PlaneMin,
        FaceDirection.NegativeX => localEye.X < PlaneMax,
        FaceDirection.PositiveY => localEye.Y > PlaneMin,
        FaceDirection.NegativeY => localEye.Y < PlaneMax,
        FaceDirection.PositiveZ => localEye.Z > PlaneMin,
        FaceDirection.NegativeZ => localEye.Z < PlaneMax,
        _ => true,
    };
}
