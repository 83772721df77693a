/*
 * Stands in for an enemy in shooting tests: Create builds a tagged object with a box collider, and
 * the two callbacks append what they receive to lists that a test reads afterwards.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.Tests.Support;

/// <summary>A bot stand-in: an "Enemy" box that records who shot it and what damage reached it.</summary>
internal sealed class TestBot : Behaviour, IShotTarget
{
    public readonly List<Transform> Shooters = new();
    public readonly List<float> Damage = new();
    public bool Damageable = true;

    /// <summary>
    /// The shooter is recorded before the answer is given, so a shot counts even while Damageable
    /// is false.
    /// </summary>
    public bool OnShotByPlayer(Transform shooter)
    {
        Shooters.Add(shooter);
        return Damageable;
    }

    public void TakeDamage(float amount) => Damage.Add(amount);

    public static TestBot Create(Vector3 position)
    {
        var bot = new GameObject("Test Bot") { Tag = PlayerController.EnemyTag };
        bot.Transform.Position = position;
        bot.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 1.8f, 0.8f));
        return bot.AddComponent<TestBot>();
    }
}
