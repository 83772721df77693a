using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// What the main camera of a game scene can see, found the slow way: a ray through each of a
/// grid of points on the screen, walked block by block to the first opaque block (through air
/// and the see-through blocks), noting the chunk of every block it meets. Each such chunk must
/// be among the chunks the frame draws, and no point where it meets a block may be one that the
/// camera's view says is hidden.
/// </summary>
public static class LinesOfSight
{
    /// <summary>The chunks (with something to draw) that a line of sight meets but the frame leaves out.</summary>
    public static List<Vector3> SeenButNotDrawn(GameScene scene, int columns = 160, int rows = 90)
    {
        var view = scene.Host.FrameView.Cameras[0];
        var drawn = new HashSet<Vector3>();
        foreach (var draw in view.Opaque) drawn.Add(ChunkOf(draw.LocalToWorld.Translation + new Vector3(0.5f)));

        var seen = new HashSet<Vector3>();
        foreach (var (_, cell) in BlocksMet(scene, columns, rows)) seen.Add(ChunkOf(cell));

        var missing = new List<Vector3>();
        foreach (var chunk in seen)
        {
            // A chunk outside the ring has no object of its own: its slot shows another chunk.
            var shown = scene.World.GetChunkObject(chunk);
            if (shown is null || shown.Position != chunk * Chunk.Size) continue;
            if (shown.Mesh is { IndexCount: > 0 } && !drawn.Contains(chunk)) missing.Add(chunk);
        }
        return missing;
    }

    /// <summary>
    /// The points where a line of sight meets a block (entering it, up to and with the first
    /// opaque one) that the main camera's view nevertheless says cannot be seen: what a backend
    /// drawing meshes in pieces would drop although it shows.
    /// </summary>
    public static List<Vector3> SeenButHidden(GameScene scene, int columns = 160, int rows = 90)
    {
        var view = scene.Host.FrameView.Cameras[0];
        var hidden = new List<Vector3>();
        foreach (var (ray, cell) in BlocksMet(scene, columns, rows))
        {
            var point = EntryPoint(ray, cell);
            if (!view.MayBeSeen(new Bounds(point, new Vector3(0.01f)))) hidden.Add(point);
        }
        return hidden;
    }

    /// <summary>The blocks each line of sight meets within the view distance, up to and with the first opaque one.</summary>
    private static IEnumerable<(Ray Ray, Vector3 Cell)> BlocksMet(GameScene scene, int columns, int rows)
    {
        var camera = scene.Host.FrameView.Cameras[0].Camera;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var ray = camera.ViewportPointToRay((column + 0.5f) / columns, (row + 0.5f) / rows);
                foreach (var cell in scene.World.GetCellsOnRay(ray, 220))
                {
                    if (Vector3.Distance(cell, ray.Origin) > World.ViewDistance) break;
                    int id = scene.World.GetBlock(cell);
                    if (id == (int)BlockType.Air) continue;
                    yield return (ray, cell);
                    if (!Chunk.IsBlockTransparent((BlockType)id)) break;
                }
            }
        }
    }

    /// <summary>Where the ray enters the unit cell at <paramref name="cell"/> (its origin when it starts inside).</summary>
    private static Vector3 EntryPoint(Ray ray, Vector3 cell)
    {
        float enter = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float d = ray.Direction[axis];
            if (MathF.Abs(d) < 1e-9f) continue;
            float t0 = (cell[axis] - ray.Origin[axis]) / d, t1 = (cell[axis] + 1 - ray.Origin[axis]) / d;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
        }
        return ray.Origin + ray.Direction * enter;
    }

    /// <summary>The triangles the frame's main camera draws in its opaque list.</summary>
    public static int TrianglesDrawn(GameScene scene)
    {
        int triangles = 0;
        foreach (var draw in scene.Host.FrameView.Cameras[0].Opaque) triangles += draw.Mesh.IndexCount / 3;
        return triangles;
    }

    private static Vector3 ChunkOf(Vector3 point) =>
        new(MathF.Floor(point.X / Chunk.Size), MathF.Floor(point.Y / Chunk.Size), MathF.Floor(point.Z / Chunk.Size));
}
