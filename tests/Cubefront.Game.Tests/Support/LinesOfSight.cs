using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// What the main camera of a game scene can see, found the slow way: a ray through each of a
/// grid of points on the screen, walked block by block to the first opaque block (through air
/// and the see-through blocks), noting the chunk of every block it meets. Each such chunk must
/// be among the chunks the frame draws.
/// </summary>
public static class LinesOfSight
{
    /// <summary>The chunks (with something to draw) that a line of sight meets but the frame leaves out.</summary>
    public static List<Vector3> SeenButNotDrawn(GameScene scene, int columns = 160, int rows = 90)
    {
        var view = scene.Host.FrameView.Cameras[0];
        var camera = view.Camera;
        var drawn = new HashSet<Vector3>();
        foreach (var draw in view.Opaque) drawn.Add(ChunkOf(draw.LocalToWorld.Translation + new Vector3(0.5f)));

        var seen = new HashSet<Vector3>();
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
                    seen.Add(ChunkOf(cell));
                    if (!Chunk.IsBlockTransparent((BlockType)id)) break;
                }
            }
        }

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
