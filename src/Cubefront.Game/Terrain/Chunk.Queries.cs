using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class Chunk
{
    /// <summary>
    /// The block at a local position: from the chunk's own array inside it, else through the
    /// store, which may generate the neighbouring chunk.
    /// </summary>
    internal byte GetBlock(Vector3 local)
    {
        int x = (int)local.X, y = (int)local.Y, z = (int)local.Z;
        if (blocks is not null && ((x | y | z) & ~(Size - 1)) == 0)
            return blocks[x | y << LogSize | z << (2 * LogSize)];
        return cache?.GetBlock(Position + local) ?? (byte)BlockType.Air;
    }

    /// <summary>
    /// The light of a top face whose cell above is <paramref name="block"/> (world blocks): 125 when
    /// an opaque block lies within the 20 cells up the chunk's up direction, else 255. The mesher
    /// reads the same column from arrays; this is the walk through the world's queries.
    /// </summary>
    internal byte GetLightAt(Vector3 block)
    {
        if (world is null) return ChunkMesher.FullLight;
        var ray = new Ray(block, ChunkMesher.LightDirection(Transform.Up));
        foreach (Vector3 cell in world.GetCellsOnRay(ray, ChunkMesher.LightWalkCells))
        {
            if (!IsTransparentId(world.GetBlock(cell)))
                return ChunkMesher.CoveredLight;
        }
        return ChunkMesher.FullLight;
    }

    /// <summary>The atlas rectangle of a block type's face; an empty one when the atlas lacks that slot.</summary>
    internal Rect getUVForBlock(BlockType blockType, BlockFace face)
    {
        int slot = AtlasSlots.For(blockType, face);
        return slot < groundUVs.Length ? groundUVs[slot] : default;
    }

    /// <summary>Appends the four inset texture coordinates of a face, in vertex order.</summary>
    internal void AddUV(BlockType blockType, List<Vector2> uvs, BlockFace face) =>
        uvs.AddRange(ChunkMesher.FaceUvs(getUVForBlock(blockType, face)));
}
