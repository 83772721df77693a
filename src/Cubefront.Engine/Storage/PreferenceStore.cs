using System.Text.Json;

namespace Cubefront.Engine;

/// <summary>
/// The preference file of one engine: integers and strings by key, each change written at once.
/// A write goes to a temporary file in the same folder, is flushed to disk, then renamed over the
/// old file, so a crash at any point leaves either the old file or the new one, never half of one.
/// A store whose folder could not be made keeps its changes in memory and writes nothing.
/// </summary>
internal sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly object sync = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>A write failed: memory holds changes the file lacks, so the next change writes even if it repeats a value.</summary>
    private bool unsaved;

    private readonly bool saves;

    /// <param name="saves">False when the folder cannot be made: changes last only while the game runs.</param>
    public PreferenceStore(string folder, bool saves = true)
    {
        FilePath = Path.Combine(folder, FileName);
        this.saves = saves;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where a write is prepared before it replaces the file; never read as the store.</summary>
    public string TemporaryPath => FilePath + ".tmp";

    /// <summary>Where a file that could not be read is kept for inspection.</summary>
    public string CorruptPath => FilePath + ".corrupt";

    public int GetInt(string key, int defaultValue)
    {
        lock (sync)
            return values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        lock (sync)
            return values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (sync)
            return values.ContainsKey(key);
    }

    public void Set(string key, object value)
    {
        lock (sync)
        {
            // Setting what is already stored changes nothing on disk.
            if (!unsaved && values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            Write();
        }
    }

    public void Delete(string key)
    {
        lock (sync)
            if (values.Remove(key))
                Write();
    }

    public void DeleteAll()
    {
        lock (sync)
        {
            values.Clear();
            Write();
        }
    }

    private void Load()
    {
        byte[] content;
        try
        {
            if (!File.Exists(FilePath)) return;
            content = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preference file {FilePath} cannot be read ({e.Message}); starting with no preferences");
            return;
        }
        if (!TryParse(content, values, out string? problem))
        {
            values.Clear();
            Log.Warning($"Preference file {FilePath} is corrupt ({problem}); starting with no preferences, the file is kept as {CorruptPath}");
            KeepCorruptCopy();
        }
        else if (problem is not null)
        {
            // One odd value should not cost the player every other setting: only it is dropped.
            Log.Warning($"Preference file {FilePath}: {problem}; those values are ignored, the file is kept as {CorruptPath}");
            KeepCorruptCopy();
        }
    }

    /// <summary>
    /// Reads a JSON object whose numbers are integers and whose strings are strings. A value of
    /// another kind is skipped and named in <paramref name="problem"/>; false when the whole file is unreadable.
    /// </summary>
    private static bool TryParse(byte[] content, Dictionary<string, object> into, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not an object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.Number when property.Value.TryGetInt32(out int number):
                        into[property.Name] = number;
                        break;
                    case JsonValueKind.String:
                        into[property.Name] = property.Value.GetString()!;
                        break;
                    default:
                        problem = (problem is null ? "" : problem + ", ") + $"\"{property.Name}\" is neither an integer nor a string";
                        break;
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private void KeepCorruptCopy()
    {
        try
        {
            File.Copy(FilePath, CorruptPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep a copy of the corrupt preference file as {CorruptPath}: {e.Message}");
        }
    }

    private void Write()
    {
        // The folder's failure was logged once when it was tried; each change need not repeat it.
        if (!saves) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                    {
                        if (values[key] is int number) writer.WriteNumber(key, number);
                        else writer.WriteString(key, (string)values[key]);
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(TemporaryPath, FilePath, overwrite: true);
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays whole; the change lives on in memory until a later write succeeds.
            unsaved = true;
            Log.Error($"Cannot write preference file {FilePath}: {e.Message}");
        }
    }
}
