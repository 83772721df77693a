/*
 * Passes name, weapon and skin changes on to the menu's preview figure, which FindDummy looks up
 * by object name; while dummy is null, the three setters do nothing.
 */
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string DummyObject = "Dummy";

    /// <summary>The preview figure: the <see cref="Mob"/> of the scene object "Dummy".</summary>
    public Mob? dummy;

    private void FindDummy()
    {
        dummy = GameObject.Find(DummyObject)?.GetComponent<Mob>();
        // A missing figure is only logged, so later setter calls are silently skipped.
        if (dummy is null) Log.Warning($"{GameObject.Name}: no preview figure \"{DummyObject}\" in the scene");
    }

    public void UpdateName(string name) => dummy?.SetName(name);

    public void SetWeapon(Weapon weapon) => dummy?.SetWeapon(weapon);

    public void SetSkin(string skin) => dummy?.SetSkin(skin);
}
