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
            Assert.True(MapFiles.Write(MapFiles.Designs.Single(d => d.Name == map), folder));

            foreach (string kind in new[] { "level.txt", "blocks.bytes", "spawns.txt" })
            {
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
    public void EveryCommittedSpawnPointStandsOnGroundWithTwoFreeCellsAbove(string map)
    {
        var store = BuiltInMaps.LoadCommitted(map);

        foreach (Team team in Enum.GetValues<Team>())
            Assert.True(store.SpawnPoints.Count(p => p.Team == team) >= 4, $"{map} has fewer than four {team} spawn points");
        foreach (SpawnPoint point in store.SpawnPoints)
        {
            var cell = new Vector3(MathF.Floor(point.Position.X), MathF.Floor(point.Position.Y), MathF.Floor(point.Position.Z));
            Assert.NotEqual((byte)BlockType.Air, store.GetBlock(cell - Vector3.UnitY));
            Assert.Equal((byte)BlockType.Air, store.GetBlock(cell));
            Assert.Equal((byte)BlockType.Air, store.GetBlock(cell + Vector3.UnitY));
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
        var used = store.changeMasks.Values.SelectMany(mask => mask).Distinct().ToHashSet();
        foreach (BlockType block in blocks)
            Assert.Contains((byte)block, used);
    }
}
