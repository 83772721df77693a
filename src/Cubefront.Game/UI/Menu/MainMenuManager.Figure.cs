using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string DummyObject = "Dummy";

    /// <summary>The name the preview figure shows.</summary>
    public string FigureName { get; private set; } = "";

    /// <summary>The weapon the preview figure holds.</summary>
    public Weapon FigureWeapon { get; private set; } = Weapon.None;

    /// <summary>The skin the preview figure wears.</summary>
    public string FigureSkin { get; private set; } = "";

    private void FindDummy()
    {
    }

    public void UpdateName(string name) => FigureName = name;

    public void SetWeapon(Weapon weapon) => FigureWeapon = weapon;

    public void SetSkin(string skin) => FigureSkin = skin;
}
