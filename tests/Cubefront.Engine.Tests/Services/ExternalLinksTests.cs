/*
 * Passes links to ExternalLinks.Open on a headless host and checks that three signs agree: the
 * returned value, the number of links the backend recorded and the warning in the log. A refused
 * link must leave the backend untouched.
 */
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Services;

/// <summary>Links handed to the platform: web links only, so no setting or file can name a program or a path.</summary>
public class ExternalLinksTests
{
    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("  https://example.com/a b  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebLinksAreHandedToThePlatform(string? link, bool opened)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        Assert.Equal(opened, ExternalLinks.Open(link));

        Assert.Equal(opened ? 1 : 0, host.Backend.OpenedLinks.Count);
        // Comparing with !opened checks both ways: a refusal must give the warning, and an opened
        // link must not.
        Assert.Equal(!opened, log.Contains(LogLevel.Warning, "only absolute http and https links are opened"));
    }
}
