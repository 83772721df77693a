using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>Shown after the game server was lost: back to the server list two seconds after it starts.</summary>
public sealed class ConnectionLostScreen : Behaviour
{
    public const float DelaySeconds = 2f;

    protected override void Start() => Invoke(nameof(ContinueScene), DelaySeconds);

    public void ContinueScene() => SceneLoader.Load(GameScenes.ServerList);
}
