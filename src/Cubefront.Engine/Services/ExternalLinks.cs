using Cubefront.Engine.Hosting;

namespace Cubefront.Engine;

/// <summary>
/// Opens web links outside the game (store pages). Only absolute http and https links are passed
/// on, so a link from a setting or a file can never name a program, a file or a command.
/// </summary>
public static class ExternalLinks
{
    /// <summary>Opens the link through the platform; true when it was handed over. A refused or failed link is logged.</summary>
    public static bool Open(string? link)
    {
        if (!TryParse(link, out var uri))
        {
            Log.Warning($"Link \"{link}\" not opened: only absolute http and https links are opened");
            return false;
        }
        if (EngineContext.RequireCurrent().LinkOpener is not { } opener)
        {
            Log.Warning($"Link {uri} not opened: this platform cannot open links");
            return false;
        }
        try
        {
            opener.Open(uri);
            Log.Info($"Opened link {uri}");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException or PlatformNotSupportedException)
        {
            Log.Error($"Link {uri} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the text is an absolute http or https link (with a host).</summary>
    public static bool TryParse(string? link, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(link)) return false;
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
