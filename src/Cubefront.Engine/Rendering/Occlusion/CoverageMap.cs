using System.Numerics;
using System.Runtime.Intrinsics;

namespace Cubefront.Engine;

/// <summary>
/// A coarse picture of what solid boxes hide from one camera: the screen cut into
/// <see cref="Width"/> × <see cref="Height"/> cells, each holding the depth beyond which
/// everything in the cell is hidden (kept as its inverse, 0 for none, so that filling a row is
/// a running maximum). It errs only toward drawing: an occluder marks a cell only where one of
/// its faces covers the whole cell, and with the face's farthest depth over the cell; a box is hidden only when every cell its screen rectangle touches is marked nearer than
/// the box's nearest point. Depths are the clip w of the camera's projection, the distance along
/// the view. Allocation-free once made.
/// </summary>
internal sealed class CoverageMap
{
    public const int Width = 256;
    public const int Height = 144;

    /// <summary>A corner counts as inside a face only this far (in cells) within each of its edges, against rounding.</summary>
    private const float EdgeMargin = 1e-3f;

    /// <summary>Stored depths are pushed this share farther, so rounding never makes a face nearer than it is.</summary>
    private const float DepthMargin = 1e-3f;

    /// <summary>Cells per side of a tile, whose least cover answers for all of its cells at once.</summary>
    private const int TileSize = 8;
    private const int TilesAcross = Width / TileSize;
    private const int TilesDown = Height / TileSize;

    /// <summary>Per cell, 1 / the depth beyond which all is hidden; 0: nothing is.</summary>
    private readonly float[] cover = new float[Width * Height];

    /// <summary>Per tile, the least cover of its cells, worked out again when asked after a fill touched it.</summary>
    private readonly float[] tileCover = new float[TilesAcross * TilesDown];
    private readonly bool[] tileStale = new bool[TilesAcross * TilesDown];
    private static readonly Vector<float> ramp = Ramp();
    private readonly Vector3[] clipped = new Vector3[8];
    private readonly Vector3[] boxCorners = new Vector3[8];
    private readonly Vector3[] scratch = new Vector3[8];
    /// <summary>The last projected box's corners in cell coordinates with 1/w, valid when <see cref="cornersInFront"/>.</summary>
    private readonly float[] screenX = new float[8], screenY = new float[8], screenInverse = new float[8];
    private bool cornersInFront;
    /// <summary>Whether the last projected box, wholly in front, spans a whole cell on the screen: no face of one that does not can mark any.</summary>
    private bool spansWholeCell;
    // The edges of the face being filled as bounds on a row's x (slope and offset in y): those
    // below which, those above which corners lie outside, and rows' own (ey · y + ec > 0 inside).
    private readonly Vector2[] lowBounds = new Vector2[8];
    private readonly Vector2[] highBounds = new Vector2[8];
    private readonly Vector2[] rowBounds = new Vector2[8];
    private int lowCount, highCount, rowCount;
    private Matrix4x4 viewProjection;
    private Vector3 eye;
    private float near;

    /// <summary>Whether the map answers <see cref="MayBeSeen"/>; until <see cref="Begin"/> every box may be seen.</summary>
    public bool Active { get; private set; }

    /// <summary>Occluders that marked the map since <see cref="Begin"/>.</summary>
    public int OccludersDrawn { get; private set; }

    /// <summary>Empties the map for a camera with this row-vector world-to-clip matrix, eye and near distance.</summary>
    public void Begin(in Matrix4x4 worldToClip, Vector3 eyePosition, float nearDistance)
    {
        viewProjection = worldToClip;
        eye = eyePosition;
        near = Math.Max(nearDistance, 1e-4f);
        Array.Clear(cover);
        Array.Clear(tileCover);
        Array.Clear(tileStale);
        OccludersDrawn = 0;
        Active = true;
    }

    /// <summary>Answers every box with "may be seen" until the next <see cref="Begin"/>.</summary>
    public void Stop() => Active = false;

