using Cubefront.Engine;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>A weapon row's button: stores its weapon as the player's choice and shows the list again.</summary>
public sealed class SelectWeaponButton : Behaviour, IClickHandler
{
    public Weapon Weapon = Weapon.None;

    public void OnClick()
    {
        if (Weapon == Weapon.None) return;
        Prefs.SetInt(WeaponsManager.PreferenceSelectedWeapon, (int)Weapon);
        SceneLoader.Load(GameScenes.EditClass);
    }
}
