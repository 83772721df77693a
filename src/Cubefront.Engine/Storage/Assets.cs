namespace Cubefront.Engine;

/// <summary>
/// Packed assets by path without extension, under the engine's assets folder:
/// "Maps/City_level" is <c>Maps/City_level.txt</c>, "Maps/City_blocks" is <c>Maps/City_blocks.bytes</c>.
/// A missing asset is logged and read as null.
/// </summary>
public static class Assets
{
    public const string TextExtension = ".txt";
    public const string BytesExtension = ".bytes";

    /// <summary>The text of the asset (the <c>.txt</c> file, else the one file of that name).</summary>
    public static string? LoadText(string path) => Load(path, TextExtension)?.Text;

    /// <summary>The bytes of the asset (the <c>.bytes</c> file, else the one file of that name).</summary>
    public static byte[]? LoadBytes(string path) => Load(path, BytesExtension)?.Bytes;

    /// <summary>The one file of that name, whatever its extension.</summary>
    public static TextAsset? Load(string path) => Load(path, preferredExtension: null);

    /// <summary>The bytes of the file of that name with exactly that extension (".gif", say); null, logged, when there is none.</summary>
    public static byte[]? LoadBytes(string path, string extension)
    {
        if (!Exists(path, extension))
        {
            Log.Error($"Missing asset \"{path}{extension}\"");
            return null;
        }
        return Load(path, extension)?.Bytes;
    }

    /// <summary>Whether the file of that name with exactly that extension is among the assets.</summary>
    public static bool Exists(string path, string extension) =>
        AssetFiles.TryResolve(EngineContext.RequireCurrent().Settings.AssetsPath, path, extension, out string? file, out _)
        && file!.EndsWith(extension, StringComparison.Ordinal);

    public static bool Exists(string path) =>
        AssetFiles.TryResolve(EngineContext.RequireCurrent().Settings.AssetsPath, path, null, out _, out _);

    private static TextAsset? Load(string path, string? preferredExtension)
    {
        string folder = EngineContext.RequireCurrent().Settings.AssetsPath;
        if (!AssetFiles.TryResolve(folder, path, preferredExtension, out string? file, out string? problem))
        {
            Log.Error($"Missing asset \"{path}\": {problem}");
            return null;
        }
        try
        {
            return new TextAsset(path, File.ReadAllBytes(file!));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read asset \"{path}\" ({file}): {e.Message}");
            return null;
        }
    }
}
