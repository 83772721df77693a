using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>Change-mask records as the map files hold them: a chunk origin and a 4096-byte mask.</summary>
public static class ChangeRecords
{
    /// <summary>A mask that changes nothing but the one cell whose index is <paramref name="block"/>, to that block.</summary>
    public static byte[] Mask(byte block)
    {
        var mask = Enumerable.Repeat(BlockCache.NOCHANGE, 4096).ToArray();
        mask[block] = block;
        return mask;
    }

    /// <summary>Writes record number <paramref name="record"/>: the origin's three whole numbers, then <see cref="Mask"/>.</summary>
    public static void Write(byte[] bytes, int record, Vector3 origin, byte block)
    {
        int start = record * BlockCache.changeSize;
        BitConverter.TryWriteBytes(bytes.AsSpan(start), (int)origin.X);
        BitConverter.TryWriteBytes(bytes.AsSpan(start + 4), (int)origin.Y);
        BitConverter.TryWriteBytes(bytes.AsSpan(start + 8), (int)origin.Z);
        Mask(block).CopyTo(bytes, start + 12);
    }
}
