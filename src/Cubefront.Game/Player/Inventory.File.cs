using System.Globalization;
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Player;

public sealed partial class Inventory
{
    private static readonly UTF8Encoding utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    // Exact, case-sensitive enumerator names only: Enum.TryParse would also take numbers and lists.
    private static readonly Dictionary<string, BlockType> typesByName =
        Enum.GetValues<BlockType>().ToDictionary(type => type.ToString(), StringComparer.Ordinal);

    /// <summary>Longest part of a bad line that the log quotes: enough to recognise it, never a whole binary file.</summary>
    public const int LoggedLineLength = 40;

    // After a failed load the file keeps its content: a later save would replace it with the
    // few stacks read before the failure.
    private bool savesRefused;
    private bool refusalLogged;

    // Without a data folder (logged once by the engine), or with a world name that is no safe
    // file name, the stacks live only in memory: the game goes on as in a new world.
    private bool memoryOnly;

    /// <summary>A new world's inventory, kept only in memory.</summary>
    private bool StartInMemory()
    {
        memoryOnly = true;
        Blocks.Add(new BlockStack(BlockType.Blaster, 1));
        return true;
    }

    private bool RefuseSaves()
    {
        savesRefused = true;
        return false;
    }

    /// <summary>The inventory file of the current world: the world's prefix, "_" and <see cref="filename_inventory"/>.</summary>
    public string InventoryPath => BlockCache.GetDocumentsPath() + "_" + filename_inventory;

    /// <summary>
    /// Reads the stacks from the inventory file (created empty when missing) up to its end or its
    /// first empty line; lines that are not exactly two space-separated fields are skipped. A
    /// world without a Blaster gets one at the end of the list. False, with the error logged and
    /// the stacks read so far kept, when a line of two fields is not a type name and an amount,
    /// or when the file cannot be read.
    /// </summary>
    public bool Load()
    {
        string path = InventoryPath;
        if (!BlockCache.IsSafeWorldName(Prefs.GetString(BlockCache.WorldNameKey)))
        {
            // Only the file is refused: the player plays on with a fresh inventory that is not kept.
            Log.Error($"Inventory file not read or written: the world name \"{Log.Excerpt(Prefs.GetString(BlockCache.WorldNameKey))}\" is not a valid file name");
            return StartInMemory();
        }
        // Nothing can have been saved: the player starts with a fresh inventory that is not kept.
        if (!AppPaths.PersistentDataAvailable) return StartInMemory();
        try
        {
            if (!File.Exists(path)) File.WriteAllBytes(path, []);
            using var reader = new StreamReader(path, utf8WithoutMark);
            int lineNumber = 0;
            while (reader.ReadLine() is { Length: > 0 } line)
            {
                lineNumber++;
                var fields = line.Split(' ');
                if (fields.Length != 2) continue;
                if (!typesByName.TryGetValue(fields[0], out var type)
                    || !int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int amount))
                {
                    Log.Error($"Inventory file {path}, line {lineNumber}: \"{Log.Excerpt(line, LoggedLineLength)}\" is not a block type name and an amount; the inventory is not loaded further");
                    return RefuseSaves();
                }
                ModifyBlockAmount(type, amount, false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Inventory file {path} could not be read: {e.Message}");
            return RefuseSaves();
        }
        if (GetNumBlocksOfType(BlockType.Blaster) == 0) Blocks.Add(new BlockStack(BlockType.Blaster, 1));
        return true;
    }

    /// <summary>
    /// Writes every stack, zero ones included, as "Name amount" lines. The text goes to a
    /// temporary file that then replaces the inventory file, so a crash mid-write never leaves
    /// it truncated. A failure is logged; <see cref="Blocks"/> keeps the change.
    /// </summary>
    public void SaveInventory()
    {
        if (memoryOnly) return;
        if (savesRefused)
        {
            if (!refusalLogged) Log.Warning("Inventory not saved: its file could not be loaded, and what it holds is kept as it is");
            refusalLogged = true;
            return;
        }
        string path = InventoryPath;
        string temporary = path + ".tmp";
        var text = new StringBuilder();
        foreach (var stack in Blocks)
            text.Append(stack.Type.ToString()).Append(' ').Append(stack.Amount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            File.WriteAllText(temporary, text.ToString(), utf8WithoutMark);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Inventory file {path} could not be written: {e.Message}");
            try
            {
                if (File.Exists(temporary)) File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Temporary inventory file {temporary} could not be removed: {cleanup.Message}");
            }
        }
    }
}
