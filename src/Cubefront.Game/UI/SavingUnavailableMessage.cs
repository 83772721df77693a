using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>
/// Tells the player, once per run, on the message line of the first game scene, that the game's
/// data or configuration folder could not be made (a read-only home, a full disk): the game runs,
/// but what it would save is lost when it ends. The log holds which folder failed and why.
/// </summary>
public sealed class SavingUnavailableMessage : Behaviour
{
    public const string NothingSaved = "Preferences and worlds cannot be saved: the game's folders could not be created";
    public const string WorldsNotSaved = "Worlds cannot be saved: the game's data folder could not be created";
    public const string PreferencesNotSaved = "Preferences cannot be saved: the game's configuration folder could not be created";

    /// <summary>Per engine, so the message comes once however often a game starts.</summary>
    private sealed class Told
    {
        public bool Done;
    }

    /// <summary>The message for the folders as they stand, or null when both can be written.</summary>
    public static string? Message(bool dataFolder, bool configFolder) => (dataFolder, configFolder) switch
    {
        (false, false) => NothingSaved,
        (false, true) => WorldsNotSaved,
        (true, false) => PreferencesNotSaved,
        _ => null,
    };

    protected override void Start()
    {
        var told = ServiceRegistry.Current.GetOrAdd<Told>();
        if (told.Done) return;
        if (Message(AppPaths.PersistentDataAvailable, AppPaths.ConfigAvailable) is not { } message) return;
        told.Done = true;
        HUDMessage.Find()?.ShowMessage(message);
    }
}
