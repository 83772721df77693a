/*
 * Looks for Raylib in the engine and the game in two ways: by searching the text of the files in
 * their source folders, and by reading the references of the built assemblies. The text search
 * ignores case and also covers project files.
 */
namespace Cubefront.Desktop.Tests;

/// <summary>Only the desktop backend and the executable may know about Raylib.</summary>
public sealed class RaylibBoundaryTests
{
    [Theory]
    [InlineData("src/Cubefront.Engine")]
    [InlineData("src/Cubefront.Game")]
    public void NoSourceOrProjectFileMentionsRaylib(string folder)
    {
        var root = Path.Combine(Repository.Root, folder);
        Assert.True(Directory.Exists(root), $"{root} is missing");

        var offenders = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(root, path))
            .Where(path => File.ReadAllText(path).Contains("raylib", StringComparison.OrdinalIgnoreCase))
            .Select(path => Path.GetRelativePath(Repository.Root, path));

        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData(typeof(Cubefront.Engine.GameObject))]
    [InlineData(typeof(Cubefront.Game.Scenes.GameScenes))]
    public void TheBuiltAssemblyReferencesNoRaylib(Type inAssembly)
    {
        // Lists direct references only, so a library reached through another assembly does not
        // show up here.
        var references = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");

        Assert.DoesNotContain(references, name => name.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }

    private static bool IsBuildOutput(string root, string path)
    {
        // Only the first folder below the root counts: "obj/a.cs" is skipped, while
        // "Scenes/obj/a.cs" is still searched.
        var first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }
}
