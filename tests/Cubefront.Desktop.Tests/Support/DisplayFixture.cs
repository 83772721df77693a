/*
 * Settles once, in the constructor, which X display the game runs on. Afterwards exactly one of
 * Display and SkipReason is set, so tests check Display for null and pass SkipReason to the skip.
 * The server process is kept only if it was started here and became ready, and Dispose stops that
 * one alone.
 */
using System.Diagnostics;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// A display for the desktop tests: the environment's DISPLAY, else an Xvfb of our own on a free
/// display number. Where neither is possible, <see cref="SkipReason"/> says why.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Process? xvfb;

    public DisplayFixture()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        string? server = FindOnPath("Xvfb");
        if (server is null)
        {
            SkipReason = "No display: DISPLAY is not set and Xvfb is not on PATH (install xvfb, or run .ci/run)";
            return;
        }
        // Tries 90 to 199 and stops at the first server that becomes ready.
        for (int number = 90; number < 200 && Display is null; number++)
        {
            // A lock file or a socket marks a number as taken: if /tmp/.X90-lock exists, 91 is
            // tried next.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var process = Process.Start(new ProcessStartInfo(server, $":{number} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (process is null) continue;
            // The handlers discard the text, but the redirected pipes must be drained or the
            // server could block once one is full.
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (WaitForSocket(number, process))
            {
                xvfb = process;
                Display = $":{number}";
            }
            else if (!process.HasExited)
                process.Kill();
        }
        if (Display is null) SkipReason = "Xvfb is on PATH but no display could be started";
    }

    /// <summary>The DISPLAY value for the game; null when there is none.</summary>
    public string? Display { get; }

    public string? SkipReason { get; }

    private static bool WaitForSocket(int number, Process process)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            // Tested before the socket, so a server that has already quit is not taken as ready
            // because of another server's socket.
            if (process.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // Combining an empty PATH entry with the name would give a relative path and search
            // the working directory.
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        // The field is null when DISPLAY came from the environment, so that display is left
        // running.
        if (xvfb is null || xvfb.HasExited) return;
        xvfb.Kill();
        xvfb.WaitForExit(5000);
        xvfb.Dispose();
    }
}
