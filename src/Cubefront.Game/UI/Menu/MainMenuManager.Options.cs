/*
 * Steps the audio and look-sensitivity options: each toggle reads the stored preference, writes
 * the next value and then refreshes its label, which reads the preference again, so the write must
 * come first.
 */
using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.UI.Menu;

public sealed partial class MainMenuManager
{
    public const string MuteAudioKey = "MuteAudio";

    /// <summary>Mutes all sound through the global audio pause, or lets it play again.</summary>
    public void ToggleAudio()
    {
        int muted = Prefs.GetInt(MuteAudioKey);
        Prefs.SetInt(MuteAudioKey, muted == 0 ? 1 : 0);
        // Here muted still holds the value from before the press: 0 stores 1 and pauses the sound,
        // any other value stores 0 and resumes it.
        AudioListener.Pause = muted == 0;
        UpdateAudioLabel();
    }

    public void UpdateAudioLabel()
    {
        if (labelAudio is not null) labelAudio.Text = Prefs.GetInt(MuteAudioKey) != 0 ? "AUDIO: OFF" : "AUDIO: ON";
    }

    /// <summary>The next look-sensitivity step, from VLOW up to VHIGH and round; a value off the scale becomes HIGH.</summary>
    public void ToggleSensitivity()
    {
        int step = Prefs.GetInt(PlayerController.PreferenceSensitivity);
        // Successors are spelled out, so the cycle does not rely on the enum's numbers being
        // consecutive.
        int next = step switch
        {
            (int)Sensitivity.VLOW => (int)Sensitivity.LOW,
            (int)Sensitivity.LOW => (int)Sensitivity.MEDIUM,
            (int)Sensitivity.MEDIUM => (int)Sensitivity.HIGH,
            (int)Sensitivity.HIGH => (int)Sensitivity.VHIGH,
            (int)Sensitivity.VHIGH => (int)Sensitivity.VLOW,
            _ => (int)Sensitivity.HIGH,
        };
        Prefs.SetInt(PlayerController.PreferenceSensitivity, next);
        UpdateSensitivityLabel();
    }

    public void UpdateSensitivityLabel()
    {
        if (labelSensitivity is null) return;
        var step = (Sensitivity)Prefs.GetInt(PlayerController.PreferenceSensitivity);
        // A stored value without a named step appears as its number until the next toggle makes it
        // HIGH.
        string name = Enum.IsDefined(step)
            ? step.ToString()
            : ((int)step).ToString(System.Globalization.CultureInfo.InvariantCulture);
        labelSensitivity.Text = "SENSITIVITY: " + name;
    }
}
