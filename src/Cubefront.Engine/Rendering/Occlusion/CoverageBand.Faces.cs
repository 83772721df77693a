using System.Numerics;
using System.Runtime.Intrinsics;

namespace Cubefront.Engine;

// How a band fills the faces of a solid box into its rows.
internal sealed partial class CoverageBand
{
    /// <summary>The face through four of the last projected box's corners: clipped to the near plane, then filled.</summary>
    private bool AddFace(int a, int b, int c, int d)
    {
        if (cornersInFront)
        {
            // Nothing to clip, and the corners are projected already.
            scratch[0] = ScreenCorner(a);
            scratch[1] = ScreenCorner(b);
            scratch[2] = ScreenCorner(c);
            scratch[3] = ScreenCorner(d);
            return Fill(4);
        }
        Span<Vector3> quad = [boxCorners[a], boxCorners[b], boxCorners[c], boxCorners[d]];
        int count = ClipToNear(quad);
        if (count < 3) return false;
        for (int k = 0; k < count; k++) scratch[k] = ToCells(clipped[k]);
        return Fill(count);
    }

    /// <summary>Clip x, clip y and w of a world point.</summary>
    private Vector3 Clip(Vector3 p)
    {
        ref readonly var m = ref viewProjection;
        return new Vector3(
            p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41,
            p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42,
            p.X * m.M14 + p.Y * m.M24 + p.Z * m.M34 + m.M44);
    }

    /// <summary>The quad cut to the part at or beyond the near distance, into <see cref="clipped"/>; its vertex count.</summary>
    private int ClipToNear(ReadOnlySpan<Vector3> quad)
    {
        int count = 0;
        for (int k = 0; k < quad.Length; k++)
        {
            Vector3 a = quad[k], b = quad[(k + 1) % quad.Length];
            bool aIn = a.Z >= near, bIn = b.Z >= near;
            if (aIn) clipped[count++] = a;
            if (aIn != bIn)
            {
                float t = (near - a.Z) / (b.Z - a.Z);
                var cut = Vector3.Lerp(a, b, t);
                cut.Z = near;
                clipped[count++] = cut;
            }
        }
        return count;
    }

    /// <summary>A clip-space point (x, y, w) in front of the eye as cell coordinates with 1/w, which is affine across the screen on a plane.</summary>
    private static Vector3 ToCells(Vector3 c)
    {
        float inverse = 1f / c.Z;
        return new Vector3((c.X * inverse + 1f) * 0.5f * Width, (c.Y * inverse + 1f) * 0.5f * Height, inverse);
    }

    /// <summary>Marks the cells of the band's rows wholly inside the convex polygon in <see cref="scratch"/> (cell x, y, 1/w).</summary>
    private bool Fill(int count)
    {
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (int k = 0; k < count; k++)
        {
            var s = scratch[k];
            minX = MathF.Min(minX, s.X);
            maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxY = MathF.Max(maxY, s.Y);
        }
        // The cells that lie wholly within the polygon's extent.
        int x0 = (int)MathF.Ceiling(Math.Clamp(minX, 0f, Width)), x1 = (int)MathF.Floor(Math.Clamp(maxX, 0f, Width)) - 1;
        int y0 = (int)MathF.Ceiling(Math.Clamp(minY, 0f, Height)), y1 = (int)MathF.Floor(Math.Clamp(maxY, 0f, Height)) - 1;
        if (x1 < x0 || y1 < y0) return false;
        int firstTileRow = FirstOwned(y0 / TileSize);
        if (firstTileRow > y1 / TileSize) return false;
        if (!TryDepthPlane(count, out float a, out float b, out float c0)) return false;

        float area = 0;
        for (int k = 0; k < count; k++)
        {
            Vector3 p = scratch[k], q = scratch[(k + 1) % count];
            area += p.X * q.Y - q.X * p.Y;
        }
        float winding = area > 0 ? 1f : -1f;
        // Each edge is e(x, y) = ex · x + ey · y + ec, positive inside by the margin.
        lowCount = highCount = rowCount = 0;
        for (int k = 0; k < count; k++)
        {
            Vector3 p = scratch[k], q = scratch[(k + 1) % count];
            float dx = (q.X - p.X) * winding, dy = (q.Y - p.Y) * winding;
            float ex = -dy, ey = dx, ec = dy * p.X - dx * p.Y - EdgeMargin * MathF.Sqrt(dx * dx + dy * dy);
            if (ex > 0) lowBounds[lowCount++] = new Vector2(-ey / ex, -ec / ex);
            else if (ex < 0) highBounds[highCount++] = new Vector2(-ey / ex, -ec / ex);
            else rowBounds[rowCount++] = new Vector2(ey, ec);
        }

        // Row by row of cell corners, the corners inside lie between two bounds; a cell is
        // covered when its four corners are, and its farthest point is the corner where 1/w is least.
        int farX = a > 0 ? 0 : 1, farY = b > 0 ? 0 : 1;
        // Pushed a little farther, so rounding never makes a face nearer than it is.
        const float farther = 1f / (1f + DepthMargin);
        bool marked = false;
        for (int ty = firstTileRow; ty <= y1 / TileSize; ty += step)
        {
            // Every tile the fill may touch is worked out again when next asked.
            tileStale.AsSpan(ty * TilesAcross + x0 / TileSize, x1 / TileSize - x0 / TileSize + 1).Fill(true);
            int top = Math.Max(y0, ty * TileSize), bottom = Math.Min(y1, ty * TileSize + TileSize - 1);
            CornerSpan(top, x0, x1 + 1, out int lowFirst, out int lowLast);
            for (int y = top; y <= bottom; y++)
            {
                CornerSpan(y + 1, x0, x1 + 1, out int highFirst, out int highLast);
                int left = Math.Max(lowFirst, highFirst), right = Math.Min(lowLast, highLast) - 1;
                if (right >= left)
                {
                    // Inside the face 1/w lies between its vertices' values, all positive: a running maximum keeps the nearest cover.
                    float start = (a * (left + farX) + b * (y + farY) + c0) * farther;
                    RaiseRow(cover, y * Width + left, right - left + 1, start, a * farther);
                    marked = true;
                }
                lowFirst = highFirst;
                lowLast = highLast;
            }
        }
        return marked;
    }

