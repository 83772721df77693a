using Cubefront.Engine;

namespace Cubefront.Game.BotGame;

/// <summary>
/// The bot game of the game scene, reached through <see cref="Instance"/>. The player controls
/// ask it for the death panel in every frame of a single-player death.
/// </summary>
public partial class GameManager : Behaviour
{
    // One engine runs per thread (tests run several side by side), so the published
    // instance is per thread like the engine's own context.
    [ThreadStatic] private static GameManager? instance;

    public static GameManager? Instance => instance;

    /// <summary>The last one created wins.</summary>
    public GameManager() => instance = this;

    /// <summary>The death panel takes clicks, so the cursor is freed while it shows.</summary>
    public void ShowPanelDead()
    {
        Cursor.Locked = false;
        Cursor.Visible = true;
    }
}
