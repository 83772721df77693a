namespace Cubefront.Engine;

/// <summary>
/// Which pairs of a cell's six faces are joined by see-through space inside the cell: one bit
/// for each of the 15 pairs. A line of sight that enters through one face can leave through
/// another only when the two are linked.
/// </summary>
public readonly record struct CellLinks(ushort Bits)
{
    public const int FaceCount = 6;

    /// <summary>Every face joined to every other: open space, or a cell whose contents are not known.</summary>
    public static CellLinks All { get; } = new((ushort)((1 << 15) - 1));

    /// <summary>No face joined to another: a cell with no way through it.</summary>
    public static CellLinks None { get; } = new(0);

    /// <summary>Whether sight can pass from face <paramref name="a"/> to face <paramref name="b"/>; a face is not linked to itself.</summary>
    public bool Connects(CellFace a, CellFace b) => a != b && (Bits & PairBit(a, b)) != 0;

    /// <summary>These links, and every pair among the faces whose bits are set in <paramref name="faceMask"/> (bit n for face n).</summary>
    public CellLinks WithAllPairsOf(int faceMask)
    {
        int bits = Bits;
        for (int a = 0; a < FaceCount; a++)
        {
            if ((faceMask >> a & 1) == 0) continue;
            for (int b = a + 1; b < FaceCount; b++)
                if ((faceMask >> b & 1) != 0) bits |= PairBit((CellFace)a, (CellFace)b);
        }
        return new CellLinks((ushort)bits);
    }

    /// <summary>The faces linked to <paramref name="face"/>, as a mask with bit n for face n.</summary>
    public int LinkedTo(CellFace face)
    {
        int mask = 0;
        for (int other = 0; other < FaceCount; other++)
            if (Connects(face, (CellFace)other)) mask |= 1 << other;
        return mask;
    }

    private static int PairBit(CellFace a, CellFace b)
    {
        int low = Math.Min((int)a, (int)b), high = Math.Max((int)a, (int)b);
        // Pairs (0,1) … (0,5), (1,2) … (1,5), …, (4,5) numbered 0 to 14.
        int index = low * (2 * FaceCount - low - 1) / 2 + (high - low - 1);
        return 1 << index;
    }
}
