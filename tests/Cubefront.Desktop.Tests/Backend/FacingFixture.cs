using System.Numerics;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Meshes of boxes whose faces are wound clockwise as seen from outside (the game's front faces),
/// with a few slanted triangles, and the checks shared by the facing tests.
/// </summary>
internal static class FacingFixture
{
    /// <summary>Boxes at the given corners (unit boxes unless sizes are given), then <paramref name="slanted"/> slanted triangles.</summary>
    public static (Vector3[] Positions, int[] Triangles) Boxes(IEnumerable<(Vector3 Min, Vector3 Max)> boxes, int slanted = 1)
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (min, max) in boxes) AddBox(positions, triangles, min, max);
        for (int s = 0; s < slanted; s++)
        {
            int v = positions.Count;
            var o = new Vector3(s, 0, 0);
            positions.AddRange([o, o + new Vector3(1, 1, 0), o + new Vector3(1, 0, 1)]);
            triangles.AddRange([v, v + 1, v + 2]);
        }
        return (positions.ToArray(), triangles.ToArray());
    }

    /// <summary>A grid of unit cubes one apart, n × n × n of them: 12 n³ triangles on 2 + n planes a direction.</summary>
    public static (Vector3[] Positions, int[] Triangles) Grid(int n, int slanted = 1)
    {
        var boxes = new List<(Vector3, Vector3)>();
        for (int x = 0; x < n; x++)
        for (int y = 0; y < n; y++)
        for (int z = 0; z < n; z++)
        {
            var min = new Vector3(2 * x, 2 * y, 2 * z);
            boxes.Add((min, min + Vector3.One));
        }
        return Boxes(boxes, slanted);
    }

    public static void AddBox(List<Vector3> positions, List<int> triangles, Vector3 min, Vector3 max)
    {
        var centre = (min + max) / 2;
        for (int axis = 0; axis < 3; axis++)
        for (int side = 0; side < 2; side++)
        {
            // Corners of the face in order around it; flipped where needed so the face turns outward.
            var quad = new Vector3[4];
            int u = (axis + 1) % 3, w = (axis + 2) % 3;
            for (int k = 0; k < 4; k++)
            {
                var p = Vector3.Zero;
                p[axis] = side == 0 ? min[axis] : max[axis];
                p[u] = k is 1 or 2 ? max[u] : min[u];
                p[w] = k is 2 or 3 ? max[w] : min[w];
                quad[k] = p;
            }
            var normal = Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]);
            if (Vector3.Dot(normal, quad[0] - centre) < 0) Array.Reverse(quad);
            int v = positions.Count;
            positions.AddRange(quad);
            triangles.AddRange([v, v + 1, v + 2, v, v + 2, v + 3]);
        }
    }

    /// <summary>Whether the triangle (source indices a, b, c) shows its front to the eye.</summary>
    public static bool FacesEye(Vector3[] positions, int a, int b, int c, Vector3 eye)
    {
        Vector3 pa = positions[a], pb = positions[b], pc = positions[c];
        return Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), eye - pa) > 0;
    }

    /// <summary>Whether any triangle of the list (three source indices each) shows its front to the eye.</summary>
    public static bool AnyFacesEye(Vector3[] positions, IReadOnlyList<int> triangles, Vector3 eye) =>
        Enumerable.Range(0, triangles.Count / 3).Any(i => FacesEye(positions, triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2], eye));

    /// <summary>Whether the triangle lies in no axis plane.</summary>
    public static bool IsSlanted(Vector3[] positions, int a, int b, int c)
    {
        var n = Vector3.Abs(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]));
        return (n.X > 0 ? 1 : 0) + (n.Y > 0 ? 1 : 0) + (n.Z > 0 ? 1 : 0) > 1;
    }

    /// <summary>Triangles as sorted corner triples, to compare sets regardless of order and start corner.</summary>
    public static List<(int, int, int)> Triples(IReadOnlyList<int> indices)
    {
        var list = new List<(int, int, int)>();
        for (int t = 0; t + 2 < indices.Count; t += 3) list.Add((indices[t], indices[t + 1], indices[t + 2]));
        return list.Order().ToList();
    }

    public static TheoryData<float, float, float> Eyes => new()
    {
        { 10, 2, 1 }, { -5, 0.5f, 2 }, { 1, 3, 2 }, { 0.5f, 4.5f, -8 }, { 0, 9, 7 }, { 1.5f, -3, 2.5f }, { -0.5f, 2, 4 }, { 3, 3, 3 },
    };
}
