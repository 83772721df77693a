using Cubefront.Engine;
using Cubefront.MapBuilder;

// Usage: Cubefront.MapBuilder [output folder]; the default is assets/Maps of the repository.
string folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "Maps");
bool allWritten = true;
foreach (MapDesign design in MapFiles.Designs)
{
    try
    {
        allWritten &= MapFiles.Write(design, folder);
    }
    catch (InvalidOperationException refused)
    {
        // A design the game would play badly (a spawn point facing a wall) is not written.
        Log.Error(refused.Message);
        allWritten = false;
    }
}
return allWritten ? 0 : 1;

static string FindRepositoryRoot()
{
    for (var directory = new DirectoryInfo(Environment.CurrentDirectory); directory is not null; directory = directory.Parent)
    {
        if (File.Exists(Path.Combine(directory.FullName, "Cubefront.slnx"))) return directory.FullName;
    }
    throw new DirectoryNotFoundException("Run the map builder inside the repository, or name the output folder.");
}
