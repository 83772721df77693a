/*
 * Walks, jumps and flies the player on the City map by holding keys for a set time, then measures
 * where the body ended up. The walking tests try each spawn point with four headings until
 * FlatAndClear accepts the ground ahead, and fail if no place fits. StartCity and SettleAt run 30
 * frames each, so that the fall to the ground is over before anything is measured.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Controls;

/// <summary>The player in the real game scene on the City map, driven by keys.</summary>
public class GameScenePlayerTests
{
    /// <summary>
    /// Quarter turns keep a run along one axis of the block grid, so it meets walls squarely.
    /// </summary>
    private static readonly float[] headings = [0, 90, 180, -90];

    private static Vector3 Heading(float degrees) => Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, degrees, 0));

    private static bool Solid(GameScene scene, Vector3 cell) => scene.BlockAt(cell) != BlockType.Air;

    /// <summary>Starts City in single player and lets the player land at its spawn.</summary>
    private static GameScene StartCity()
    {
        var scene = GameScene.Play("City");
        scene.Frames(30);
        return scene;
    }

    /// <summary>Puts the player, settled, at a spawn point; its feet stand in the cell above the ground.</summary>
    private static Vector3 SettleAt(GameScene scene, Vector3 spawn)
    {
        scene.Player.Transform.Position = spawn;
        scene.Frames(30);
        return scene.Player.Transform.Position;
    }

    /// <summary>True when the run of <paramref name="length"/> blocks ahead is level ground with room for the body.</summary>
    private static bool FlatAndClear(GameScene scene, Vector3 from, Vector3 direction, int length)
    {
        Vector3 feet = GameScene.CellOf(from + new Vector3(0, -0.3f, 0));
        // Steps of a quarter block look at each block several times and include the end: a length
        // of 13 gives 53 stops, from 0 to 13.
        for (float d = 0; d <= length; d += 0.25f)
        {
            Vector3 cell = GameScene.CellOf(new Vector3(from.X, feet.Y + 0.5f, from.Z) + direction * d);
            foreach (float side in new[] { -0.4f, 0f, 0.4f })
            {
                // The cross product of up and the heading points sideways. The offsets of 0.4
                // cover the body's width, so a block that would only catch a shoulder also refuses
                // the run.
                Vector3 beside = GameScene.CellOf(new Vector3(from.X, feet.Y + 0.5f, from.Z) + direction * d + Vector3.Cross(Vector3.UnitY, direction) * side);
                // The foot cell and the one above must be free and the one below solid, so a step
                // up and a hole both refuse the run.
                if (Solid(scene, beside) || Solid(scene, beside + Vector3.UnitY) || !Solid(scene, beside - Vector3.UnitY)) return false;
            }
            if (Solid(scene, cell + 2 * Vector3.UnitY)) return false;
        }
        return true;
    }

    [Fact]
    public void HoldingWForTwoSecondsOnFlatGroundWalksTenBlocksAlongTheHeading()
    {
        using var scene = StartCity();
        foreach (var spawn in scene.Store.SpawnPoints.Select(p => p.Position))
        {
            Vector3 at = SettleAt(scene, spawn);
            foreach (float heading in headings)
            {
                // Two seconds at 5 blocks a second cover 10 blocks; asking for 13 leaves clear
                // ground ahead when the walk ends.
                if (!FlatAndClear(scene, at, Heading(heading), 13)) continue;
                scene.Look(heading);
                at = scene.Player.Transform.Position;
                scene.Hold(Key.W);
                scene.Seconds(2);
                scene.Release(Key.W);
                scene.Frames(1);
                Vector3 moved = scene.Player.Transform.Position - at;
                float along = Vector3.Dot(moved, Heading(heading));
                Assert.InRange(along, 9.5f, 10.5f);
                // The horizontal distance less its part along the heading shows sideways drift,
                // which must be close to nothing.
                Assert.InRange(new Vector2(moved.X, moved.Z).Length() - along, -0.01f, 0.01f);
                Assert.InRange(moved.Y, -0.35f, 0.35f);
                return;
            }
        }
        Assert.Fail("no spawn point of City has 13 blocks of level ground in a straight line");
    }

    [Fact]
    public void WalkingIntoABuildingsWallStopsThePlayerInFrontOfIt()
    {
        using var scene = StartCity();
        foreach (var spawn in scene.Store.SpawnPoints.Select(p => p.Position))
        {
            Vector3 at = SettleAt(scene, spawn);
            Vector3 feet = GameScene.CellOf(at + new Vector3(0, -0.3f, 0));
            foreach (float heading in headings)
            {
                Vector3 direction = Heading(heading);
                // A wall at least three blocks high within 40 blocks, with level free ground up to it.
                int wall = Enumerable.Range(2, 39).FirstOrDefault(d =>
                {
                    Vector3 cell = GameScene.CellOf(new Vector3(at.X, feet.Y + 0.5f, at.Z) + direction * d);
                    return Solid(scene, cell) && Solid(scene, cell + Vector3.UnitY) && Solid(scene, cell + 2 * Vector3.UnitY);
                });
                // FirstOrDefault gives 0 when no distance fits, which cannot be mistaken for a
                // wall because the search starts at 2. The ground is checked only up to wall - 1,
                // since the wall's own cells are solid.
                if (wall == 0 || !FlatAndClear(scene, at, direction, wall - 1)) continue;
                scene.Body.XRot = heading;
                scene.Hold(Key.W);
                // At 5 blocks a second the wall is reached in wall / 5 seconds, and one more
                // presses the player against it: 10 blocks take 10 / 5 + 1 = 3 s.
                scene.Seconds(wall / 5f + 1);
                Vector3 stopped = scene.Player.Transform.Position;
                // W stays down for this second, so equal positions mean that the wall holds the
                // player without creeping or sliding.
                scene.Seconds(1);
                scene.Release(Key.W);
                Assert.Equal(stopped, scene.Player.Transform.Position);
                // This is the wall cell's lower corner. Going to its centre and back half a block
                // finds the near face for either direction: with the cell at z = 20, heading +Z
                // gives 20.5 - 0.5 = 20, and heading -Z gives -20.5 - 0.5 = -21, the face at z =
                // 21.
                Vector3 face = GameScene.CellOf(new Vector3(at.X, feet.Y + 0.5f, at.Z) + direction * wall);
                // The wall cell's near face along the heading, and how far the body's centre stands from it.
                float faceAlong = Vector3.Dot(face + new Vector3(0.5f, 0, 0.5f), direction) - 0.5f;
                float gap = faceAlong - Vector3.Dot(stopped, direction);
                Assert.InRange(gap, 0.25f, 0.45f);
                return;
            }
        }
        Assert.Fail("no spawn point of City faces a wall across level ground");
    }

    [Fact]
    public void SpaceLiftsThePlayerOffTheGroundAndItLandsAgain()
    {
        using var scene = StartCity();
        float ground = scene.Player.Transform.Position.Y;
        scene.Hold(Key.Space);
        scene.Frames(1);
        // Space is let go after one frame, so the player does not jump again on landing within the
        // 60 frames watched.
        scene.Release(Key.Space);
        float highest = ground;
        for (int i = 0; i < 60; i++)
        {
            scene.Frames(1);
            highest = MathF.Max(highest, scene.Player.Transform.Position.Y);
        }
        Assert.InRange(highest - ground, 1.2f, 2.2f);
        Assert.InRange(scene.Player.Transform.Position.Y - ground, -0.35f, 0.35f);
        Assert.Equal(0, scene.Rigidbody.Velocity.Y);
    }

    [Fact]
    public void TabThenSpaceRises()
    {
        using var scene = StartCity();
        float ground = scene.Player.Transform.Position.Y;
        scene.Press(Key.Tab);
        scene.Hold(Key.Space);
        scene.Seconds(1);
        float risen = scene.Player.Transform.Position.Y - ground;
        // About 5 blocks in a second is more than twice the 2.2 allowed for a jump's peak, so this
        // is a steady climb.
        Assert.InRange(risen, 4.5f, 5.5f);
        scene.Release(Key.Space);
        // The height is read one frame after the release, and 30 more frames must not change it at
        // all: the player hovers and gravity does not pull it down.
        scene.Frames(1);
        float hovering = scene.Player.Transform.Position.Y;
        scene.Frames(30);
        Assert.Equal(hovering, scene.Player.Transform.Position.Y);
    }
}
