using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain.Noise;

namespace Cubefront.Game.Terrain;

/// <summary>
/// The block store of one game scene: which block lies anywhere in the world, every edit of
/// the map as per-chunk change masks, and the map's spawn points. Terrain is generated on
/// demand from the map's seed and cached per chunk; rows far above and below the terrain
/// band are answered with two shared arrays.
/// </summary>
public partial class BlockCache
{
    /// <summary>A change-mask byte that leaves the generated block standing.</summary>
    public const byte NOCHANGE = 255;

    /// <summary>Length of one record of the change-mask files: a chunk key and its mask.</summary>
    public const int changeSize = ChunkVolume + 12;

    internal const int ChunkVolume = Chunk.Size * Chunk.Size * Chunk.Size;

    /// <summary>The name of the map to load; empty until a match start or the game server names one.</summary>
    public static string LevelName
    {
        get => Choice.Name;
        set => Choice.Name = value;
    }

    // Kept on the engine, so that engines side by side load different maps without reading each other's choice.
    private static MapChoice Choice => ServiceRegistry.Current.GetOrAdd<MapChoice>();

    public static string filename_blocks = "blocks.bytes";
    public static string filename_level = "level.txt";
    public static string filename_spawns = "spawns.txt";

    /// <summary>Every edit the store knows, by chunk key; masks are never removed.</summary>
    public readonly Dictionary<Vector3, byte[]> changeMasks = new(ChunkKeyComparer.Instance);

    public List<SpawnPoint> SpawnPoints = new();

    internal int seed = 1234;
    internal ChunkNoise? noise;
    internal Biome levelBiome = Biome.Hills;
    internal int levelOctaves = 2;
    internal float levelFrequency = 0.25f;
    internal int levelAmplitude = 10;
    internal int levelSkyBox;

    public BlockCache()
    {
        // Made here too, so that queries before a map loads have a sound answer; Start replaces them.
        EmptyChunk = MakeFilledChunk(BlockType.Air);
        SolidChunk = MakeFilledChunk(BlockType.Stone);
    }

    /// <summary>All Air; shared by every chunk above the terrain band that has no edits.</summary>
    public byte[] EmptyChunk { get; private set; }

    /// <summary>All Stone; shared by every chunk below the terrain band that has no edits.</summary>
    public byte[] SolidChunk { get; private set; }

    /// <summary>False until a map's seed has been given to <see cref="Start"/>.</summary>
    public bool Started { get; private set; }

    /// <summary>Gets the store ready to generate the terrain of the map with this seed.</summary>
    public void Start(int seed)
    {
        // The map builder draws maps with a store but no running engine, so no scene to search.
        if (SceneLoader.HasEngine)
            world = GameObject.Find("World")?.GetComponent<World>();
        this.seed = seed;
        Log.Info("Starting with seed " + seed);
        noise = new ChunkNoise(seed);
        EmptyChunk = MakeFilledChunk(BlockType.Air);
        SolidChunk = MakeFilledChunk(BlockType.Stone);
        ForgetLastChunk();
        Started = true;
    }

    /// <summary>A random spawn position of the team (any team for Unset); the zero vector when there is none.</summary>
    public Vector3 GetSpawnPoint(Team team)
    {
        int candidates = 0;
        foreach (SpawnPoint point in SpawnPoints)
        {
            if (team == Team.Unset || point.Team == team)
                candidates++;
        }
        if (candidates == 0)
        {
            Log.Warning("No spawn points found");
            return Vector3.Zero;
        }

        int chosen = Rand.Range(0, candidates);
        foreach (SpawnPoint point in SpawnPoints)
        {
            if (team != Team.Unset && point.Team != team) continue;
            if (chosen-- == 0) return point.Position;
        }
        return Vector3.Zero;
    }

    private sealed class MapChoice
    {
        public string Name = "";
    }

    private static byte[] MakeFilledChunk(BlockType block)
    {
        var chunk = new byte[ChunkVolume];
        Array.Fill(chunk, (byte)block);
        return chunk;
    }
}
