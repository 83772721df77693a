using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Turns the heights of a row of 16 columns into the row's 16 blocks at one world height, four
/// columns per vector. Lane-wise float subtraction and comparison round exactly as the scalar
/// ones do, so the bytes are the same on every device; without branches, the ground line that
/// wanders from column to column costs no mispredictions.
/// </summary>
internal readonly ref struct ColumnLayers
{
    private readonly Vector128<int> top;
    private readonly Vector128<int> soil;
    private readonly Vector128<int> under;
    private readonly Vector128<int> deep;

    /// <param name="layers">The blocks of the four depth bands: to 1, to 5, to 10, below.</param>
    public ColumnLayers(ReadOnlySpan<byte> layers)
    {
        top = Vector128.Create((int)layers[0]);
        soil = Vector128.Create((int)layers[1]);
        under = Vector128.Create((int)layers[2]);
        deep = Vector128.Create((int)layers[3]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void FillRow(Span<byte> row, ReadOnlySpan<float> heights, float worldY)
    {
        var y = Vector128.Create(worldY);
        Vector128<short> low = Vector128.Narrow(Blocks(heights[0..4], y), Blocks(heights[4..8], y));
        Vector128<short> high = Vector128.Narrow(Blocks(heights[8..12], y), Blocks(heights[12..16], y));
        Vector128.Narrow(low.AsUInt16(), high.AsUInt16()).CopyTo(row);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector128<int> Blocks(ReadOnlySpan<float> heights, Vector128<float> worldY)
    {
        var height = Vector128.Create(heights);
        Vector128<float> depth = height - worldY;
        Vector128<int> block = Vector128.ConditionalSelect(Vector128.GreaterThan(depth, Vector128.Create(1f)).AsInt32(), soil, top);
        block = Vector128.ConditionalSelect(Vector128.GreaterThan(depth, Vector128.Create(5f)).AsInt32(), under, block);
        block = Vector128.ConditionalSelect(Vector128.GreaterThan(depth, Vector128.Create(10f)).AsInt32(), deep, block);
        return block & Vector128.GreaterThanOrEqual(height, worldY).AsInt32();
    }
}
