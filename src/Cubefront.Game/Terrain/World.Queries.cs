using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.Terrain;

public partial class World
{
    /// <summary>The block id at a block position, as the store reads it (coordinates truncated toward zero).</summary>
    public int GetBlock(Vector3 loc) => Cache.GetBlock(loc);

    /// <summary>The cells the ray enters, in order, computed only as far as the caller reads.</summary>
    public CellsOnRay GetCellsOnRay(Ray ray, int maxDepth) => new(ray.Origin, ray.Direction, maxDepth);

    /// <summary>The unit cube of the block at a block position.</summary>
    public BoundingBox GetBlockBoundingBox(Vector3 loc) => new(loc, loc + Vector3.One);
}
