using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Shows one chunk of the ring as one textured, vertex-coloured mesh. The world places the
/// object, fills it (<see cref="Populate"/>) and draws it; every draw rebuilds the whole mesh.
/// </summary>
public partial class Chunk : Behaviour
{
    /// <summary>The chunk's blocks as the store hands them out; the store owns the array.</summary>
    internal byte[]? blocks;

    /// <summary>The material the renderer draws with; its main texture becomes the world's atlas at start.</summary>
    public Material MaterialToUse = ChunkMaterial.Create();

    internal Mesh? mesh;
    internal Rect[] groundUVs = [];
    internal World? world;
    internal BlockCache? cache;
    private MeshRenderer? meshRenderer;

    /// <summary>The chunk's origin in blocks; the object sits here and the mesh is built in its space.</summary>
    public Vector3 Position;

    public bool Dirty;
    public bool Drawn;

    /// <summary>Whether the world has filled this object with a chunk yet; until then it shows none.</summary>
    internal bool Placed;

    /// <summary>Vertices added by the last draw (the face lists are the world mesher's).</summary>
    internal int curVert;

    /// <summary>The mesh this object shows; made with its mesh component when the chunk starts.</summary>
    public Mesh? Mesh => mesh;

    protected override void Start() => EnsureStarted();

    /// <summary>Takes this chunk's blocks from the store (generated and cached when it holds none).</summary>
    public void Populate(Vector3 loc)
    {
        Position = loc;
        Placed = true;
        EnsureStarted();
        blocks = cache?.GetChunkData(loc, false);
        Dirty = true;
        Drawn = false;
    }

    /// <summary>Forgets the block array; the mesh stays as it is.</summary>
    public void DePopulate() => blocks = null;

    public bool Draw() => Draw(false);

    /// <summary>
    /// Rebuilds the whole mesh from the store; with refresh the store lays the chunk's change mask
    /// over its cached array again. False, with the mesh left as it was, when the store has no array.
    /// </summary>
    public bool Draw(bool refresh)
    {
        EnsureStarted();
        // An object the world has not placed yet holds no chunk: drawing it would show chunk (0, 0, 0) in its place.
        if (!Placed || world is null || cache is null || mesh is null) return false;

        blocks = cache.GetChunkData(Position, refresh);
        if (blocks is null) return false;

        ChunkMesher mesher = world.Mesher;
        mesher.Build(blocks, Position, Transform.Up);
        curVert = mesher.VertexCount;

        mesh.Clear();
        mesh.SetVertices(mesher.Vertices);
        mesh.SetTriangles(mesher.Indices);
        mesh.SetUVs(mesher.Uvs);
        if (mesher.Vertices.Length != mesher.Colours.Length)
            Log.Warning("Mismatch");
        mesh.SetColors(mesher.Colours);
        mesh.RecalculateNormals();
        // The links come from the very blocks the mesh was made of, so what the camera walks
        // through is what it is shown.
        world.Occlusion.SetCell(CellX, CellY, CellZ, world.Connectivity.Compute(blocks), world.Occluders.Compute(blocks, Position));

        Dirty = false;
        Drawn = true;
        return true;
    }

    /// <summary>Draws without refresh when the chunk was filled but not drawn since.</summary>
    public void CheckDirty()
    {
        if (Dirty) Draw(false);
    }

    /// <summary>Empties the mesh, as when the object moves to another chunk; its cell counts as open until it is drawn again.</summary>
    internal void ClearMesh()
    {
        mesh?.Clear();
        if (Placed && world is not null)
            world.Occlusion.ClearCell(CellX, CellY, CellZ);
    }

    private int CellX => (int)MathF.Floor(Position.X / Size);

    private int CellY => (int)MathF.Floor(Position.Y / Size);

    private int CellZ => (int)MathF.Floor(Position.Z / Size);

    /// <summary>
    /// The start-up of the component, run at its Start or at its first fill or draw, whichever
    /// comes first: the world may place a chunk in the frame in which the ring was made.
    /// </summary>
    private void EnsureStarted()
    {
        if (mesh is not null) return;
        world ??= GameObject.Find("World")?.GetComponent<World>();
        if (world is null)
        {
            Log.Error($"{Name}: no World object in the scene; the chunk draws nothing");
            return;
        }
        cache = world.Cache;

        var filter = GameObject.GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        meshRenderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        mesh = filter.Mesh;
        MaterialToUse.MainTexture = world.GetGroundTexture();
        meshRenderer.Material = MaterialToUse;
        groundUVs = world.GetUVs();
    }
}
