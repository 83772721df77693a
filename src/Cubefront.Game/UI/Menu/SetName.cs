using Cubefront.Engine;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// The name screen: the input "Name Input" starts with the stored name; OK stores a non-empty
/// name exactly as typed (spaces too) and returns to the main menu. An empty name does nothing.
/// </summary>
public sealed class SetName : Behaviour, IClickHandler
{
    public const string PlayernameKey = "Playername";
    public const string InputObject = "Name Input";

    private UITextInput? input;

    protected override void Start()
    {
        input = GameObject.Find(InputObject)?.GetComponent<UITextInput>();
        if (input is null)
        {
            Log.Error($"{GameObject.Name}: the scene has no text input \"{InputObject}\"");
            return;
        }
        input.Text = FitToInput(Prefs.GetString(PlayernameKey), input.MaxLength);
        // Typing goes to the name at once, without a click on the field first.
        input.Focus();
    }

    /// <summary>A stored name longer than the field takes (written by hand, say) is shown cut to fit.</summary>
    private static string FitToInput(string name, int maxLength)
    {
        if (maxLength <= 0 || name.Length <= maxLength) return name;
        int end = char.IsLowSurrogate(name[maxLength]) ? maxLength - 1 : maxLength;
        return name[..end];
    }

    public void OnClick()
    {
        string name = input?.Text ?? "";
        if (name.Length == 0) return;
        Prefs.SetString(PlayernameKey, name);
        SceneLoader.Load(GameScenes.MainMenu);
    }
}
