namespace Cubefront.Engine.Hosting;

/// <summary>
/// The particles of one system that a camera may see: <see cref="Count"/> of them from
/// <see cref="First"/> in <see cref="CameraView.Particles"/>, drawn with the system's material.
/// </summary>
public readonly record struct ParticleBatch(ParticleSystem System, Material? Material, int First, int Count);
