using Cubefront.Engine;

namespace Cubefront.Game.UI.Menu;

/// <summary>A button that loads the scene named in <see cref="Scene"/>, showing "Please Wait" where the screen has one.</summary>
public sealed class GoToScene : Behaviour, IClickHandler
{
    public const string PleaseWaitObject = "Please Wait";

    public string Scene = "";

    public void OnClick()
    {
        if (GameObject.Find(PleaseWaitObject)?.GetComponent<UILabel>() is { } wait)
        {
            wait.Enabled = true;
            SceneChange.LoadAfterThisFrameIsDrawn(this, Scene);
            return;
        }
        SceneLoader.Load(Scene);
    }
}
