namespace Cubefront.Engine.Hosting;

/// <summary>Hands a web link to whatever the platform opens links with (the desktop's default browser).</summary>
public interface ILinkOpener
{
    /// <summary>Opens an absolute http or https link; the engine has checked it before.</summary>
    void Open(Uri link);
}
