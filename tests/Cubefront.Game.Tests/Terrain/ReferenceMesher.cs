/*
 * Works out the faces one chunk should show, as a list to compare with the real mesher's output.
 * Faces visits the cells with x outermost and y innermost, tries the six directions of faceOrder
 * at each, and records a corner and a shade for each face left uncovered. Light supplies the shade
 * of top faces. Both loop orders are part of the expected result, because the list is ordered.
 */
using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>
/// The chunk drawing done the slow, literal way: every neighbour outside the chunk read with a
/// block query, every top-face light walked cell by cell along the ray. The real mesher must
/// produce the same faces in the same order.
/// </summary>
internal static class ReferenceMesher
{
    /// <summary>
    /// Indexed by the numeric value of BlockFace, not by position in faceOrder, so the two arrays
    /// can't be reordered together.
    /// </summary>
    private static readonly Vector3[] firstCorners =
    [
        new(0, 0, 1), new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 1, 0), new(0, 0, 0),
    ];

    private static readonly (BlockFace Face, Vector3 Toward)[] faceOrder =
    [
        (BlockFace.South, -Vector3.UnitZ), (BlockFace.North, Vector3.UnitZ), (BlockFace.Bottom, -Vector3.UnitY),
        (BlockFace.Top, Vector3.UnitY), (BlockFace.West, -Vector3.UnitX), (BlockFace.East, Vector3.UnitX),
    ];

    public static List<(Vector3 FirstCorner, byte Shade)> Faces(BlockCache store, Vector3 origin, Vector3 up)
    {
        byte[] blocks = store.GetChunkData(origin, false)!;
        var faces = new List<(Vector3, byte)>();
        for (int x = 0; x < 16; x++)
        for (int z = 0; z < 16; z++)
        for (int y = 0; y < 16; y++)
        {
            // x runs fastest, then y, then z: cell (1, 2, 3) is at 1 + 32 + 768 = 801.
            byte id = blocks[x + 16 * y + 256 * z];
            if (id == 0) continue;
            var cell = new Vector3(x, y, z);
            foreach (var (face, toward) in faceOrder)
            {
                Vector3 next = cell + toward;
                bool inside = next is { X: >= 0 and <= 15, Y: >= 0 and <= 15, Z: >= 0 and <= 15 };
                byte neighbour = inside ? blocks[(int)next.X + 16 * (int)next.Y + 256 * (int)next.Z] : store.GetBlock(origin + next);
                // An equal neighbour hides the face too, so two touching glass blocks show nothing
                // between them. Ids above 60 count as solid without asking IsBlockTransparent.
                if (neighbour > 60 || !Chunk.IsBlockTransparent((BlockType)neighbour) || neighbour == id) continue;
                byte shade = face == BlockFace.Top ? Light(store, origin + cell + Vector3.UnitY, up) : (byte)255;
                faces.Add((cell + firstCorners[(int)face], shade));
            }
        }
        return faces;
    }

    private static byte Light(BlockCache store, Vector3 start, Vector3 up)
    {
        // Normalizing a zero vector would give NaN components, so a vanishing up becomes a zero
        // direction.
        Vector3 direction = up.Length() > 0.00001f ? Vector3.Normalize(up) : Vector3.Zero;
        foreach (Vector3 cell in new CellsOnRay(start, direction, 20))
        {
            byte id = store.GetBlock(cell);
            if (id > 60 || !Chunk.IsBlockTransparent((BlockType)id)) return 125;
        }
        return 255;
    }
}
