/*
 * Checks how BlockCache turns a seed and recorded edits into blocks, by writing through SetBlock
 * or ApplyChangeMask and reading back through GetBlock or GetChunkData. Three kinds of state are
 * told apart: change masks, which hold edits; cached chunk arrays, which hold generated blocks
 * with the edits laid over them; and the shared EmptyChunk and SolidChunk, which must stay
 * uniform. Several tests compare array identity as well as contents, since the same reference
 * shows caching or sharing and a new one shows regeneration.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class BlockStoreTests
{
    /// <summary>
    /// The seed is fixed, so the terrain under a test is the same on every run.
    /// </summary>
    private static BlockCache StartedStore()
    {
        var store = new BlockCache();
        store.Start(1234);
        return store;
    }

    /// <summary>
    /// Builds a mask for one 16 x 16 x 16 chunk (4096 cells) with a single edit; the index is local
    /// x + 16 * y + 256 * z.
    /// </summary>
    private static byte[] MaskWith(int index, BlockType block)
    {
        var mask = Enumerable.Repeat(BlockCache.NOCHANGE, 4096).ToArray();
        mask[index] = (byte)block;
        return mask;
    }

    /// <summary>
    /// Fractions are cut toward zero before the split, so -0.5 falls in cell 0 of chunk 0, while
    /// whole negatives round down: -17 gives origin -32 and local 15.
    /// </summary>
    [Theory]
    [InlineData(5, 16, -1, 0, 16, -16, 5, 0, 15)]
    [InlineData(-16, 5, 31, -16, 0, 16, 0, 5, 15)]
    [InlineData(-0.5f, -17, 15.9f, 0, -32, 0, 0, 15, 15)]
    [InlineData(-1, 0, 0, -16, 0, 0, 15, 0, 0)]
    public void PositionsSplitIntoChunkOriginAndLocalCell(float x, float y, float z,
        float originX, float originY, float originZ, float localX, float localY, float localZ)
    {
        var store = new BlockCache();
        var loc = new Vector3(x, y, z);

        Assert.Equal(new Vector3(originX, originY, originZ), store.GetChunkByLoc(loc));
        Assert.Equal(new Vector3(localX, localY, localZ), store.GetBlockLocInChunk(loc));
    }

    [Fact]
    public void BlockReadsUseTheChunkArrayLayout()
    {
        var store = StartedStore();
        // Cell (-16, 5, 31) is local (0, 5, 15) in this chunk, so its index is 0 + 80 + 3840 =
        // 3920. A swapped axis order would read another cell.
        store.ApplyChangeMask(new(-16, 0, 16), MaskWith(0 + 16 * 5 + 256 * 15, BlockType.Glass));

        Assert.Equal((byte)BlockType.Glass, store.GetBlock(new(-16, 5, 31)));
        Assert.Equal(store.GetBlock(new(0, 0, 0)), store.GetBlock(new(-0.5f, 0, 0)));
    }

    [Theory]
    [InlineData(48, BlockType.Air)]
    [InlineData(160, BlockType.Air)]
    [InlineData(-48, BlockType.Stone)]
    [InlineData(-320, BlockType.Stone)]
    public void RowsOutsideTheTerrainBandAreSharedAndNotCached(float originY, BlockType block)
    {
        var store = StartedStore();
        var key = new Vector3(32, originY, -16);

        byte[] chunk = store.GetChunkData(key, false)!;

        // Identity matters here: an equal copy would mean that a uniform chunk had been allocated
        // for this key.
        Assert.Same(block == BlockType.Air ? store.EmptyChunk : store.SolidChunk, chunk);
        Assert.All(chunk, b => Assert.Equal((byte)block, b));
        Assert.Equal((byte)block, store.GetBlock(new(40, originY + 3, -3)));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(0)]
    [InlineData(-32)]
    public void RowsInTheBandAreGeneratedOnceAndCached(float originY)
    {
        var store = StartedStore();
        var key = new Vector3(16, originY, 0);

        byte[] first = store.GetChunkData(key, false)!;

        Assert.NotSame(store.EmptyChunk, first);
        Assert.NotSame(store.SolidChunk, first);
        Assert.Equal(store.CreateLandscapeWithCaves(16, (int)originY, 0), first);
        Assert.Same(first, store.GetChunkData(key, false));
        // A refresh of a cached chunk hands back the same array, so references held elsewhere stay
        // current.
        Assert.Same(first, store.GetChunkData(key, true));
    }

    [Fact]
    public void EditingASkyChunkCreatesItsMaskAndGeneratesIt()
    {
        // The amplitude is raised before Start so that the landscape reaches the row at y = 64,
        // which the assertion on the generated blocks confirms; otherwise generated ground could
        // not be told from shared air.
        var store = new BlockCache { levelAmplitude = 200 };
        store.Start(1234);
        var key = new Vector3(0, 64, 0);
        byte[] generated = store.CreateLandscapeWithCaves(0, 64, 0);
        Assert.Contains(generated, b => b != 0);

        store.SetBlock(new(3, 70, 4), (byte)BlockType.Glass, true);

        byte[] chunk = store.GetChunkData(key, true)!;
        // y = 70 lies 6 above the chunk origin 64, giving 3 + 96 + 1024 = 1123.
        int index = 3 + 16 * 6 + 256 * 4;
        Assert.Equal((byte)BlockType.Glass, store.changeMasks[key][index]);
        Assert.Equal(1, store.changeMasks[key].Count(b => b != BlockCache.NOCHANGE));
        // Patching the expected array at the edited index lets one comparison prove that the other
        // 4095 cells are plain generated terrain.
        generated[index] = (byte)BlockType.Glass;
        Assert.Equal(generated, chunk);
        Assert.All(store.EmptyChunk, b => Assert.Equal(0, b));
    }

    [Fact]
    public void EditingDeepRockGeneratesTheBiomesGround()
    {
        var store = new BlockCache { levelBiome = Biome.Desert };
        store.Start(1234);

        // Both y = -60 and y = -50 lie in the chunk row at -64, so this one edit swaps shared
        // stone for generated ground in the neighbouring cell too.
        store.SetBlock(new(0, -60, 0), (byte)BlockType.Glass, true);

        Assert.Equal((byte)BlockType.Dirt, store.GetBlock(new(5, -50, 5)));
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(new(0, -60, 0)));
        Assert.All(store.SolidChunk, b => Assert.Equal((byte)BlockType.Stone, b));
    }

    [Fact]
    public void DiggingRecordsAirInTheMask()
    {
        var store = StartedStore();

        store.SetBlock(new(1, -3, 1), (byte)BlockType.Air, true);

        // y = -3 belongs to the chunk at -16 with local y 13, so the index is 1 + 208 + 256 = 465.
        // Digging is stored as the value 0 and has to survive regeneration like a placed block.
        Assert.Equal(0, store.changeMasks[Vector3.Zero with { Y = -16 }][1 + 16 * 13 + 256 * 1]);
        Assert.Equal(0, store.GetBlock(new(1, -3, 1)));
    }

    [Fact]
    public void ABlockReadsBackAfterSettingWhetherOrNotItsChunkWasCached()
    {
        var store = StartedStore();
        var cached = new Vector3(2, -1, 2);
        var uncached = new Vector3(-20, 5, 40);
        // This read puts the first chunk in the cache; the second, at (-32, 0, 32), is left
        // untouched until its write.
        store.GetBlock(cached);

        store.SetBlock(cached, (byte)BlockType.Plank, true);
        store.SetBlock(uncached, (byte)BlockType.Glass, true);

        Assert.Equal((byte)BlockType.Plank, store.GetBlock(cached));
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(uncached));
    }

    [Fact]
    public void AReceivedMaskForAnUneditedChunkIsKeptWhole()
    {
        var store = StartedStore();
        byte[] mask = MaskWith(7, BlockType.Glass);

        store.ApplyChangeMask(new(16, 0, 16), mask);

        Assert.Equal(mask, store.changeMasks[new(16, 0, 16)]);
    }

    [Fact]
    public void AReceivedMaskMergesAndShowsOnlyAfterRefreshOrFlush()
    {
        var store = StartedStore();
        var key = new Vector3(16, -16, 16);
        var cell = new Vector3(16, -16, 16);
        // A local edit at index 1 comes first, so the received mask, which has NOCHANGE there,
        // must merge with it instead of replacing it.
        store.SetBlock(new(17, -16, 16), (byte)BlockType.Plank, true);
        byte generated = store.GetBlock(cell);
        var received = MaskWith(0, BlockType.Glass);

        store.ApplyChangeMask(key, received);

        Assert.Equal((byte)BlockType.Plank, store.changeMasks[key][1]);
        Assert.Equal((byte)BlockType.Glass, store.changeMasks[key][0]);
        // The mask has already changed, yet reads still come from the cached array. Whoever
        // applies a mask must flush or refresh the chunk before the edit shows.
        Assert.Equal(generated, store.GetBlock(cell));
        store.Flush(key);
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(cell));
        Assert.Equal((byte)BlockType.Plank, store.GetBlock(new(17, -16, 16)));

        store.ApplyChangeMask(key, MaskWith(0, BlockType.Bench));
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(cell));
        // The other route: passing true lays the mask over the cached array without dropping it
        // first.
        store.GetChunkData(key, true);
        Assert.Equal((byte)BlockType.Bench, store.GetBlock(cell));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4095)]
    [InlineData(4108)]
    public void AReceivedMaskOfTheWrongLengthIsLoggedAndIgnored(int length)
    {
        var store = StartedStore();
        using var log = Log.Capture();

        store.ApplyChangeMask(new(0, 0, 0), new byte[length]);

        Assert.True(log.Contains($"Change mask for (0.00, 0.00, 0.00) has {length} bytes"));
        Assert.Empty(store.changeMasks);
    }

    [Fact]
    public void RefreshOfAnUncachedBandChunkLogsAndReturnsNone()
    {
        var store = StartedStore();
        // Even a recorded edit does not make a refresh generate a band chunk. The second key, at x
        // = 0.5, is not a chunk origin, so no chunk is cached under it either.
        store.changeMasks[new(16, 32, -160)] = MaskWith(0, BlockType.Glass);
        using var log = Log.Capture();

        Assert.Null(store.GetChunkData(new(16, 32, -160), true));
        Assert.Null(store.GetChunkData(new(0.5f, 0, 0), true));

        Assert.True(log.Contains("Problem getting blocks for (16.00, 32.00, -160.00)"));
        Assert.True(log.Contains("Problem getting blocks for (0.50, 0.00, 0.00)"));
    }

    [Fact]
    public void FlushDropsOnlyTheCachedBlocks()
    {
        var store = StartedStore();
        var key = new Vector3(0, 0, 0);
        // Flushing a key that was never cached has to pass quietly.
        store.Flush(key);
        store.SetBlock(new(1, 1, 1), (byte)BlockType.Glass, true);
        byte[] before = store.GetChunkData(key, false)!;

        store.Flush(key);

        byte[] after = store.GetChunkData(key, false)!;
        Assert.NotSame(before, after);
        // Equal contents in a new array show that the Glass edit came back from the mask, which
        // the flush left alone.
        Assert.Equal(before, after);
    }

    [Fact]
    public void NothingGeneratedBeforeStartStaysAfterIt()
    {
        var store = new BlockCache();
        var cell = new Vector3(1, 0, 0);
        // An unstarted store answers with flat ground: grass at y = -1 and air at y = 0. After
        // Start the same cell at y = 0 is grass, so the flat chunk was not kept, while the edit
        // made beside it was.
        Assert.Equal((byte)BlockType.Air, store.GetBlock(cell));
        Assert.Equal((byte)BlockType.Grass, store.GetBlock(new(1, -1, 0)));
        Assert.Equal((byte)BlockType.Air, store.GetBlock(new(1, 60, 0)));
        Assert.Equal((byte)BlockType.Stone, store.GetBlock(new(1, -60, 0)));
        store.SetBlock(new(2, 0, 0), (byte)BlockType.Glass, true);

        store.Start(1234);

        Assert.True(store.Started);
        Assert.Equal((byte)BlockType.Grass, store.GetBlock(cell));
        Assert.Equal((byte)BlockType.Glass, store.GetBlock(new(2, 0, 0)));
    }

    [Fact]
    public void AnUnsavedWriteNeverChangesTheSharedChunks()
    {
        var store = StartedStore();

        // The last argument, false, keeps the write out of the change masks. It still needs an
        // array of its own, because writing into EmptyChunk would put glass into every chunk that
        // shares it, such as the one at z = 32.
        store.SetBlock(new(0, 100, 0), (byte)BlockType.Glass, false);

        Assert.Equal((byte)BlockType.Glass, store.GetBlock(new(0, 100, 0)));
        Assert.Equal((byte)BlockType.Air, store.GetBlock(new(0, 100, 32)));
        Assert.All(store.EmptyChunk, b => Assert.Equal(0, b));
        Assert.False(store.changeMasks.ContainsKey(new(0, 96, 0)));
    }

    [Fact]
    public void StartLogsTheSeedAndKeepsEverythingElse()
    {
        var store = StartedStore();
        store.SetBlock(new(0, 0, 0), (byte)BlockType.Glass, true);
        byte[] cached = store.GetChunkData(Vector3.Zero, false)!;
        byte[] oldSky = store.EmptyChunk;
        using var log = Log.Capture();

        store.Start(-42);

        Assert.True(log.Contains("Starting with seed -42"));
        // Blocks cached under the old seed outlive a second Start; only the shared sky array is
        // seen to be replaced.
        Assert.Same(cached, store.GetChunkData(Vector3.Zero, false));
        Assert.NotSame(oldSky, store.EmptyChunk);
        Assert.Single(store.changeMasks);
    }

    [Fact]
    public void StartFindsTheScenesWorldAndRunsWithoutAnEngine()
    {
        // A null seed leaves the scene's own store unstarted. Building the scene makes its engine
        // current, which is how the separate store below can find the world.
        using (var scene = GameScene.Sky(seed: null, at: Vector3.Zero, frozen: true))
        {
            var store = new BlockCache();
            store.Start(5);
            Assert.Same(scene.World, store.world);
        }

        // The map builder's case: a thread on which no engine was ever made current.
        BlockCache? outside = null;
        Exception? failure = null;
        // An exception escaping a raw thread would end the test process, so it is caught and
        // handed over; Join makes both results ready to read.
        var thread = new Thread(() =>
        {
            try
            {
                outside = new BlockCache();
                outside.Start(5);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();

        Assert.Null(failure);
        Assert.True(outside!.Started);
        Assert.Null(outside.world);
    }
}
