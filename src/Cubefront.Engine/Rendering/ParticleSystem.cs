using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// Bursts of short-lived particles thrown from the object's position in a cone around its
/// forward axis, simulated in world space on game time. <see cref="Play"/> throws a burst and
/// then emits at <see cref="EmissionRate"/> for <see cref="Duration"/> seconds (again and again
/// with <see cref="Loop"/>).
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] particles = new Particle[16];
    private int count;
    private float emitClock;
    private float emitCarry;
    private bool tracked;
    // Made in Awake; one used before Awake (an inactive object's) draws from seed 0. Not made up
    // front, as Awake replaces it at once for every dust puff.
    private Random? random;

    private Random Generator => random ??= new Random(0);

    /// <summary>Particles thrown at once by each <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while emitting, after the burst.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds of emission after a play.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Each particle's lifetime varies by up to this fraction either way.</summary>
    public float LifetimeVariation { get; set; } = 0.2f;

    public float Speed { get; set; } = 3f;

    public float SpeedVariation { get; set; } = 0.5f;

    public float Size { get; set; } = 0.1f;

    /// <summary>Size at the end of life relative to the start.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life; particles blend towards it.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward acceleration in blocks per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle of the emission cone in degrees; 180 throws in every direction.</summary>
    public float ConeAngle { get; set; } = 180f;

    public int MaxParticles { get; set; } = 1000;

    public Material? Material { get; set; }

    /// <summary>Emission is running (a play that has not finished its duration).</summary>
    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting;

    /// <summary>Particles are left or more are to come.</summary>
    public bool IsAlive => count > 0 || IsEmitting;

    public int ParticleCount => count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected internal override void Awake()
    {
        // Particles draw from their own generator so effects never shift the game's random draws.
        random = new Random((int)Sequence);
        if (PlayOnAwake) Play();
    }

    internal override void OnAwake()
    {
        base.OnAwake();
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<ParticleSystem>().Add(this);
    }

    /// <summary>Throws a burst and starts emission.</summary>
    public void Play()
    {
        Emit(BurstCount);
        IsEmitting = EmissionRate > 0 && Duration > 0;
        emitClock = 0;
        emitCarry = 0;
    }

    /// <summary>Ends emission; live particles run out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Ends emission and removes every particle.</summary>
    public void Clear()
    {
        IsEmitting = false;
        count = 0;
    }

    /// <summary>Throws <paramref name="amount"/> particles now.</summary>
    public void Emit(int amount)
    {
        var origin = IsAttached ? Transform.Position : Vector3.Zero;
        var rotation = IsAttached ? Transform.Rotation : Quaternion.Identity;
        for (int i = 0; i < amount && count < MaxParticles; i++)
        {
            if (count == particles.Length) Array.Resize(ref particles, particles.Length * 2);
            particles[count++] = NewParticle(origin, rotation);
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        var gravity = new Vector3(0, -Gravity * seconds, 0);
        int live = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
            float t = p.NormalizedAge;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = Size * (1f + (EndSizeFactor - 1f) * t);
            particles[live++] = p;
        }
        count = live;
        if (IsEmitting) RunEmission(seconds);
    }

    private void RunEmission(float seconds)
    {
        float span = seconds;
        if (!Loop && emitClock + span > Duration) span = Duration - emitClock;
        emitClock += seconds;
        emitCarry += span * EmissionRate;
        int whole = (int)emitCarry;
        emitCarry -= whole;
        Emit(whole);
        if (emitClock >= Duration)
        {
            if (Loop) emitClock -= Duration;
            else IsEmitting = false;
        }
    }

    private Particle NewParticle(Vector3 origin, Quaternion rotation)
    {
        var generator = Generator;
        float life = Lifetime * (1f + LifetimeVariation * (2f * (float)generator.NextDouble() - 1f));
        float speed = Speed + SpeedVariation * (2f * (float)generator.NextDouble() - 1f);
        return new Particle
        {
            Position = origin,
            Velocity = Vector3.Transform(ConeDirection(), rotation) * MathF.Max(0f, speed),
            Size = Size,
            Color = StartColor,
            Age = 0,
            Lifetime = MathF.Max(0.01f, life),
        };
    }

    /// <summary>A uniformly spread direction within the cone around +z.</summary>
    private Vector3 ConeDirection()
    {
        var generator = Generator;
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Rotation.Deg2Rad);
        float z = 1f - (float)generator.NextDouble() * (1f - cosMax);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float angle = (float)generator.NextDouble() * MathF.Tau;
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
