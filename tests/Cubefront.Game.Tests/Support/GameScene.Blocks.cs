using System.Numerics;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>Blocks laid out for a test, and where the player stands among them.</summary>
public sealed partial class GameScene
{
    /// <summary>A cell high above every map's terrain and buildings; a stopped body there meets only what the test lays out.</summary>
    public static readonly Vector3 SkyCell = new(8, 300, 8);

    /// <summary>The cell that holds a point.</summary>
    public static Vector3 CellOf(Vector3 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));

    public BlockType BlockAt(Vector3 cell) => (BlockType)World.GetBlock(cell);

    /// <summary>Puts a block into the store only, with no mesh rebuilt: quick, for laying out what the body and the shots meet.</summary>
    public void Lay(Vector3 cell, BlockType block = BlockType.Stone) => Store.SetBlock(cell, (byte)block, false);

    /// <summary>Puts a block into the world as an edit does: its chunk is redrawn and the neighbours it touches are queued.</summary>
    public void Place(Vector3 cell, BlockType block) => World.SetBlock(cell, (byte)block);

    /// <summary>A floor of stone, <paramref name="thickness"/> deep, whose top face is at y = <paramref name="top"/>.</summary>
    public void Floor(float top, int radius = 20, int thickness = 2)
    {
        for (int x = -radius; x <= radius; x++)
            for (int z = -radius; z <= radius; z++)
                for (int y = 1; y <= thickness; y++)
                    Lay(new Vector3(x, top - y, z));
    }

    /// <summary>Stands the player on the floor whose top face is at y = <paramref name="top"/>, and lets the body settle.</summary>
    public void StandOn(float top, float x = 0.5f, float z = 0.5f)
    {
        Player.Transform.Position = new Vector3(x, top + 0.5f, z);
        Frames(5);
    }

    /// <summary>Stops the body at the centre of <paramref name="cell"/>, looking along yaw and pitch (positive pitch looks down).</summary>
    public void StopAt(Vector3 cell, float yaw = 0, float pitch = 0)
    {
        Body.Enabled = false;
        Player.Transform.Position = cell + new Vector3(0.5f, 0.5f, 0.5f);
        Look(yaw, pitch);
    }
}
