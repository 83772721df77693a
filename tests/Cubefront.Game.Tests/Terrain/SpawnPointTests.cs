/*
 * Checks how the store picks a start position from its spawn points: by team, at random among
 * those that match, or the origin with a log line when none does.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

public class SpawnPointTests
{
    private static readonly Vector3 RedSpot = new(1, 2, 3);
    private static readonly Vector3 BlueSpot = new(-4, 5, 6);
    private static readonly Vector3 OtherBlueSpot = new(7, 8, 9.5f);

    [Theory]
    [InlineData(Team.Red)]
    [InlineData(Team.Unset)]
    public void NoPointsForTheTeamLogsAndGivesTheOrigin(Team team)
    {
        var store = new BlockCache();
        // Red meets a list holding only a blue point, while Unset meets an empty list, since Unset
        // would accept any point.
        if (team == Team.Red)
            store.SpawnPoints.Add(new SpawnPoint(BlueSpot, Team.Blue));
        using var log = Log.Capture();

        Assert.Equal(Vector3.Zero, store.GetSpawnPoint(team));
        Assert.True(log.Contains("No spawn points found"));
    }

    [Fact]
    public void ATeamOnlyStartsAtItsOwnPoints()
    {
        var store = new BlockCache();
        store.SpawnPoints.AddRange([new(BlueSpot, Team.Blue), new(RedSpot, Team.Red), new(OtherBlueSpot, Team.Blue)]);
        Rand.Seed(5);

        // Without ToArray this query stays lazy: its draws happen at the assert, after the blue
        // and any draws have used the seeded sequence.
        var red = Enumerable.Range(0, 50).Select(_ => store.GetSpawnPoint(Team.Red)).Distinct();
        var blue = Enumerable.Range(0, 50).Select(_ => store.GetSpawnPoint(Team.Blue)).ToHashSet();
        var any = Enumerable.Range(0, 100).Select(_ => store.GetSpawnPoint(Team.Unset)).ToHashSet();

        Assert.Equal([RedSpot], red);
        Assert.Equal(new HashSet<Vector3> { BlueSpot, OtherBlueSpot }, blue);
        Assert.Equal(new HashSet<Vector3> { RedSpot, BlueSpot, OtherBlueSpot }, any);
    }
}
