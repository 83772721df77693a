using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>The splash screen's timer: the main menu follows three seconds after the screen starts.</summary>
public sealed class SplashScene : Behaviour
{
    public const float DelaySeconds = 3f;

    protected override void Start() => Invoke(nameof(NextScene), DelaySeconds);

    public void NextScene() => SceneLoader.Load(GameScenes.MainMenu);
}
