using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// One box of a skinned model: its centre and size in its own frame, the rectangle of the skin
/// picture each face shows (0-1 coordinates, in the order +x, −x, +y, −y, +z, −z), and where
/// that frame sits in the part: turned by <see cref="Turn"/> about <see cref="Pivot"/> (the
/// part's origin when left alone), so that several limbs at their own angles make one mesh.
/// </summary>
internal readonly record struct TexturedBox(Vector3 Centre, Vector3 Size, Rect[] Faces)
{
    public Vector3 Pivot { get; init; }

    public Quaternion Turn { get; init; } = Quaternion.Identity;
}
