using System.Numerics;

namespace Cubefront.Engine;

/// <summary>One touch of this frame: screen pixels, origin at the bottom left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
