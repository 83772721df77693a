namespace Cubefront.Game.Terrain;

public partial class World
{
    /// <summary>Writes the current world's files (the store's level, blocks and spawns files); true when they were written.</summary>
    public bool Save() => Cache.Save();
}
