using System.Diagnostics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Desktop;

/// <summary>
/// Opens links in the desktop's default browser: the desktop's opener ("xdg-open", "open" on
/// macOS) is started directly with the link as its one argument, never through a shell, so no
/// character of the link is read as a command.
/// </summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(Uri link)
    {
        string opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? "xdg-open"
            : throw new PlatformNotSupportedException("links are opened on Linux and macOS only");
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        // Not waited for: the browser may stay open long after; the runtime reaps the process.
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"{opener} did not start");
    }
}
