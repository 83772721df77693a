/*
 * Times walking the cells along one fixed slanting ray, with the cost divided by the step count.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Game.Terrain;

namespace Cubefront.Benchmarks.Terrain;

[MemoryDiagnoser]
public class RayWalkBenchmarks
{
    private const int Steps = 64;
    private readonly CellsOnRay ray = new(new Vector3(0.3f, 20.6f, -4.1f), Vector3.Normalize(new Vector3(0.4f, -0.3f, 0.8f)), Steps);

    [Benchmark(OperationsPerInvoke = Steps)]
    public float WalkStep()
    {
        float sum = 0;
        // Summing X gives the walk a result to return.
        foreach (Vector3 cell in ray)
            sum += cell.X;
        return sum;
    }
}
