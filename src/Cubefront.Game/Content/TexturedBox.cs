using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// One box of a skinned model: its centre and size in the part's own space and, per face in the
/// order +x, −x, +y, −y, +z, −z, the rectangle of the skin picture it shows (0-1 coordinates).
/// </summary>
internal readonly record struct TexturedBox(Vector3 Centre, Vector3 Size, Rect[] Faces);