    /// <summary>map[from + i] = max(map[from + i], start + step · i) for i below length.</summary>
    private static void RaiseRow(float[] map, int from, int length, float start, float step)
    {
        int i = 0, lanes = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated)
        {
            var values = new Vector<float>(start) + ramp * step;
            var stride = new Vector<float>(step * lanes);
            for (; i <= length - lanes; i += lanes)
            {
                var slice = map.AsSpan(from + i, lanes);
                Vector.Max(new Vector<float>(slice), values).CopyTo(slice);
                values += stride;
            }
            // The rest in one masked step, where a whole vector still fits in the map.
            if (i < length && from + i + lanes <= map.Length)
            {
                var slice = map.AsSpan(from + i, lanes);
                var old = new Vector<float>(slice);
                var within = Vector.LessThan(ramp, new Vector<float>(length - i));
                Vector.ConditionalSelect(within, Vector.Max(old, values), old).CopyTo(slice);
                return;
            }
        }
        for (; i < length; i++)
            map[from + i] = MathF.Max(map[from + i], start + step * i);
    }

    private static Vector<float> Ramp()
    {
        Span<float> lanes = stackalloc float[Vector<float>.Count];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = i;
        return new Vector<float>(lanes);
    }

    /// <summary>The corners of row <paramref name="y"/> from <paramref name="from"/> to <paramref name="to"/> inside every edge: first to last, empty when last &lt; first.</summary>
    private void CornerSpan(int y, int from, int to, out int first, out int last)
    {
        // Open bounds beyond the row's ends, which themselves count.
        float low = from - 1, high = to + 1;
        for (int k = 0; k < lowCount; k++) low = MathF.Max(low, lowBounds[k].X * y + lowBounds[k].Y);
        for (int k = 0; k < highCount; k++) high = MathF.Min(high, highBounds[k].X * y + highBounds[k].Y);
        for (int k = 0; k < rowCount; k++)
            if (!(rowBounds[k].X * y + rowBounds[k].Y > 0)) high = float.NegativeInfinity;
        // Strictly inside: the bounds themselves do not count.
        first = (int)MathF.Floor(MathF.Min(MathF.Max(low, from - 1), to + 1)) + 1;
        last = (int)MathF.Ceiling(MathF.Min(MathF.Max(high, from - 1), to + 1)) - 1;
        first = Math.Max(first, from);
        last = Math.Min(last, to);
    }

    /// <summary>1/w = a · x + b · y + c across the polygon in <see cref="scratch"/>, from its widest corner triangle.</summary>
    private bool TryDepthPlane(int count, out float a, out float b, out float c)
    {
        a = b = c = 0;
        // The vertex farthest from the first, then the one farthest from that line: a well-shaped triangle.
        Vector3 p0 = scratch[0];
        int i1 = 1;
        for (int k = 2; k < count; k++)
            if (DistanceSquared2(scratch[k], p0) > DistanceSquared2(scratch[i1], p0)) i1 = k;
        Vector3 p1 = scratch[i1];
        int i2 = -1;
        float best = 0;
        for (int k = 1; k < count; k++)
        {
            if (k == i1) continue;
            float twice = MathF.Abs(Cross2(p1 - p0, scratch[k] - p0));
            if (twice > best)
            {
                best = twice;
                i2 = k;
            }
        }
        if (i2 < 0 || best < 1e-6f) return false;
        Vector3 p2 = scratch[i2];
        float det = Cross2(p1 - p0, p2 - p0);
        Vector3 d1 = p1 - p0, d2 = p2 - p0;
        a = (d1.Z * d2.Y - d2.Z * d1.Y) / det;
        b = (d2.Z * d1.X - d1.Z * d2.X) / det;
        c = p0.Z - a * p0.X - b * p0.Y;
        return true;
    }
}
