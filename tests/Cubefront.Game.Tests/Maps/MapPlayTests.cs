using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Maps;

/// <summary>Each built-in map played in single player through the game scene, as the packed assets ship.</summary>
public class MapPlayTests
{
    private const int Around = 3;

    [Theory]
    [MemberData(nameof(BuiltInMaps.Names), MemberType = typeof(BuiltInMaps))]
    public void ThePlayerSpawnsInTheFirstFrameOnTheMapsGroundAndTheRingShowsTheMap(string map)
    {
        using var scene = GameScene.Play(map);

        Assert.Same(scene.World.SkyBoxes[scene.Store.levelSkyBox], RenderSettings.Skybox);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(World.ViewDistance, RenderSettings.FogEndDistance);
        Assert.Equal(World.ViewDistance, scene.MainCamera.FarClipPlane);

        Vector3 position = scene.Player.Transform.Position;
        Assert.Contains(position, scene.Store.SpawnPoints.Select(p => p.Position));
        Assert.True(scene.Until(() => scene.RingIsFull, maxFrames: 20000), "the ring never filled");

        var cell = GameScene.CellOf(position);
        Assert.NotEqual(0, scene.World.GetBlock(cell - Vector3.UnitY));
        Assert.Equal(0, scene.World.GetBlock(cell));
        Assert.Equal(0, scene.World.GetBlock(cell + Vector3.UnitY));

        // Every block around the player is the map's: its terrain with its edits.
        var reference = BuiltInMaps.LoadCommitted(map);
        for (int dx = -Around; dx <= Around; dx++)
            for (int dy = -Around; dy <= Around; dy++)
                for (int dz = -Around; dz <= Around; dz++)
                {
                    var at = cell + new Vector3(dx, dy, dz);
                    Assert.True(reference.GetBlock(at) == scene.World.GetBlock(at), $"{map}: the block at {at} is not the map's");
                }

        // The chunk the player stands in was made by the ring and carries a mesh.
        Vector3 origin = scene.Store.GetChunkByLoc(cell - Vector3.UnitY);
        Chunk standing = scene.World.GetChunkObject(origin / Chunk.Size)!;
        Assert.Equal(origin, standing.Position);
        Assert.NotEqual(0, standing.Mesh?.VertexCount ?? 0);
    }
}
