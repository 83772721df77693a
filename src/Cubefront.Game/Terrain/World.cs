using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Terrain;

/// <summary>
/// The world of a game scene, on the object "World": owns the block store, keeps a fixed ring of
/// 13 × 13 × 13 chunk objects around the player and streams chunks into it within a per-frame
/// budget, carries every block edit, and answers the block queries of the rest of the game.
/// </summary>
public partial class World : Behaviour
{
    /// <summary>How far the camera sees and the fog ends, in blocks.</summary>
    public const float ViewDistance = 120;

    /// <summary>Real seconds per frame that creating queued chunks may take (at least one chunk is made).</summary>
    public const float CreationBudget = 0.016f;

    /// <summary>Chunk indices per axis of the ring.</summary>
    public const int RingSize = 13;

    /// <summary>The built-in maps, in the order the menus list them.</summary>
    public static readonly IReadOnlyList<string> Maps = ["City", "Hills", "Winter", "TwoFort"];

    /// <summary>The chunk objects' template; without one the ring uses <see cref="Terrain.ChunkTemplate"/> with the chunk material.</summary>
    public Template? ChunkTemplate;

    /// <summary>The block textures in atlas-slot order, at least <see cref="AtlasSlots.Count"/>; the game's own when left empty.</summary>
    public List<Texture2D> Textures = new();

    /// <summary>Sky materials, which the map picks by its sky-box index; the game's own when left empty.</summary>
    public List<Material> SkyBoxes = new();

    /// <summary>Whether a single-player map load brings in the map's bots; cleared only for development and tests.</summary>
    public bool CreateMapBots = true;

    private BlockCache? cache;
    private ChunkMesher? mesher;
    private readonly ChunkConnectivity connectivity = new();
    private readonly ChunkOccluders occluders = new();
    private Texture2D groundTexture = new(1, 1) { Name = "Atlas" };
    private Rect[] groundUVs = [];
    internal readonly Chunk?[,,] chunks = new Chunk?[RingSize, RingSize, RingSize];
    private int chunkLoadDistance = 4;
    private int chunkLoadDistanceY = 2;
    private Vector3 currentPos;
    private Vector3 lastPos;
    private readonly ChunkIndexList terrainToCreateList = new();

    /// <summary>Chunk indices waiting to be redrawn with refresh, first in first out.</summary>
    public readonly Queue<Vector3> TerrainToDrawQueue = new();

    /// <summary>The scene's block store, made when the world starts.</summary>
    public BlockCache Cache => cache ?? throw new InvalidOperationException("The world has not started: it has no block store yet");

    internal ChunkMesher Mesher => mesher ??= new ChunkMesher(Cache);

    /// <summary>
    /// The ring's chunks as the main camera's occlusion cells: each drawn chunk records which of
    /// its faces its see-through blocks join, so the camera leaves out chunks that terrain seals
    /// off (caves, what lies past a tunnel's walls), and a few boxes of its solid blocks, behind
    /// which the camera leaves out what they hide. The grid's window wraps as the ring's slots do.
    /// </summary>
    public OcclusionGrid Occlusion { get; } = new(Chunk.Size, RingSize);

    internal ChunkConnectivity Connectivity => connectivity;

    internal ChunkOccluders Occluders => occluders;

    internal Vector3 CurrentPos => currentPos;

    internal Vector3 LastPos => lastPos;

    internal ChunkIndexList TerrainToCreateList => terrainToCreateList;

    protected override void Start()
    {
        chunkLoadDistance = (RingSize - 1) / 2;
        if (Camera.Main is { } camera)
        {
            camera.FarClipPlane = ViewDistance;
            if (!Scenes.DevelopmentSwitches.Current.DrawHiddenChunks) camera.Occlusion = Occlusion;
        }
        else
            Log.Warning("World: no main camera to give the view distance of " + ViewDistance);
        RenderSettings.FogEndDistance = ViewDistance;
        chunkLoadDistanceY = chunkLoadDistance;

        cache = new BlockCache();
        mesher = new ChunkMesher(cache);
        if (Textures.Count == 0) Textures.AddRange(BlockTextures.CreateAll());
        if (SkyBoxes.Count == 0) SkyBoxes.AddRange(Content.SkyBoxes.CreateAll());

        currentPos = Vector3.Zero;
        int d = chunkLoadDistance;
        Log.Info($"Initial Generation from ({-d}, {-d}, {-d}) to ({d}, {d}, {d})");
        CreateRing();

        GetCurrentPos();
        lastPos = currentPos;
        PackAtlas();
    }

    private void CreateRing()
    {
        Template template = ChunkTemplate ?? Terrain.ChunkTemplate.Create(ChunkMaterial.Create());
        int d = chunkLoadDistance;
        for (int x = -d; x <= d; x++)
        {
            for (int y = -d; y <= d; y++)
            {
                for (int z = -d; z <= d; z++)
                {
                    var index = new Vector3(x, y, z);
                    GameObject chunkObject = GameObject.Instantiate(template, index * Chunk.Size, Quaternion.Identity);
                    chunkObject.Name = $"TerrainChunk ({x}, {y}, {z})";
                    var chunk = chunkObject.GetComponent<Chunk>();
                    if (chunk is null)
                    {
                        Log.Error($"The chunk template \"{template.Path}\" makes no Chunk: the ring stays empty");
                        return;
                    }
                    // Saves each of the ring's objects a search of the whole scene when it starts.
                    chunk.world = this;
                    var (sx, sy, sz) = GetCachedChunkPos(x, y, z);
                    chunks[sx, sy, sz] = chunk;
                }
            }
        }
    }

    private void PackAtlas()
    {
        if (Textures.Count < AtlasSlots.Count)
            Log.Warning($"The world has {Textures.Count} block textures, not {AtlasSlots.Count}: blocks of the missing slots draw without picture");
        var packed = TexturePacker.Pack(Textures, 0, 2048);
        groundTexture = packed.Atlas;
        groundTexture.Name = "Atlas";
        // The desktop backend offers fewer levels and takes the nearest it has.
        groundTexture.AnisoLevel = 9;
        groundUVs = packed.Rects;
        Mesher.SetAtlas(groundUVs);
    }

    /// <summary>The packed block atlas.</summary>
    public Texture2D GetGroundTexture() => groundTexture;

    /// <summary>One atlas rectangle per block texture, in slot order, in 0-1 coordinates.</summary>
    public Rect[] GetUVs() => groundUVs;
}
