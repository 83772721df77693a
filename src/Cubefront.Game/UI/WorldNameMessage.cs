using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI;

/// <summary>
/// Tells the player, on the message line as the game starts, that the world's name (typed on the
/// map screen) is no file name the game can save under: the game plays on, and neither the world
/// nor its inventory is written anywhere.
/// </summary>
public sealed class WorldNameMessage : Behaviour
{
    public const string Prefix = "This world cannot be saved under the name ";

    /// <summary>Enough of the name to recognise it; the log has it whole.</summary>
    private const int ShownLength = 32;

    protected override void Start()
    {
        string name = Prefs.GetString(BlockCache.WorldNameKey);
        if (BlockCache.IsSafeWorldName(name)) return;
        HUDMessage.Find()?.ShowMessage(Prefix + "\"" + Shown(name) + "\"");
    }

    private static string Shown(string name)
    {
        var shown = new StringBuilder(Math.Min(name.Length, ShownLength) + 1);
        foreach (char c in name.AsSpan(0, Math.Min(name.Length, ShownLength)))
            shown.Append(char.IsControl(c) ? '?' : c);
        if (name.Length > ShownLength) shown.Append("...");
        return shown.ToString();
    }
}
