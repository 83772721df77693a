/*
 * Resolves in three steps: the path's text is checked, the combined full path is confirmed to lie
 * under the assets folder, then the disk is searched. A file with the preferred extension wins at
 * once; otherwise exactly one file of that name must exist. Failure returns false with the reason
 * in problem.
 */
namespace Cubefront.Engine;

/// <summary>Turns an asset path into a file inside the assets folder, refusing paths that lead out of it.</summary>
internal static class AssetFiles
{
    /// <summary>
    /// Backslash counts on every platform, so "Maps\..\x" is refused for its ".." part just as
    /// "Maps/../x" is.
    /// </summary>
    private static readonly char[] separators = ['/', '\\'];

    public static bool TryResolve(string assetsFolder, string? path, string? preferredExtension, out string? file, out string? problem)
    {
        file = null;
        if (!TryCheck(path, out problem)) return false;
        string root = Path.GetFullPath(assetsFolder);
        string relative = string.Join(Path.DirectorySeparatorChar, path!.Split(separators));
        string basePath = Path.GetFullPath(Path.Combine(root, relative));
        string? directory = Path.GetDirectoryName(basePath);
        if (directory is null || !IsInside(root, basePath))
        {
            problem = "it lies outside the assets folder";
            return false;
        }
        // The preferred extension settles a tie: "Maps/City" with ".txt" picks City.txt even
        // beside City.bytes.
        if (preferredExtension is not null && File.Exists(basePath + preferredExtension))
        {
            file = basePath + preferredExtension;
            return true;
        }
        // GetFiles throws for a missing directory; this answers it as an ordinary missing file.
        if (!Directory.Exists(directory))
        {
            problem = $"no file at {basePath}.*";
            return false;
        }
        string name = Path.GetFileName(basePath);
        // The pattern "City.*" also finds City.old.txt, whose name without extension is
        // "City.old"; the exact comparison drops it.
        var candidates = Directory.GetFiles(directory, name + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == name)
            .ToArray();
        switch (candidates.Length)
        {
            case 1:
                file = candidates[0];
                return true;
            case 0:
                problem = $"no file at {basePath}.*";
                return false;
            default:
                problem = $"several files match ({string.Join(", ", candidates.Select(Path.GetFileName).Order(StringComparer.Ordinal))})";
                return false;
        }
    }

    private static bool TryCheck(string? path, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(path))
            problem = "the path is empty";
        else if (Path.IsPathRooted(path) || path.StartsWith('/') || path.StartsWith('\\'))
            problem = "the path must be relative to the assets folder";
        else if (path.IndexOfAny(['\0', '*', '?']) >= 0)
            problem = "the path holds a wildcard or null character";
        else if (path.Split(separators).Any(part => part is "" or "." or ".."))
            problem = "the path has an empty, \".\" or \"..\" part";
        return problem is null;
    }

    private static bool IsInside(string root, string fullPath)
    {
        // The closing separator keeps siblings out: /game/assets2/x starts with "/game/assets" but
        // not with "/game/assets/".
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(prefix, StringComparison.Ordinal);
    }
}
