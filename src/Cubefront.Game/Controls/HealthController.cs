using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>
/// The local player's health. It only keeps the number and the dead mark; regeneration,
/// damage and respawn are the player controller's, and the game server writes
/// <see cref="Health"/> and calls <see cref="Die"/> directly in multiplayer.
/// </summary>
public sealed class HealthController : Behaviour
{
    public float MaxHealth = 100;

    public bool Dead;

    /// <summary>Recorded at every death; nothing reads it further.</summary>
    public DateTime TimeOfDeath = Clock.Now;

    private float health;

    /// <summary>Unchecked on purpose: the server's health messages are applied as they come.</summary>
    public float Health
    {
        get => health;
        set => health = value;
    }

    public float TotalHealth => MaxHealth;

    protected override void Start() => health = MaxHealth;

    /// <summary>Takes health away; at 0 or below the body is dead with 0 health. Does not look at <see cref="Dead"/>.</summary>
    public void TakeHealth(float amount)
    {
        health -= amount;
        if (health > 0) return;
        health = 0;
        Dead = true;
        TimeOfDeath = Clock.Now;
    }

    /// <summary>The server's death: dead at once, health left as it was.</summary>
    public void Die()
    {
        Dead = true;
        TimeOfDeath = Clock.Now;
    }

    public void RegenHealthPercent(int percent) =>
        health = Math.Min(MaxHealth, health + MaxHealth / 100 * Math.Min(percent, 100));
}
