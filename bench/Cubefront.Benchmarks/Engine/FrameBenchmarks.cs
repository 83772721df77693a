using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Benchmarks.Engine;

/// <summary>
/// The loop's own cost per headless frame: 5,000 objects with one empty Update each, and the same
/// with a repeating timer per object and held keys and mouse motion polled every frame, and the
/// trigger checks of resting bodies.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int ObjectCount = 5000;

    private HeadlessHost host = null!;

    private sealed class Idle : Behaviour
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class Ticking : Behaviour
    {
        public int Ticks;

        protected internal override void Update()
        {
        }

        public void Tick() => Ticks++;
    }

    [GlobalSetup(Target = nameof(EmptyUpdates))]
    public void SetUpEmptyUpdates()
    {
        host = NewHost();
        for (int i = 0; i < ObjectCount; i++)
            new GameObject("Idle " + i).AddComponent<Idle>();
        host.RunFrames(10);
    }

    [GlobalSetup(Target = nameof(TimersAndInput))]
    public void SetUpTimersAndInput()
    {
        host = NewHost();
        for (int i = 0; i < ObjectCount; i++)
        {
            var ticking = new GameObject("Ticking " + i).AddComponent<Ticking>();
            // Spread over a quarter second, so about a fifteenth of them fire in each frame.
            ticking.InvokeRepeating(nameof(Ticking.Tick), 0.25f * i / ObjectCount, 0.25f);
        }
        host.Input.Press(Key.W);
        host.Input.Press(Key.LeftShift);
        host.Input.SetMouseButton(0, true);
        host.RunFrames(30);
    }

    [GlobalSetup(Target = nameof(BodiesAndTriggers))]
    public void SetUpBodiesAndTriggers()
    {
        host = NewHost();
        for (int i = 0; i < 50; i++)
        {
            var zone = new GameObject("Zone " + i);
            zone.Transform.Position = new Vector3(i * 10, 0, 0);
            zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
        }
        for (int i = 0; i < 200; i++)
        {
            var body = new GameObject("Body " + i);
            body.Transform.Position = new Vector3(i * 2.5f, 0, 0);
            body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>();
            body.AddComponent<Idle>();
        }
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void EmptyUpdates() => host.RunFrames(1);

    [Benchmark]
    public void TimersAndInput()
    {
        host.Input.MoveMouse(new Vector2(host.Loop.Context.Frame.FrameCount % 100, 50));
        host.RunFrames(1);
    }

    /// <summary>200 resting bodies, a fifth of them inside one of 50 triggers.</summary>
    [Benchmark]
    public void BodiesAndTriggers() => host.RunFrames(1);

    private static HeadlessHost NewHost()
    {
        Log.WriteToConsole = false;
        return new HeadlessHost();
    }
}
