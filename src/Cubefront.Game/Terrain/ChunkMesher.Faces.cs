using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public sealed partial class ChunkMesher
{
    // Corner offsets and triangle order per face, indexed by BlockFace. The triangles are wound
    // so that each face is seen from the neighbour's side, outside the block.
    private static readonly Vector3[][] corners =
    [
        [new(0, 0, 1), new(1, 1, 1), new(1, 0, 1), new(0, 1, 1)], // North
        [new(0, 0, 0), new(1, 1, 0), new(1, 0, 0), new(0, 1, 0)], // South
        [new(0, 0, 1), new(0, 1, 0), new(0, 0, 0), new(0, 1, 1)], // West
        [new(1, 0, 1), new(1, 1, 0), new(1, 0, 0), new(1, 1, 1)], // East
        [new(0, 1, 0), new(1, 1, 1), new(1, 1, 0), new(0, 1, 1)], // Top
        [new(0, 0, 0), new(1, 0, 1), new(1, 0, 0), new(0, 0, 1)], // Bottom
    ];

    private static readonly int[][] triangles =
    [
        [0, 2, 1, 0, 1, 3], // North
        [0, 1, 2, 0, 3, 1], // South
        [0, 3, 1, 0, 1, 2], // West
        [0, 1, 3, 0, 2, 1], // East
        [0, 1, 2, 0, 3, 1], // Top
        [0, 2, 1, 0, 1, 3], // Bottom
    ];

    // Four inset texture coordinates per atlas slot, in vertex order.
    private Vector2[] atlasCorners = [];
    private bool missingSlotLogged;

    /// <summary>Takes the atlas rectangles, one per slot in slot order, in the atlas's 0-1 coordinates.</summary>
    public void SetAtlas(ReadOnlySpan<Rect> rectangles)
    {
        atlasCorners = new Vector2[rectangles.Length * 4];
        for (int slot = 0; slot < rectangles.Length; slot++)
            FaceUvs(rectangles[slot]).CopyTo(atlasCorners.AsSpan(slot * 4, 4));
        missingSlotLogged = false;
    }

    /// <summary>The four texture coordinates of a face drawn from this rectangle, in vertex order.</summary>
    public static Vector2[] FaceUvs(Rect rectangle)
    {
        float left = rectangle.X;
        float bottom = rectangle.Y;
        float right = left + rectangle.Width;
        float top = bottom + rectangle.Height;
        return
        [
            new(left + UvInset, bottom + UvInset),
            new(right - UvInset, top - UvInset),
            new(right - UvInset, bottom + UvInset),
            new(left + UvInset, top - UvInset),
        ];
    }

    private void AddFace(BlockFace face, byte id, int x, int y, int z, byte light)
    {
        int first = VertexCount;

        var cell = new Vector3(x, y, z);
        Vector3[] offsets = corners[(int)face];
        for (int k = 0; k < 4; k++)
            vertices[first + k] = cell + offsets[k];

        int[] order = triangles[(int)face];
        for (int k = 0; k < 6; k++)
            indices[IndexCount + k] = first + order[k];
        IndexCount += 6;

        var colour = new Color32(light, light, light, 255);
        for (int k = 0; k < 4; k++)
            colours[first + k] = colour;

        int slot = AtlasSlots.For(id, face);
        if (slot * 4 + 4 <= atlasCorners.Length)
        {
            atlasCorners.AsSpan(slot * 4, 4).CopyTo(uvs.AsSpan(first, 4));
        }
        else
        {
            LogMissingSlot(slot);
            uvs.AsSpan(first, 4).Clear();
        }
        VertexCount = first + 4;
    }
}
