using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// Draws solid boxes into some rows of a <see cref="CoverageMap"/>'s cells and answers for them:
/// the rows of every <c>step</c>-th tile row from the <c>first</c>, so that bands filled at once
/// on their threads share no cell and get like shares of the screen. What a band leaves in its
/// rows is what one band over the whole screen would leave there. Allocation-free once made.
/// </summary>
internal sealed partial class CoverageBand
{
    private const int Width = CoverageMap.Width;
    private const int Height = CoverageMap.Height;
    private const int TileSize = CoverageMap.TileSize;
    private const int TilesAcross = CoverageMap.TilesAcross;

    /// <summary>A corner counts as inside a face only this far (in cells) within each of its edges, against rounding.</summary>
    private const float EdgeMargin = 1e-3f;

    /// <summary>Stored depths are pushed this share farther, so rounding never makes a face nearer than it is.</summary>
    private const float DepthMargin = 1e-3f;

    private static readonly Vector<float> ramp = Ramp();

    // The map's cells and tiles, shared with the other bands, each keeping to its own rows.
    private readonly float[] cover;
    private readonly float[] tileCover;
    private readonly bool[] tileStale;
    private readonly int first, step;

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

    /// <summary>A band of the tile rows <paramref name="firstTileRow"/>, + <paramref name="tileRowStep"/>, and so on, of the map's arrays.</summary>
    public CoverageBand(float[] cells, float[] tiles, bool[] staleTiles, int firstTileRow, int tileRowStep)
    {
        cover = cells;
        tileCover = tiles;
        tileStale = staleTiles;
        first = firstTileRow;
        step = tileRowStep;
    }

    /// <summary>Takes up the camera of a map just emptied.</summary>
    public void Begin(in Matrix4x4 worldToClip, Vector3 eyePosition, float nearDistance)
    {
        viewProjection = worldToClip;
        eye = eyePosition;
        near = nearDistance;
    }

    /// <summary>False only when the band's rows hide the box wholly (see <see cref="CoverageMap.MayBeSeen"/>).</summary>
    public bool MayBeSeen(in Bounds box) =>
        !TryScreenRect(box, out float nearest, out int x0, out int y0, out int x1, out int y1) || !Hides(nearest, x0, y0, x1, y1);

    /// <summary>The boxes that marked the band's rows in its last <see cref="DrawOccluders"/>.</summary>
    public int Marked { get; private set; }

    /// <summary>Draws the solid boxes of the cells the walk reached, nearest cells first, into the band's rows.</summary>
    public void DrawOccluders(OcclusionWalk walk, OcclusionGrid grid)
    {
        Marked = 0;
        int tried = 0;
        for (int n = 0; n < walk.ReachedCount; n++)
        {
            var (x, y, z) = walk.ReachedCell(n);
            var boxes = grid.OccludersOf(x, y, z);
            if (boxes.IsEmpty) continue;
            var cell = Bounds.FromMinMax(new Vector3(x, y, z) * grid.CellSize, new Vector3(x + 1, y + 1, z + 1) * grid.CellSize);
            // A chunk too small on the screen or already hidden holds nothing that would mark the band.
            if (!MayMark(cell)) continue;
            foreach (ref readonly var box in boxes)
            {
                if (AddOccluder(box)) Marked++;
                if (++tried == OcclusionCulling.MaxOccludersPerCamera) return;
            }
        }
    }

    /// <summary>
    /// Whether solid boxes within a region could mark the band: false when the region is less
    /// than a cell across on the screen (no face within it covers a whole cell) or lies wholly
    /// behind what the band already holds.
    /// </summary>
    private bool MayMark(in Bounds region)
    {
        if (!TryScreenRect(region, out float nearest, out int x0, out int y0, out int x1, out int y1)) return true;
        return x1 - x0 >= 1 && y1 - y0 >= 1 && !Hides(nearest, x0, y0, x1, y1);
    }

    /// <summary>
    /// Marks the cells of the band that the faces of a box wholly filled with opaque matter cover,
    /// the faces that turn to the eye only. False when it covered no whole cell of the band: too
    /// small on the screen, out of sight or outside the band.
    /// </summary>
    public bool AddOccluder(in Bounds box)
    {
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
        return marked;
    }

    /// <summary>The first of the band's tile rows from <paramref name="tileRow"/> on.</summary>
    private int FirstOwned(int tileRow) => tileRow + ((first - tileRow) % step + step) % step;

    /// <summary>Whether every cell of the band's rows from (x0, y0) to (x1, y1) holds cover nearer than <paramref name="nearest"/>.</summary>
    private bool Hides(float nearest, int x0, int y0, int x1, int y1)
    {
        float inverse = 1f / nearest;
        // Tile by tile: a tile wholly inside the rectangle is settled by its least cover.
        for (int ty = FirstOwned(y0 / TileSize); ty <= y1 / TileSize; ty += step)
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

    /// <summary>The least cover of a tile's cells, worked out again if a fill has touched it since last asked.</summary>
    public float LeastCover(int tx, int ty)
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
}
