/*
 * Guards the built-in maps and the builder that makes them. The committed files are compared with
 * a fresh build, then loaded to check their spawn points, biome and blocks. WallAheadDesign is a
 * tiny map with a wall at a chosen distance and height, used to show which spawn points
 * MapFiles.Write refuses. Tests that write files do so in a temporary folder of their own and
 * delete it even when an assertion fails.
 */
using System.Numerics;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;
using Cubefront.MapBuilder;

namespace Cubefront.Game.Tests.Maps;

public class BuiltInMapTests
{
    [Theory]
    [MemberData(nameof(BuiltInMaps.Names), MemberType = typeof(BuiltInMaps))]
    public void TheBuilderReproducesTheCommittedFilesByteForByte(string map)
    {
        string folder = Directory.CreateTempSubdirectory("cubefront-maps-").FullName;
        try
        {
            // Single throws if no design, or more than one, bears the map's name.
            Assert.True(MapFiles.Write(MapFiles.Designs.Single(d => d.Name == map), folder));

            foreach (string kind in new[] { "level.txt", "blocks.bytes", "spawns.txt" })
            {
                // Raw bytes are compared for the text files too, so even a changed line ending
                // counts as a difference.
                byte[] built = File.ReadAllBytes(Path.Combine(folder, map + "_" + kind));
                Assert.True(built.AsSpan().SequenceEqual(File.ReadAllBytes(BuiltInMaps.AssetFile(map, kind))),
                    $"{map}_{kind} differs from the committed file: run the map builder and commit its output");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(BuiltInMaps.Names), MemberType = typeof(BuiltInMaps))]
    public void EveryCommittedSpawnPointStandsOnGroundWithTwoFreeCellsAboveAndOpenGroundAhead(string map)
    {
        var store = BuiltInMaps.LoadCommitted(map);

        // Goes through the enum itself, so a value added to Team needs four spawn points on every
        // map.
        foreach (Team team in Enum.GetValues<Team>())
            Assert.True(store.SpawnPoints.Count(p => p.Team == team) >= 4, $"{map} has fewer than four {team} spawn points");
        foreach (SpawnPoint point in store.SpawnPoints)
        {
            // Floor, unlike a cast to int, rounds down for negative positions too: -0.5 belongs to
            // cell -1, not 0.
            var cell = new Vector3(MathF.Floor(point.Position.X), MathF.Floor(point.Position.Y), MathF.Floor(point.Position.Z));
            Assert.NotEqual((byte)BlockType.Air, store.GetBlock(cell - Vector3.UnitY));
            Assert.Equal((byte)BlockType.Air, store.GetBlock(cell));
            Assert.Equal((byte)BlockType.Air, store.GetBlock(cell + Vector3.UnitY));
            // The player starts facing +z: the view at eye height is open for a few cells at least.
            for (int ahead = 1; ahead <= MapCanvas.ClearCellsAhead; ahead++)
                Assert.True(store.GetBlock(cell + new Vector3(0, 1, ahead)) == (byte)BlockType.Air,
                    $"{map}: the {point.Team} spawn point at {point.Position} faces a block {ahead} cells ahead");
        }
    }

    /// <summary>A small map whose one spawn point stands before a wall some cells ahead.</summary>
    private sealed class WallAheadDesign(int wallDistance, int wallHeight) : MapDesign
    {
        public override string Name => "WallAhead";
        public override int Seed => 5;
        public override Biome Biome => Biome.Desert;
        public override int SkyBox => 0;

        public override void Draw(MapCanvas canvas)
        {
            // The first cell above the ground, where the player's feet will be.
            int y = canvas.Ground(0, 0) + 1;
            canvas.Fill(-3, y - 1, -3, 3, y - 1, 8, BlockType.Stone);
            // Clears the space ahead so that only the wall can block the view. It must come before
            // the wall is filled in, or it would erase it.
            canvas.Fill(-3, y, 1, 3, y + 4, 8, BlockType.Air);
            // The wall covers y to y + wallHeight - 1, and eye height is y + 1. With height 3 it
            // fills y to y + 2 and blocks the view; with height 1 it fills only y and stays below
            // it.
            canvas.Fill(-2, y, wallDistance, 2, y + wallHeight - 1, wallDistance, BlockType.RedBricks);
            canvas.Spawn(Team.Red, 0, y, 0);
        }
    }

    [Theory]
    // A wall at eye height 1 to 3 cells ahead is refused; one at 4, or a step only knee high, is not.
    [InlineData(1, 3, false)]
    [InlineData(3, 3, false)]
    [InlineData(3, 1, true)]
    [InlineData(4, 3, true)]
    public void TheBuilderRefusesASpawnPointFacingABlockWithinThreeCellsAtEyeHeight(int distance, int height, bool written)
    {
        string folder = Directory.CreateTempSubdirectory("cubefront-maps-").FullName;
        try
        {
            var design = new WallAheadDesign(distance, height);
            if (written)
            {
                Assert.True(MapFiles.Write(design, folder));
                return;
            }
            var refused = Assert.Throws<InvalidOperationException>(() => MapFiles.Write(design, folder));
            // Matches only the start of the position, because the height that follows depends on
            // the generated ground.
            Assert.Contains($"the Red spawn point at (0, ", refused.Message);
            Assert.Contains($"faces RedBricks {distance} cells ahead at eye height", refused.Message);
            // The refusal must come before anything is written, so that no half-made map is left
            // behind.
            Assert.Empty(Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string, Biome, BlockType[]> MapLooks() => new()
    {
        { "City", Biome.City, [BlockType.Road, BlockType.RoadLineVertical, BlockType.RoadLineHorizontal, BlockType.Pavement, BlockType.Glass, BlockType.GirderVertical, BlockType.Girder, BlockType.RedCarpet] },
        { "Hills", Biome.Hills, [BlockType.Wood, BlockType.Leaves, BlockType.GreyBricks] },
        { "Winter", Biome.Snow, [BlockType.Wood, BlockType.LeavesSnow, BlockType.Plank] },
        { "TwoFort", Biome.Desert, [BlockType.RedBricks, BlockType.BlueBricks] },
    };

    [Theory]
    [MemberData(nameof(MapLooks))]
    public void EachMapIsBuiltOfItsOwnBlocksOnItsBiome(string map, Biome biome, BlockType[] blocks)
    {
        var store = BuiltInMaps.LoadCommitted(map);

        Assert.Equal(biome, store.levelBiome);
        // Flattens the change masks of all chunks into one set of block values; only blocks
        // recorded there count as used.
        var used = store.changeMasks.Values.SelectMany(mask => mask).Distinct().ToHashSet();
        // The list is a minimum: a map may use other blocks as well.
        foreach (BlockType block in blocks)
            Assert.Contains((byte)block, used);
    }
}
