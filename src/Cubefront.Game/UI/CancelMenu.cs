using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>The menu's close button.</summary>
public sealed class CancelMenu : Behaviour, IClickHandler
{
    public void OnClick() => UIManager.CloseAll();
}
