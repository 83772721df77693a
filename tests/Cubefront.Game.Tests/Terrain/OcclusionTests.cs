using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Terrain;

/// <summary>
/// The main camera leaves out what terrain hides, and never a chunk that a line of sight meets,
/// nor says a point it meets is hidden.
/// </summary>
public class OcclusionTests
{
    [Theory]
    [InlineData("Hills", 1)]
    [InlineData("Winter", 2)]
    [InlineData("City", 1)]
    [InlineData("TwoFort", 2)]
    public void AtTheSpawnPointEveryChunkInSightIsDrawn(string map, int seed)
    {
        using var scene = GameScene.Play(map, beforeStart: () => Rand.Seed(seed));
        Assert.True(scene.Until(() => scene.RingIsFull, 3000));
        scene.Frames(2);
        Assert.Empty(LinesOfSight.SeenButNotDrawn(scene));
        Assert.Empty(LinesOfSight.SeenButHidden(scene));
        Assert.True(scene.Host.FrameView.Cameras[0].OccludersDrawn > 0, "no solid box marked the coverage map: nothing above was put to the test");
    }

    [Fact]
    public void InsideASealedRoomWhatLiesBeyondItsWallsIsLeftOut()
    {
        // A closed room of stone in the sky, the eye inside: nothing beyond its walls can show.
        using var scene = GameScene.Sky(frozen: true);
        var centre = new Vector3(8, GameScene.SkyY, 8);
        for (int x = -20; x <= 20; x++)
            for (int y = -20; y <= 20; y++)
                for (int z = -20; z <= 20; z++)
                    if (Math.Max(Math.Abs(x), Math.Max(Math.Abs(y), Math.Abs(z))) >= 2)
                        scene.Lay(centre + new Vector3(x, y, z));
        // A lone block far outside the room, in view, that the room hides.
        scene.Lay(centre + new Vector3(0, 0, 40), BlockType.Glass);
        scene.Player.Transform.Position = centre - new Vector3(0, 1.1f, 0);
        scene.World.LoadChunksAroundPlayer();
        Assert.True(scene.Until(() => scene.RingIsFull, 5000));
        scene.Frames(2);

        Assert.Empty(LinesOfSight.SeenButNotDrawn(scene));
        Assert.Empty(LinesOfSight.SeenButHidden(scene));
        var lone = scene.World.GetChunkObject(GameScene.CellOf((centre + new Vector3(0, 0, 40)) / Chunk.Size))!;
        Assert.DoesNotContain(scene.Host.FrameView.Cameras[0].Opaque.ToArray(), draw => draw.Renderer.GameObject == lone.GameObject);
    }

    [Fact]
    public void WalkingRoundAHillAndThroughATunnelDropsNoChunkInSight()
    {
        using var scene = GameScene.Play("Hills", beforeStart: () => Rand.Seed(1));
        Assert.True(scene.Until(() => scene.RingIsFull, 3000));
        scene.Body.Enabled = false;
        var start = scene.Player.Transform.Position;

        // Round the spawn point's hills, at the ground and above it, looking inward and outward.
        for (int step = 0; step < 12; step++)
        {
            float angle = step * 30 * Rotation.Deg2Rad;
            float height = step % 3 * 6;
            scene.Player.Transform.Position = start + new Vector3(MathF.Sin(angle) * 24, height, MathF.Cos(angle) * 24);
            scene.Look(step * 30 + (step % 2 == 0 ? 180 : 0), step % 2 == 0 ? 10 : -5);
            AssertEveryChunkInSightIsDrawn(scene);
        }

        // A tunnel dug 8 blocks under the spawn point, 24 long: inside it, looking along it and into its walls.
        var ground = GameScene.CellOf(start) - new Vector3(0, 2, 0);
        for (int i = 0; i < 24; i++)
        {
            scene.Place(ground + new Vector3(i, -8, 0), BlockType.Air);
            scene.Place(ground + new Vector3(i, -7, 0), BlockType.Air);
        }
        Assert.True(scene.Until(() => scene.World.TerrainToDrawQueue.Count == 0, 600));
        foreach (var (along, yaw, pitch) in new[] { (2f, 90f, 0f), (12f, 90f, 20f), (20f, 270f, -10f), (12f, 0f, 0f), (6f, 180f, 60f) })
        {
            scene.Player.Transform.Position = ground + new Vector3(along + 0.5f, -8, 0.5f);
            scene.Look(yaw, pitch);
            AssertEveryChunkInSightIsDrawn(scene);
        }
    }

    private static void AssertEveryChunkInSightIsDrawn(GameScene scene)
    {
        Assert.True(scene.Until(() => scene.RingIsFull, 3000));
        scene.Frames(1);
        var missing = LinesOfSight.SeenButNotDrawn(scene, 96, 54);
        Assert.True(missing.Count == 0, $"seen from {scene.MainCamera.Transform.Position} but not drawn: {string.Join(", ", missing)}");
        var hidden = LinesOfSight.SeenButHidden(scene, 96, 54);
        Assert.True(hidden.Count == 0, $"seen from {scene.MainCamera.Transform.Position} but said hidden: {string.Join(", ", hidden.Take(10))}");
    }
}
