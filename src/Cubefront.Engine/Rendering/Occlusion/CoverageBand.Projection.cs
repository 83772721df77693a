using System.Numerics;
using System.Runtime.Intrinsics;

namespace Cubefront.Engine;

// How a band finds a box on the screen.
internal sealed partial class CoverageBand
{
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