    /// <summary>
    /// False only when the box lies wholly behind what the map holds. A box that reaches behind
    /// the near plane, or whose screen rectangle leaves the screen entirely, may be seen.
    /// </summary>
    public bool MayBeSeen(in Bounds box)
    {
        if (!Active) return true;
        return !TryScreenRect(box, out float nearest, out int x0, out int y0, out int x1, out int y1) || !Hides(nearest, x0, y0, x1, y1);
    }

    /// <summary>Whether every cell from (x0, y0) to (x1, y1) holds cover nearer than <paramref name="nearest"/>.</summary>
    private bool Hides(float nearest, int x0, int y0, int x1, int y1)
    {
        float inverse = 1f / nearest;
        // Tile by tile: a tile wholly inside the rectangle is settled by its least cover.
        for (int ty = y0 / TileSize; ty <= y1 / TileSize; ty++)
        {
            int top = Math.Max(y0, ty * TileSize), bottom = Math.Min(y1, ty * TileSize + TileSize - 1);
            for (int tx = x0 / TileSize; tx <= x1 / TileSize; tx++)
            {
                int left = Math.Max(x0, tx * TileSize), right = Math.Min(x1, tx * TileSize + TileSize - 1);
                if (bottom - top == TileSize - 1 && right - left == TileSize - 1 && LeastCover(tx, ty) > inverse) continue;
                for (int y = top; y <= bottom; y++)
                    if (!Covered(y * Width + left, right - left + 1, inverse)) return false;
            }
        }
        return true;
    }

