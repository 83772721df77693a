namespace Cubefront.Game.Terrain;

public partial class Chunk
{
    /// <summary>Edge length of a chunk in blocks.</summary>
    public const int Size = 16;

    /// <summary>Log2 of <see cref="Size"/>, for shifts in block indexing.</summary>
    public const int LogSize = 4;
}
