using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Misc;

namespace Cubefront.Game.Content;

/// <summary>
/// The one-off effects: a puff of dust where a bot's shot clears a block, gone once its grains
/// settle, and a tracer that flies to a point it is given.
/// </summary>
public static class EffectTemplates
{
    public const string BlockDust = "Effects/Block Dust";

    public const string Tracer = "Effects/Tracer";

    /// <summary>The tracer's speed, blocks per second: quick enough to read as a bullet's trail.</summary>
    public const float TracerSpeed = 90;

    public static void RegisterAll()
    {
        if (!Templates.Exists(BlockDust))
        {
            Templates.Register(BlockDust, root =>
            {
                root.AddComponent<ParticleSystem>(p =>
                {
                    p.BurstCount = 14;
                    p.Lifetime = 0.7f;
                    p.Speed = 1.6f;
                    p.Size = 0.12f;
                    p.EndSizeFactor = 2.2f;
                    p.Gravity = 2.5f;
                    p.StartColor = new Color(0.55f, 0.5f, 0.44f, 0.9f);
                    p.EndColor = new Color(0.6f, 0.56f, 0.5f, 0f);
                    p.PlayOnAwake = true;
                });
                root.AddComponent<ParticleAutoDestroy>();
            });
        }
        if (!Templates.Exists(Tracer))
        {
            Templates.Register(Tracer, root =>
            {
                root.AddComponent<LineRenderer>(line =>
                {
                    line.UseWorldSpace = false;
                    line.SetPositions([Vector3.Zero, new Vector3(0, 0, -1.5f)]);
                    line.StartWidth = 0.03f;
                    line.EndWidth = 0.005f;
                    line.StartColor = new Color(1f, 0.92f, 0.6f, 0.9f);
                    line.EndColor = new Color(1f, 0.8f, 0.4f, 0f);
                });
                root.AddComponent<Projectile>(projectile => projectile.Speed = TracerSpeed);
            });
        }
    }
}