    /// <summary>Whether the cells from <paramref name="from"/> on, <paramref name="length"/> of them, all hold cover above <paramref name="inverse"/>.</summary>
    private bool Covered(int from, int length, float inverse)
    {
        int i = 0, lanes = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated)
        {
            var bound = new Vector<float>(inverse);
            for (; i <= length - lanes; i += lanes)
                if (!Vector.GreaterThanAll(new Vector<float>(cover.AsSpan(from + i, lanes)), bound)) return false;
            // The rest in one step, the lanes beyond the row taken as covered.
            if (i < length && from + i + lanes <= cover.Length)
            {
                var beyond = Vector.GreaterThanOrEqual(ramp, new Vector<float>(length - i));
                var above = Vector.GreaterThan(new Vector<float>(cover.AsSpan(from + i, lanes)), bound);
                return Vector.EqualsAll(above | beyond, new Vector<int>(-1));
            }
        }
        for (; i < length; i++)
            if (!(cover[from + i] > inverse)) return false;
        return true;
    }

    private float LeastCover(int tx, int ty)
    {
        int tile = ty * TilesAcross + tx;
        if (!tileStale[tile]) return tileCover[tile];
        var least = new Vector<float>(float.PositiveInfinity);
        float leastScalar = float.PositiveInfinity;
        for (int y = ty * TileSize; y < ty * TileSize + TileSize; y++)
        {
            var row = cover.AsSpan(y * Width + tx * TileSize, TileSize);
            int i = 0;
            if (Vector.IsHardwareAccelerated)
                for (; i <= TileSize - Vector<float>.Count; i += Vector<float>.Count)
                    least = Vector.Min(least, new Vector<float>(row.Slice(i, Vector<float>.Count)));
            for (; i < TileSize; i++) leastScalar = MathF.Min(leastScalar, row[i]);
        }
        for (int lane = 0; lane < Vector<float>.Count; lane++) leastScalar = MathF.Min(leastScalar, least[lane]);
        tileCover[tile] = leastScalar;
        tileStale[tile] = false;
        return leastScalar;
    }

    /// <summary>
    /// Whether solid boxes within a region could mark the map: false when the region is less than
    /// a cell across on the screen (no face within it covers a whole cell) or lies wholly behind
    /// what the map already holds, so a caller can pass over everything in it at once.
    /// </summary>
    public bool MayMark(in Bounds region)
    {
        if (!Active) return false;
        if (!TryScreenRect(region, out _, out int x0, out int y0, out int x1, out int y1)) return true;
        return x1 - x0 >= 1 && y1 - y0 >= 1 && MayBeSeen(region);
    }

    /// <summary>
    /// Marks the cells that the faces of a box wholly filled with opaque matter cover, the faces
    /// that turn to the eye only. False when it covered no whole cell: too small on the screen,
    /// or out of sight.
    /// </summary>
    public bool AddOccluder(in Bounds box)
    {
        if (!Active) return false;
        bool onScreen = TryScreenRect(box, out float nearest, out int x0, out int y0, out int x1, out int y1);
        if (cornersInFront)
        {
            // Off the screen, or less than a whole cell across, no face of it covers a whole cell.
            if (!onScreen || !spansWholeCell) return false;
            // A box already hidden would only mark cells with cover farther than they hold.
            if (Hides(nearest, x0, y0, x1, y1)) return false;
        }
        Vector3 min = box.Min, max = box.Max;
        bool marked = false;
        // The corners of the box's faces, by axis and side, in order round each face (corner k: bit 0 x, bit 1 y, bit 2 z at max).
        if (eye.X < min.X) marked |= AddFace(0, 2, 6, 4);
        else if (eye.X > max.X) marked |= AddFace(1, 3, 7, 5);
        if (eye.Y < min.Y) marked |= AddFace(0, 1, 5, 4);
        else if (eye.Y > max.Y) marked |= AddFace(2, 3, 7, 6);
        if (eye.Z < min.Z) marked |= AddFace(0, 1, 3, 2);
        else if (eye.Z > max.Z) marked |= AddFace(4, 5, 7, 6);
        if (marked) OccludersDrawn++;
        return marked;
    }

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

    /// <summary>Marks the cells wholly inside the convex polygon in <see cref="scratch"/> (cell x, y, 1/w).</summary>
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
        // Every tile the fill may touch is worked out again when next asked.
        for (int ty = y0 / TileSize; ty <= y1 / TileSize; ty++)
            tileStale.AsSpan(ty * TilesAcross + x0 / TileSize, x1 / TileSize - x0 / TileSize + 1).Fill(true);
        CornerSpan(y0, x0, x1 + 1, out int lowFirst, out int lowLast);
        for (int y = y0; y <= y1; y++)
        {
            CornerSpan(y + 1, x0, x1 + 1, out int highFirst, out int highLast);
            int first = Math.Max(lowFirst, highFirst), last = Math.Min(lowLast, highLast) - 1;
            if (last >= first)
            {
                // Inside the face 1/w lies between its vertices' values, all positive: a running maximum keeps the nearest cover.
                float start = (a * (first + farX) + b * (y + farY) + c0) * farther;
                RaiseRow(cover, y * Width + first, last - first + 1, start, a * farther);
                marked = true;
            }
            lowFirst = highFirst;
            lowLast = highLast;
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

    /// <summary>Whether a stretch of device coordinates holds a whole cell of the screen, as <see cref="Fill"/> counts them.</summary>
    private static bool WholeCells(float low, float high, int cells) =>
        MathF.Floor(Math.Clamp((high + 1f) * 0.5f * cells, 0f, cells)) - 1 >= MathF.Ceiling(Math.Clamp((low + 1f) * 0.5f * cells, 0f, cells));

    /// <summary>The cell that a device coordinate falls in, nudged outward a little; kept within a cell of the screen.</summary>
    private static int CellBelow(float device, int cells, bool grow = false)
    {
        float cell = (device + 1f) * 0.5f * cells + (grow ? 1e-3f : -1e-3f);
        return (int)MathF.Floor(Math.Clamp(cell, -1f, cells + 1f));
    }

    private Vector3 ScreenCorner(int k) => new(screenX[k], screenY[k], screenInverse[k]);

    private static readonly Vector256<float> AlongLanes = Vector256.Create(0f, 1, 0, 1, 0, 1, 0, 1);
    private static readonly Vector256<float> UpLanes = Vector256.Create(0f, 0, 1, 1, 0, 0, 1, 1);
    private static readonly Vector256<float> AcrossLanes = Vector256.Create(0f, 0, 0, 0, 1, 1, 1, 1);

    private static float LeastLane(Vector256<float> v)
    {
        var half = Vector128.Min(v.GetLower(), v.GetUpper());
        half = Vector128.Min(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
        return MathF.Min(half.ToScalar(), half.GetElement(1));
    }

    private static float Cross2(Vector3 p, Vector3 q) => p.X * q.Y - p.Y * q.X;

    private static float DistanceSquared2(Vector3 p, Vector3 q) => (p.X - q.X) * (p.X - q.X) + (p.Y - q.Y) * (p.Y - q.Y);

    /// <summary>
    /// The cells the box's screen rectangle touches (grown to whole cells, cut to the screen) and
    /// the box's nearest depth; false when the box reaches behind the near plane or lies off the screen.
    /// </summary>
    private bool TryScreenRect(in Bounds box, out float nearest, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        ref readonly var m = ref viewProjection;
        Vector3 min = box.Min, size = box.Size;
        // Corners as the clip of the min corner plus the clip of each edge: clip space is linear.
        var origin = Clip(min);
        var along = new Vector3(size.X * m.M11, size.X * m.M12, size.X * m.M14);
        var up = new Vector3(size.Y * m.M21, size.Y * m.M22, size.Y * m.M24);
        var across = new Vector3(size.Z * m.M31, size.Z * m.M32, size.Z * m.M34);
        // All eight corners at once, a lane each (lane k: bit 0 x, bit 1 y, bit 2 z at max).
        var cx = Vector256.Create(origin.X) + Vector256.Create(along.X) * AlongLanes + Vector256.Create(up.X) * UpLanes + Vector256.Create(across.X) * AcrossLanes;
        var cy = Vector256.Create(origin.Y) + Vector256.Create(along.Y) * AlongLanes + Vector256.Create(up.Y) * UpLanes + Vector256.Create(across.Y) * AcrossLanes;
        var cw = Vector256.Create(origin.Z) + Vector256.Create(along.Z) * AlongLanes + Vector256.Create(up.Z) * UpLanes + Vector256.Create(across.Z) * AcrossLanes;
        bool inFront = Vector256.GreaterThanOrEqualAll(cw, Vector256.Create(near));
        cornersInFront = inFront;
        if (!inFront)
        {
            // Faces of a box through the near plane are clipped from the clip-space corners.
            for (int k = 0; k < 8; k++) boxCorners[k] = new Vector3(cx[k], cy[k], cw[k]);
            nearest = 0;
            return false;
        }
        var inverse = Vector256<float>.One / cw;
        var sx = cx * inverse;
        var sy = cy * inverse;
        inverse.CopyTo(screenInverse);
        ((sx + Vector256<float>.One) * (0.5f * Width)).CopyTo(screenX);
        ((sy + Vector256<float>.One) * (0.5f * Height)).CopyTo(screenY);
        nearest = LeastLane(cw);
        float minX = LeastLane(sx), maxX = -LeastLane(-sx);
        float minY = LeastLane(sy), maxY = -LeastLane(-sy);
        spansWholeCell = WholeCells(minX, maxX, Width) && WholeCells(minY, maxY, Height);
        x0 = CellBelow(minX, Width);
        x1 = CellBelow(maxX, Width, grow: true);
        y0 = CellBelow(minY, Height);
        y1 = CellBelow(maxY, Height, grow: true);
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width - 1);
        y1 = Math.Min(y1, Height - 1);
        return x0 <= x1 && y0 <= y1;
    }
}
