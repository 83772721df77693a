using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

/// <summary>
/// Turns one chunk's blocks into face lists: every face of a non-air block that borders a
/// transparent block of another kind, with atlas coordinates and the top-face light. Plain data
/// in, reusable arrays out, so it runs without a window; the chunk component copies the result
/// into its mesh. One mesher serves every chunk of a world (main thread only).
/// </summary>
public sealed partial class ChunkMesher
{
    /// <summary>Texture coordinates stay this far inside a slot's rectangle so that neighbours never bleed in.</summary>
    public const float UvInset = 0.005f;

    /// <summary>Glass and leaves in alternation show every face of every cell: the most a chunk can hold.</summary>
    private const int MaxFaces = Chunk.Size * Chunk.Size * Chunk.Size * 6;

    private readonly BlockCache cache;
    private readonly Vector3[] vertices = new Vector3[MaxFaces * 4];
    private readonly Vector2[] uvs = new Vector2[MaxFaces * 4];
    private readonly Color32[] colours = new Color32[MaxFaces * 4];
    private readonly int[] indices = new int[MaxFaces * 6];

    // The chunk being drawn.
    private byte[] blocks = [];
    private int originX;
    private int originY;
    private int originZ;
    private Vector3 lightDirection = Vector3.UnitY;

    public ChunkMesher(BlockCache cache)
    {
        this.cache = cache;
    }

    /// <summary>Vertices added by the last build; every face adds four.</summary>
    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int FaceCount => VertexCount / 4;

    /// <summary>Corner positions in the chunk's own space, in block units.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);

    /// <summary>White, but (L, L, L, 255) on top faces with L the light of the cell above.</summary>
    public ReadOnlySpan<Color32> Colours => colours.AsSpan(0, VertexCount);

    /// <summary>
    /// Rebuilds the face lists of the chunk whose origin (in blocks) is <paramref name="position"/>.
    /// Border neighbours are read through the block store, which may generate those chunks.
    /// </summary>
    /// <param name="up">The chunk's up direction, along which top faces look for cover.</param>
    public void Build(byte[] chunkBlocks, Vector3 position, Vector3 up)
    {
        blocks = chunkBlocks;
        originX = (int)position.X;
        originY = (int)position.Y;
        originZ = (int)position.Z;
        lightDirection = LightDirection(up);
        VertexCount = 0;
        IndexCount = 0;

        // The sky is most of the ring: an all-air chunk has nothing to draw and reads no neighbour.
        if (!chunkBlocks.AsSpan().ContainsAnyExcept((byte)BlockType.Air))
            return;

        FillPadded();
        for (int x = 0; x < Chunk.Size; x++)
        {
            for (int z = 0; z < Chunk.Size; z++)
            {
                int cell = PaddedIndex(x, 0, z);
                for (int y = 0; y < Chunk.Size; y++, cell += PaddedStrideY)
                {
                    byte id = padded[cell];
                    if (id != (byte)BlockType.Air)
                        DrawBlock(id, cell, x, y, z);
                }
            }
        }
    }

    /// <summary>The faces of one block that border a transparent block of another kind.</summary>
    private void DrawBlock(byte id, int cell, int x, int y, int z)
    {
        byte[] grid = padded;
        byte north = grid[cell + PaddedStrideZ];
        byte south = grid[cell - PaddedStrideZ];
        byte bottom = grid[cell - PaddedStrideY];
        byte top = grid[cell + PaddedStrideY];
        byte west = grid[cell - 1];
        byte east = grid[cell + 1];

        if (ShowsFace(id, south)) AddFace(BlockFace.South, id, x, y, z, FullLight);
        if (ShowsFace(id, north)) AddFace(BlockFace.North, id, x, y, z, FullLight);
        if (ShowsFace(id, bottom)) AddFace(BlockFace.Bottom, id, x, y, z, FullLight);
        if (ShowsFace(id, top)) AddFace(BlockFace.Top, id, x, y, z, GetLightAt(x, y + 1, z));
        if (ShowsFace(id, west)) AddFace(BlockFace.West, id, x, y, z, FullLight);
        if (ShowsFace(id, east)) AddFace(BlockFace.East, id, x, y, z, FullLight);
    }

    private static bool ShowsFace(byte id, byte neighbour) => neighbour != id && transparent[neighbour] != 0;

    /// <summary>Normalised, or the zero vector when too short to normalise.</summary>
    internal static Vector3 LightDirection(Vector3 up)
    {
        float length = up.Length();
        return length > 0.00001f ? up / length : Vector3.Zero;
    }

    private void LogMissingSlot(int slot)
    {
        if (missingSlotLogged) return;
        missingSlotLogged = true;
        Log.Warning($"Block texture slot {slot} is missing from the atlas ({atlasCorners.Length / 4} textures): such faces show no picture");
    }
}
