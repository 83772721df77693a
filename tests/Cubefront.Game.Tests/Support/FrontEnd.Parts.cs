using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Tests.Support;

/// <summary>The screens' objects and components, found by the names the game gives them.</summary>
public sealed partial class FrontEnd
{
    public MainMenuManager Menu => Find<MainMenuManager>("Main Menu Manager");

    public ServerList ServerList => Find<ServerList>(ServerList.ObjectName);

    /// <summary>The active object of that name, in this scene.</summary>
    public GameObject Find(string name)
    {
        Host.MakeCurrent();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\" in \"{Scene}\"");
    }

    public T Find<T>(string name) where T : Component =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>The text of the label on that object.</summary>
    public string Text(string name) => Find<UILabel>(name).Text;

    /// <summary>The caption of a button made by the menus: the label of its child "Label".</summary>
    public string Caption(string button) =>
        Find(button).Transform.Find("Label")?.GameObject.GetComponent<UILabel>()?.Text
        ?? throw new InvalidOperationException($"\"{button}\" has no caption");

    /// <summary>The rows a list made under its grid, in order.</summary>
    public List<GameObject> Rows(string grid) => [.. Find(grid).Transform.Children.Select(child => child.GameObject)];

    /// <summary>The component of a row's child of that name.</summary>
    public static T Child<T>(GameObject row, string child) where T : Component =>
        row.Transform.Find(child)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"Row \"{row.Name}\" has no child \"{child}\" with a {typeof(T).Name}");

    public int PrefInt(string key)
    {
        Host.MakeCurrent();
        return Prefs.GetInt(key);
    }

    public string PrefString(string key)
    {
        Host.MakeCurrent();
        return Prefs.GetString(key);
    }
}
