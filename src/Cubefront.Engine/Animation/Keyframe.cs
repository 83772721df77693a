using System.Numerics;

namespace Cubefront.Engine;

/// <summary>A local pose of one transform at a time in a clip.</summary>
public readonly record struct Keyframe(float Time, Vector3 LocalPosition, Quaternion LocalRotation);
