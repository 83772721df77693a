namespace Cubefront.Engine.Desktop;

/// <summary>The way a group of axis-aligned faces turns, or <see cref="Any"/> for triangles drawn from every side of the view.</summary>
internal enum FaceDirection
{
    Any = -1,
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}
