using System.Diagnostics;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// One run of the built game with its own data and config folders, so tests never touch the
/// user's. Keeps what it printed and logged.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly TimeSpan hangLimit = TimeSpan.FromMinutes(2);

    private GameRun(string folder) => Folder = folder;

    public string Folder { get; }

    public string DataFolder => Path.Combine(Folder, "data", "Cubefront");

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    /// <summary>The log file the game wrote in its data folder.</summary>
    public string LogText
    {
        get
        {
            var path = Path.Combine(DataFolder, "Cubefront.log");
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    public string PathIn(string name) => Path.Combine(Folder, name);

    public const string BlockerName = "blocker";
    public const string BlockerText = "a file where the folders should be";

    public static GameRun Start(string display, params string[] arguments) => Start(display, blockFolders: false, prepare: null, arguments);

    public static GameRun Start(string display, bool blockFolders, params string[] arguments) => Start(display, blockFolders, null, arguments);

    /// <param name="prepare">Writes what the run should find (a world's inventory file, say) before the game starts.</param>
    public static GameRun Start(string display, Action<GameRun>? prepare, params string[] arguments) => Start(display, false, prepare, arguments);

    /// <param name="blockFolders">A file stands where the data and config folders' parent should be, so neither can be made.</param>
    /// <param name="prepare">Writes what the run should find before the game starts; the data folder is made for it.</param>
    public static GameRun Start(string display, bool blockFolders, Action<GameRun>? prepare, params string[] arguments)
    {
        var run = new GameRun(Path.Combine(Path.GetTempPath(), "cubefront-desktop-test-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(run.Folder);
        if (prepare is not null)
        {
            Directory.CreateDirectory(run.DataFolder);
            prepare(run);
        }
        string folders = run.Folder;
        if (blockFolders)
        {
            folders = run.PathIn(BlockerName);
            File.WriteAllText(folders, BlockerText);
        }
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = run.Folder,
        };
        start.ArgumentList.Add(Repository.Executable);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folders, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folders, "config");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS")))
            start.Environment["LP_NUM_THREADS"] = "8";

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(hangLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {hangLimit.TotalMinutes} minutes");
        }
        run.ExitCode = process.ExitCode;
        run.Output = output.Result + errors.Result;
        return run;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
