using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>A one-off particle effect that removes its object once its last particle is gone and none are to come.</summary>
public sealed class ParticleAutoDestroy : Behaviour
{
    private ParticleSystem? particles;

    protected override void Start() => particles = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (particles is null || !particles.IsAlive) GameObject.Destroy(GameObject);
    }
}
