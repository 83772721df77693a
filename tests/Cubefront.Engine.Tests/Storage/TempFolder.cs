namespace Cubefront.Engine.Tests.Storage;

/// <summary>A folder of its own for one test, removed afterwards; several hosts can share it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cubefront-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public EngineSettings Settings => new()
    {
        PersistentDataPath = System.IO.Path.Combine(Path, "data"),
        ConfigPath = System.IO.Path.Combine(Path, "config"),
        AssetsPath = System.IO.Path.Combine(Path, "assets"),
    };

    public string PrefsFile => System.IO.Path.Combine(Settings.ConfigPath, "prefs.json");

    /// <summary>Writes a file under the folder, making its directories.</summary>
    public string Write(string relativePath, byte[] content)
    {
        string file = System.IO.Path.Combine(Path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
