using System.Numerics;

namespace Cubefront.Game.Terrain;

public sealed partial class ChunkMesher
{
    /// <summary>Top faces look this many cells up for cover, starting with the cell above.</summary>
    public const int LightWalkCells = 20;

    /// <summary>The grey of a top face with nothing opaque within the walk, and of every other face.</summary>
    public const byte FullLight = 255;

    /// <summary>The grey of a top face under cover.</summary>
    public const byte CoveredLight = 125;

    /// <summary>
    /// The light of a top face, from the cell above the block (a local position): covered when
    /// any of the walk's cells is opaque. Straight up, the column is read from the arrays of this
    /// chunk and the two above; any other direction walks the ray's cells through the store.
    /// </summary>
    private byte GetLightAt(int x, int y, int z)
    {
        if (lightDirection != Vector3.UnitY)
            return GetLightAlongRay(new Vector3(originX + x, originY + y, originZ + z));

        int column = LocalIndex(x, 0, z);
        int last = y + LightWalkCells - 1;
        for (int cell = y; cell <= last; cell++)
        {
            byte[] chunk = (cell >> Chunk.LogSize) switch
            {
                0 => blocks,
                1 => Neighbour(BlockFace.Top),
                _ => SecondAbove(),
            };
            if (transparent[chunk[column | (cell & LocalMask) << Chunk.LogSize]] == 0)
                return CoveredLight;
        }
        return FullLight;
    }

    private byte GetLightAlongRay(Vector3 cell)
    {
        foreach (Vector3 step in new CellsOnRay(cell, lightDirection, LightWalkCells))
        {
            if (transparent[cache.GetBlock(step)] == 0)
                return CoveredLight;
        }
        return FullLight;
    }
}
