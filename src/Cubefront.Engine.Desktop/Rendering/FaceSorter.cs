using System.Numerics;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Sorts a mesh's triangles so a renderer can skip the ones turned away from the camera before a
/// single vertex of them is transformed. Faces that point along an axis are grouped by direction
/// and, within a direction, by the plane they lie in; the buckets come out per axis as the
/// negative direction's planes ascending, then the positive direction's planes ascending. A face
/// turning +x is seen only from beyond its plane, a face turning −x only from before it, so from
/// any eye the buckets of an axis that can be seen are one unbroken run. The facing comes from the
/// winding, as the GPU's culling sees it: the game's front faces run clockwise in its left-handed
/// frame, so the outward normal is (b − a) × (c − a).
/// </summary>
internal sealed class FaceSorter
{
    /// <summary>A direction with more planes than this has them merged into this many buckets.</summary>
    public const int MaxBucketsPerDirection = 32;

    // A face counts as axis-aligned when its normal strays from the axis by less than this share.
    private const float AxisTolerance = 1e-4f;

    private const int Directions = 6;
    private const int Slanted = Directions;

    private readonly List<Bucket> buckets = new();
    private readonly List<Bucket> pool = new();
    private readonly List<int>[] byDirection = new List<int>[Directions + 1];
    private float[] keys = Array.Empty<float>();
    private int[] order = Array.Empty<int>();

    /// <summary>Triangles (three source indices each) that face one way, with the range of their planes and the box around them.</summary>
    public sealed class Bucket
    {
        public FaceGroup Faces { get; set; }

        /// <summary>The box around the bucket's triangles, in the mesh's own space.</summary>
        public Bounds Box { get; set; }

        public List<int> Triangles { get; } = new();
    }

    public FaceSorter()
    {
        for (int d = 0; d <= Directions; d++) byDirection[d] = new List<int>();
    }

    /// <summary>The buckets of the last sort, in drawing order; the slanted triangles come last.</summary>
    public IReadOnlyList<Bucket> Buckets => buckets;

    public void Sort(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        buckets.Clear();
        foreach (var list in byDirection) list.Clear();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Vector3 a = positions[indices[t]], b = positions[indices[t + 1]], c = positions[indices[t + 2]];
            byDirection[DirectionOf(Vector3.Cross(b - a, c - a))].Add(t);
        }
        for (int axis = 0; axis < 3; axis++)
        {
            AddBuckets(positions, indices, (FaceDirection)(axis * 2 + 1));
            AddBuckets(positions, indices, (FaceDirection)(axis * 2));
        }
        if (byDirection[Slanted].Count > 0)
        {
            var slanted = NextBucket(FaceGroup.Any);
            var box = Empty;
            foreach (int t in byDirection[Slanted])
            {
                AddTriangle(slanted, indices, t);
                box = Grow(box, positions, indices, t);
            }
            slanted.Box = Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    private void AddBuckets(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, FaceDirection direction)
    {
        var triangles = byDirection[(int)direction];
        int count = triangles.Count;
        if (count == 0) return;
        int axis = (int)direction / 2;
        if (keys.Length < count)
        {
            keys = new float[count];
            order = new int[count];
        }
        for (int i = 0; i < count; i++)
        {
            int t = triangles[i];
            keys[i] = positions[indices[t]][axis];
            order[i] = t;
        }
        Array.Sort(keys, order, 0, count);
        // Within a plane the triangles keep the mesh's own order: a quad's two triangles stay
        // side by side, so their shared corners are transformed once.
        int distinct = 0;
        for (int start = 0, end; start < count; start = end)
        {
            for (end = start + 1; end < count && keys[end] == keys[start]; end++) { }
            Array.Sort(order, start, end - start);
            distinct++;
        }
        // Each bucket takes whole planes; past the cap, about an equal share of the triangles.
        int share = distinct <= MaxBucketsPerDirection ? 0 : (count + MaxBucketsPerDirection - 1) / MaxBucketsPerDirection;
        Bucket? bucket = null;
        var box = Empty;
        for (int i = 0; i < count; i++)
        {
            bool newPlane = i == 0 || keys[i] != keys[i - 1];
            if (bucket is null || (newPlane && (share == 0 || bucket.Triangles.Count >= share * 3)))
            {
                if (bucket is not null) Close(bucket, direction, axis, box);
                bucket = NextBucket(default);
                box = Empty;
            }
            int t = order[i];
            AddTriangle(bucket, indices, t);
            box = Grow(box, positions, indices, t);
        }
        Close(bucket!, direction, axis, box);
    }

    private static readonly (Vector3 Min, Vector3 Max) Empty = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>The box grown by a triangle's corners: all three count, so a face a rounding error off its plane is never wrongly skipped.</summary>
    private static (Vector3 Min, Vector3 Max) Grow((Vector3 Min, Vector3 Max) box, ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, int t)
    {
        for (int k = 0; k < 3; k++)
        {
            var p = positions[indices[t + k]];
            box = (Vector3.Min(box.Min, p), Vector3.Max(box.Max, p));
        }
        return box;
    }

    private static void Close(Bucket bucket, FaceDirection direction, int axis, (Vector3 Min, Vector3 Max) box)
    {
        bucket.Faces = new FaceGroup(direction, box.Min[axis], box.Max[axis]);
        bucket.Box = Bounds.FromMinMax(box.Min, box.Max);
    }

    /// <summary>A cleared bucket, reused from earlier sorts when there is one.</summary>
    private Bucket NextBucket(FaceGroup faces)
    {
        if (pool.Count == buckets.Count) pool.Add(new Bucket());
        var bucket = pool[buckets.Count];
        bucket.Faces = faces;
        bucket.Triangles.Clear();
        buckets.Add(bucket);
        return bucket;
    }

    private static void AddTriangle(Bucket bucket, ReadOnlySpan<int> indices, int t)
    {
        bucket.Triangles.Add(indices[t]);
        bucket.Triangles.Add(indices[t + 1]);
        bucket.Triangles.Add(indices[t + 2]);
    }

    /// <summary>The direction of a triangle with this (unnormalised) normal, or <see cref="Slanted"/>.</summary>
    private static int DirectionOf(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        int axis = size.X >= size.Y ? (size.X >= size.Z ? 0 : 2) : (size.Y >= size.Z ? 1 : 2);
        float along = size[axis];
        float across = size.X + size.Y + size.Z - along;
        if (!(along > 0) || across > along * AxisTolerance) return Slanted;
        return axis * 2 + (normal[axis] > 0 ? 0 : 1);
    }
}
