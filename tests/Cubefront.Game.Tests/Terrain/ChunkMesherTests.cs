/*
 * Checks the mesh that ChunkMesher builds for one chunk: which faces appear, their corners,
 * winding, shade and atlas slot. EmptyAboveGround prepares a store, Draw takes the chunk from it
 * and builds the mesh, and MeshedFace reads the faces back from the parallel vertex, colour and uv
 * lists. Faces are found by position in those lists, so the emission order South, North, Bottom,
 * Top, West, East is itself part of what is tested. The last test compares generated terrain with
 * a separate reference mesher.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class ChunkMesherTests
{
    /// <summary>Forty slots side by side, so a face's first texture coordinate tells its slot.</summary>
    private static readonly Rect[] atlas = Enumerable.Range(0, 40).Select(i => new Rect(i / 40f, 0, 1 / 40f, 1)).ToArray();

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A started City store: flat ground below y = 0, nothing but air from y = 0 up.</summary>
    private static BlockCache EmptyAboveGround(params (int X, int Y, int Z, BlockType Block)[] blocks)
    {
        var store = new BlockCache { levelBiome = Biome.City };
        store.Start(1234);
        foreach (var (x, y, z, block) in blocks)
            store.SetBlock(V(x, y, z), (byte)block, true);
        return store;
    }

    /// <summary>
    /// The atlas is set before Build because the uvs are written during the build. The mesher also
    /// holds the store, from which it learns about blocks outside the chunk being drawn. up is the
    /// direction in which cover is sought for shading, straight up unless given.
    /// </summary>
    private static ChunkMesher Draw(BlockCache store, Vector3 origin, Vector3? up = null)
    {
        var mesher = new ChunkMesher(store);
        mesher.SetAtlas(atlas);
        mesher.Build(store.GetChunkData(origin, false)!, origin, up ?? Vector3.UnitY);
        return mesher;
    }

    /// <summary>
    /// Exact float equality works here because the mesher's uvs come from the same FaceUvs
    /// calculation on the same rectangle. A uv that belongs to no slot gives -1.
    /// </summary>
    private static int SlotOf(Vector2 firstUv) => Array.FindIndex(atlas, rect => ChunkMesher.FaceUvs(rect)[0] == firstUv);

    [Fact]
    public void SingleStoneDrawsTheSixFacesOfTheTable()
    {
        var mesher = Draw(EmptyAboveGround((2, 5, 7, BlockType.Stone)), Vector3.Zero);

        Vector3[] expectedCorners =
        [
            V(2, 5, 7), V(3, 6, 7), V(3, 5, 7), V(2, 6, 7), // South
            V(2, 5, 8), V(3, 6, 8), V(3, 5, 8), V(2, 6, 8), // North
            V(2, 5, 7), V(3, 5, 8), V(3, 5, 7), V(2, 5, 8), // Bottom
            V(2, 6, 7), V(3, 6, 8), V(3, 6, 7), V(2, 6, 8), // Top
            V(2, 5, 8), V(2, 6, 7), V(2, 5, 7), V(2, 6, 8), // West
            V(3, 5, 8), V(3, 6, 7), V(3, 5, 7), V(3, 6, 8), // East
        ];
        // Opposite faces list their corners in matching order, so their triangles must wind in
        // opposite ways for both to point outward. South, Top and West use corners 0, 1, 2 and 0,
        // 3, 1; North, Bottom and East use the reverse. Swapping any two indices would turn that
        // triangle inside out.
        int[] expectedIndices =
        [
            0, 1, 2, 0, 3, 1, 4, 6, 5, 4, 5, 7, 8, 10, 9, 8, 9, 11,
            12, 13, 14, 12, 15, 13, 16, 19, 17, 16, 17, 18, 20, 21, 23, 20, 22, 21,
        ];
        Assert.Equal(expectedCorners, mesher.Vertices.ToArray());
        Assert.Equal(expectedIndices, mesher.Indices.ToArray());
        Assert.Equal(Enumerable.Repeat(Color32.White, 24), mesher.Colours.ToArray());
        Assert.Equal(Enumerable.Range(0, 6).SelectMany(_ => ChunkMesher.FaceUvs(atlas[3])), mesher.Uvs.ToArray());
    }

    /// <summary>
    /// A face is drawn when the neighbour is transparent and has a different id. Two stones hide
    /// their shared sides, 12 - 2 = 10, and so do two glass blocks. Glass against leaves keeps
    /// both, 12. Stone under glass keeps its top while the glass loses its bottom, 11. The unknown
    /// id 200 behaves as opaque.
    /// </summary>
    public static TheoryData<(int, int, int, BlockType)[], int> Groups => new()
    {
        { [(5, 5, 5, BlockType.Stone), (6, 5, 5, BlockType.Stone)], 10 },
        { [(5, 5, 5, BlockType.Glass), (5, 5, 6, BlockType.Glass)], 10 },
        { [(5, 5, 5, BlockType.Glass), (5, 6, 5, BlockType.Leaves)], 12 },
        { [(5, 5, 5, BlockType.Stone), (5, 6, 5, BlockType.Glass)], 11 },
        { [(5, 5, 5, BlockType.Stone), (5, 6, 5, BlockType.Dirt)], 10 },
        { [(5, 5, 5, (BlockType)200), (6, 5, 5, BlockType.Glass)], 11 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void FacesShowTowardTransparentBlocksOfAnotherKind((int, int, int, BlockType)[] blocks, int faces)
    {
        var mesher = Draw(EmptyAboveGround(blocks), Vector3.Zero);

        Assert.Equal(faces, mesher.FaceCount);
        // Four vertices and six indices per face, with one colour and one uv per vertex; the lists
        // must stay in step because faces are addressed by face * 4.
        Assert.Equal(faces * 4, mesher.Vertices.Length);
        Assert.Equal(faces * 6, mesher.Indices.Length);
        Assert.Equal(faces * 4, mesher.Colours.Length);
        Assert.Equal(faces * 4, mesher.Uvs.Length);
    }

    /// <summary>
    /// The largest mesh a chunk can give. One step along any axis flips the parity of x + y + z, so
    /// each neighbour inside is the other transparent kind, and outside there is air. That makes
    /// 24,576 faces and 98,304 vertices, more than 16-bit indices can address.
    /// </summary>
    [Fact]
    public void AlternatingGlassAndLeavesShowEveryFaceOfEveryCell()
    {
        var store = EmptyAboveGround();
        for (int x = 0; x < 16; x++)
        for (int y = 0; y < 16; y++)
        for (int z = 0; z < 16; z++)
            store.SetBlock(V(x, 16 + y, z), (byte)((x + y + z) % 2 == 0 ? BlockType.Glass : BlockType.Leaves), true);

        var mesher = Draw(store, V(0, 16, 0));

        Assert.Equal(4096 * 6, mesher.FaceCount);
    }

    [Theory]
    [InlineData(BlockType.Glass)]
    [InlineData(BlockType.Dirt)]
    public void StoneKeepsItsTopFaceOnlyUnderATransparentBlock(BlockType above)
    {
        var mesher = Draw(EmptyAboveGround((5, 5, 5, BlockType.Stone), (5, 6, 5, above)), Vector3.Zero);

        // The block above has its South face starting at the same corner, (5, 6, 5), so the stone
        // slot's uv is needed to tell the stone's top from it.
        bool stoneTopShown = MeshedFace.All(mesher).Contains(new MeshedFace(V(5, 6, 5), 255, ChunkMesher.FaceUvs(atlas[3])[0]));
        Assert.Equal(above == BlockType.Glass, stoneTopShown);
    }

    [Theory]
    [InlineData(15, 5, 5, 16, 5, 5)]
    [InlineData(0, 5, 5, -1, 5, 5)]
    [InlineData(5, 15, 5, 5, 16, 5)]
    [InlineData(5, 0, 5, 5, -1, 5)]
    [InlineData(5, 5, 15, 5, 5, 16)]
    [InlineData(5, 5, 0, 5, 5, -1)]
    public void BorderFacesLookIntoTheNeighbouringChunk(int x, int y, int z, int nx, int ny, int nz)
    {
        // The neighbour lies in another chunk, so its own faces are not in this mesh and the count
        // concerns the one stone alone: 6 when it borders glass, 5 when it borders stone.
        var open = Draw(EmptyAboveGround((x, y, z, BlockType.Stone), (nx, ny, nz, BlockType.Glass)), Vector3.Zero);
        var closed = Draw(EmptyAboveGround((x, y, z, BlockType.Stone), (nx, ny, nz, BlockType.Stone)), Vector3.Zero);

        Assert.Equal(6, open.FaceCount);
        Assert.Equal(5, closed.FaceCount);
    }

    /// <summary>
    /// The reach is 20 cells inclusive: stone at y = 5 is darkened to 125 by cover at 25 but stays
    /// at 255 under cover at 26. From y = 14 the cover at 34 lies two chunks higher, so the search
    /// must go on past the chunk's border. Glass and leaves cast no shade, even close by, while the
    /// unknown id 200 does.
    /// </summary>
    [Theory]
    [InlineData(5, 25, BlockType.Dirt, 125)]
    [InlineData(5, 26, BlockType.Dirt, 255)]
    [InlineData(14, 34, BlockType.Stone, 125)]
    [InlineData(14, 35, BlockType.Stone, 255)]
    [InlineData(5, 9, BlockType.Glass, 255)]
    [InlineData(5, 6, BlockType.Leaves, 255)]
    [InlineData(5, 12, (BlockType)200, 125)]
    [InlineData(0, 20, BlockType.Concrete, 125)]
    [InlineData(0, 21, BlockType.Concrete, 255)]
    public void TopFaceIsShadedByAnOpaqueBlockWithinTwentyCellsAbove(int y, int coverY, BlockType cover, byte shade)
    {
        var store = EmptyAboveGround((3, y, 4, BlockType.Stone), (3, coverY, 4, cover));
        var mesher = Draw(store, Vector3.Zero);

        // The block's faces come first in its column: South, North, Bottom, then Top.
        Vector3 top = V(3, y + 1, 4);
        int face = MeshedFace.All(mesher).FindIndex(f => f.FirstCorner == top && SlotOf(f.FirstUv) == 3);
        // All four corners carry the same shade; a face is never lit unevenly.
        Assert.Equal(Enumerable.Repeat(new Color32(shade, shade, shade, 255), 4), mesher.Colours.Slice(face * 4, 4).ToArray());
    }

    [Theory]
    [InlineData(BlockType.Grass, 0, 1, 2)]
    [InlineData(BlockType.LeavesSnow, 39, 31, 7)]
    [InlineData(BlockType.Dirt, 2, 2, 2)]
    [InlineData(BlockType.Wood, 9, 10, 10)]
    [InlineData(BlockType.JungleGrass, 12, 11, 11)]
    [InlineData(BlockType.Snow, 30, 31, 31)]
    [InlineData(BlockType.RoadLineHorizontal, 23, 25, 23)]
    [InlineData(BlockType.GreenCarpet, 38, 38, 38)]
    [InlineData(BlockType.Stick, 2, 2, 2)]
    [InlineData((BlockType)61, 2, 2, 2)]
    public void FacesTakeTheirBlocksAtlasSlots(BlockType block, int side, int top, int bottom)
    {
        var mesher = Draw(EmptyAboveGround((8, 8, 8, block)), Vector3.Zero);

        int[] slots = MeshedFace.All(mesher).Select(face => SlotOf(face.FirstUv)).ToArray();
        // The columns of the table run side, top, bottom, but the mesh emits Bottom before Top,
        // hence the swapped order here.
        Assert.Equal([side, side, bottom, top, side, side], slots);
    }

    [Fact]
    public void FaceUvsAreInsetIntoTheirRectangle()
    {
        Vector2[] uvs = ChunkMesher.FaceUvs(new Rect(0.25f, 0.5f, 0.125f, 0.125f));

        // The inset here is 0.005 on each side: u runs from 0.25 + 0.005 = 0.255 to 0.375 - 0.005
        // = 0.37. The corners go low-low, high-high, high-low, low-high, matching the vertex order
        // of a face.
        Vector2[] expected = [new(0.255f, 0.505f), new(0.37f, 0.62f), new(0.37f, 0.505f), new(0.255f, 0.62f)];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, uvs[i].X, 1e-6f);
            Assert.Equal(expected[i].Y, uvs[i].Y, 1e-6f);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(37, true)]
    [InlineData(39, true)]
    [InlineData(55, true)]
    [InlineData(56, true)]
    [InlineData(60, true)]
    [InlineData(1, false)]
    [InlineData(38, false)]
    [InlineData(54, false)]
    [InlineData(59, false)]
    [InlineData(61, false)]
    [InlineData(64, false)]
    [InlineData(71, false)]
    [InlineData(255, false)]
    public void TransparencyCoversOnlyTheSevenSeeThroughBlocks(int id, bool transparent)
    {
        Assert.Equal(transparent, Chunk.IsBlockTransparent((BlockType)id));
    }

    [Fact]
    public void MissingAtlasSlotsLogOnceAndDrawWithoutPicture()
    {
        var store = EmptyAboveGround((1, 1, 1, BlockType.LeavesSnow), (9, 9, 9, BlockType.LeavesSnow));
        var mesher = new ChunkMesher(store);
        // With slots 0 to 19 loaded, the bottom of LeavesSnow (slot 7) has a picture, while its
        // sides (39) and top (31) have none.
        mesher.SetAtlas(atlas.AsSpan(0, 20));
        using var log = Log.Capture();

        mesher.Build(store.GetChunkData(Vector3.Zero, false)!, Vector3.Zero, Vector3.UnitY);

        Assert.Equal(12, mesher.FaceCount);
        // Eight side faces across the two blocks ask for slot 39, yet it is logged a single time.
        Assert.Single(log.Entries, e => e.Message.Contains("slot 39"));
        // Uvs 8 to 11 belong to Bottom, the third face; the eight before it are South and North,
        // whose missing slot leaves them at zero without dropping the faces.
        Assert.Equal(ChunkMesher.FaceUvs(atlas[7]), mesher.Uvs.Slice(8, 4).ToArray());
        Assert.All(mesher.Uvs[..8].ToArray(), uv => Assert.Equal(Vector2.Zero, uv));
    }

    public static TheoryData<Vector3, Vector3> TerrainChunks => new()
    {
        { V(0, 0, 0), Vector3.UnitY },
        { V(16, 0, -32), Vector3.UnitY },
        { V(-16, -16, 0), Vector3.UnitY },
        { V(16, 0, -32), V(-0.3f, 1, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(TerrainChunks))]
    public void HillsChunksMatchTheLiteralBlockQueriesAndRayWalks(Vector3 origin, Vector3 up)
    {
        var store = new BlockCache();
        store.Start(1234);
        // A slab over half the chunk and across its borders, in the chunks above.
        for (int x = -20; x < 8; x++)
        for (int z = -20; z < 36; z++)
            store.SetBlock(origin + V(x, 22, z), (byte)BlockType.Stone, true);

        // The slab reaches well past the chunk because the tilted up direction leans out over its
        // sides: at 22 cells of height, -0.3 shifts the ray almost 7 cells in x.
        var mesher = Draw(store, origin, up);
        var expected = ReferenceMesher.Faces(store, origin, up);

        // Lists are compared in order, so a correct set of faces emitted in another sequence fails
        // as well.
        Assert.Equal(expected, MeshedFace.All(mesher).Select(f => (f.FirstCorner, f.Shade)).ToList());
        // Both shades must occur, or the comparison would say nothing about the shading.
        Assert.Contains(expected, f => f.Shade == 125);
        Assert.Contains(expected, f => f.Shade == 255);
    }
}
