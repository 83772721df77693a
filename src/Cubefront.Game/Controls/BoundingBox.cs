using System.Numerics;

namespace Cubefront.Game.Controls;

/// <summary>An axis-aligned box between two corners, compared with a small tolerance.</summary>
public sealed class BoundingBox : IEquatable<BoundingBox>
{
    public const int CornerCount = 8;

    /// <summary>Squared distance below which two corners count as the same (0.00001 squared).</summary>
    private const float SameCornerSquared = 9.99999944e-11f;

    public Vector3 Min;
    public Vector3 Max;

    /// <summary>Takes the corners as given, without ordering them.</summary>
    public BoundingBox(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Bounds inclusive: a point on a face is inside.</summary>
    public bool Contains(Vector3 point) =>
        Min.X <= point.X && point.X <= Max.X && Min.Y <= point.Y && point.Y <= Max.Y && Min.Z <= point.Z && point.Z <= Max.Z;

    public bool Intersects(BoundingBox box)
    {
        Intersects(ref box, out bool result);
        return result;
    }

    /// <summary>Boxes that only touch intersect.</summary>
    public void Intersects(ref BoundingBox box, out bool result) =>
        result = Max.X >= box.Min.X && Min.X <= box.Max.X && Max.Y >= box.Min.Y && Min.Y <= box.Max.Y
            && Max.Z >= box.Min.Z && Min.Z <= box.Max.Z;

    public Vector3[] GetCorners()
    {
        var corners = new Vector3[CornerCount];
        GetCorners(corners);
        return corners;
    }

    /// <summary>The Max.z face's corners, then the Min.z face's, each top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < CornerCount)
            throw new ArgumentOutOfRangeException(nameof(corners), "Not Enought Corners");
        corners[0] = new(Min.X, Max.Y, Max.Z);
        corners[1] = new(Max.X, Max.Y, Max.Z);
        corners[2] = new(Max.X, Min.Y, Max.Z);
        corners[3] = new(Min.X, Min.Y, Max.Z);
        corners[4] = new(Min.X, Max.Y, Min.Z);
        corners[5] = new(Max.X, Max.Y, Min.Z);
        corners[6] = new(Max.X, Min.Y, Min.Z);
        corners[7] = new(Min.X, Min.Y, Min.Z);
    }

    public override bool Equals(object? obj) => obj is BoundingBox box && Equals(box);

    public override int GetHashCode() => unchecked(CornerHash(Min) + CornerHash(Max));

    public bool Equals(BoundingBox? other) =>
        other is not null && Vector3.DistanceSquared(Min, other.Min) < SameCornerSquared
        && Vector3.DistanceSquared(Max, other.Max) < SameCornerSquared;

    public override string ToString() => $"BoundingBox({Min}, {Max})";

    private static int CornerHash(Vector3 corner) =>
        corner.X.GetHashCode() ^ corner.Y.GetHashCode() << 2 ^ corner.Z.GetHashCode() >> 2;
}
