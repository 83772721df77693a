/*
 * Ties a map's level settings to the edits its Draw override makes. CreateStore only sets up and
 * starts the store; Draw is a separate step.
 */
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>One built-in map: its level settings and the edits drawn on its terrain.</summary>
public abstract class MapDesign
{
    public abstract string Name { get; }
    public abstract int Seed { get; }
    public abstract Biome Biome { get; }
    public virtual int Octaves => 2;
    public virtual float Frequency => 0.25f;
    public virtual int Amplitude => 10;
    public abstract int SkyBox { get; }

    public abstract void Draw(MapCanvas canvas);

    internal BlockCache CreateStore()
    {
        var store = new BlockCache
        {
            levelBiome = Biome,
            levelOctaves = Octaves,
            levelFrequency = Frequency,
            levelAmplitude = Amplitude,
            levelSkyBox = SkyBox,
        };
        // Start receives just the seed, so the level fields are filled in beforehand.
        store.Start(Seed);
        return store;
    }
}
