using System.Numerics;

namespace Cubefront.Benchmarks.Terrain;

public class ChunkDrawBenchmarks
{
    /// <summary>A chunk of seed 1234's hills that the ground crosses (heights −2 to 5).</summary>
    public static readonly Vector3 HillsSurface = new(16, 0, -32);
}
