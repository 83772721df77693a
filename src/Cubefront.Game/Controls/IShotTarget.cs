using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>
/// A behaviour on an "Enemy" object that the local player's shot can hit: a bot or a remote
/// player. An "Enemy" without one is neither damaged nor marked, and still stops the shot.
/// </summary>
public interface IShotTarget
{
    /// <summary>Tells the target that the local player (<paramref name="shooter"/>) hit it; answers whether the shot damages it.</summary>
    bool OnShotByPlayer(Transform shooter);
}
