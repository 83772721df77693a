using Cubefront.Engine;

namespace Cubefront.Game.BotGame;

/// <summary>
/// The bot game of the game scene, reached through <see cref="Instance"/>. The player controls
/// ask it for the death panel in every frame of a single-player death.
/// </summary>
public partial class GameManager : Behaviour
{
    // Published on the engine, not in a static field, so engines side by side keep their own.
    public static GameManager? Instance => ServiceRegistry.Current.Get<GameManager>();

    /// <summary>The last one created wins.</summary>
    public GameManager() => ServiceRegistry.Current.Set(this);

    /// <summary>The death panel takes clicks, so the cursor is freed while it shows.</summary>
    public void ShowPanelDead()
    {
        Cursor.Locked = false;
        Cursor.Visible = true;
    }
}
