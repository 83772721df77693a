/*
 * Forwards to UIManager's toggle, which closes the menu when it is already shown.
 */
using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>The HUD's menu button.</summary>
public sealed class ToggleMenu : Behaviour, IClickHandler
{
    public void OnClick() => UIManager.ToggleMenu();

    public void OpenMenu() => UIManager.ToggleMenu();
}
