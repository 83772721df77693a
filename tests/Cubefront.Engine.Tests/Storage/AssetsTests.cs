/*
 * Writes asset files into a temporary folder, starts a headless host on it and loads them by a
 * path relative to the assets folder and without extension. The tests settle which file is chosen
 * when several share a name, and that a missing, ambiguous or refused path gives null and a logged
 * error instead of an exception.
 */
using System.Text;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Storage;

public class AssetsTests
{
    /// <summary>
    /// The files are written before the host starts. The caller owns both folder and host and
    /// declares the folder first, so the host is disposed before its files go.
    /// </summary>
    private static HeadlessHost HostWith(TempFolder folder, params (string File, byte[] Content)[] assets)
    {
        foreach (var (file, content) in assets)
            folder.Write(Path.Combine("assets", file), content);
        return new HeadlessHost(settings: folder.Settings);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void TextAndBytesAreFoundByPathWithoutExtension()
    {
        using var folder = new TempFolder();
        using var host = HostWith(folder,
            ("Maps/City_level.txt", [0xEF, 0xBB, 0xBF, .. Utf8("seed 42\nfog 0.5")]),
            ("Maps/City_blocks.bytes", [0, 1, 2, 255]),
            ("Maps/City_spawns.txt", Utf8("1 2 3")));

        // The file starts with the bytes EF BB BF, the UTF-8 byte order mark, which must not end
        // up in the text.
        Assert.Equal("seed 42\nfog 0.5", Assets.LoadText("Maps/City_level"));
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, Assets.LoadBytes("Maps/City_blocks"));
        Assert.Equal("1 2 3", Assets.Load("Maps/City_spawns")!.Text);
        Assert.True(Assets.Exists("Maps/City_level"));
        Assert.False(Assets.Exists("Maps/Nowhere_level"));
    }

    [Fact]
    public void PreferredExtensionWinsAndAnyLoneFileServes()
    {
        using var folder = new TempFolder();
        using var host = HostWith(folder,
            ("Data/Both.txt", Utf8("text")),
            ("Data/Both.bytes", [7]),
            ("Data/Lone.dat", Utf8("lone")));

        // Text prefers .txt and bytes prefer .bytes, so one path gives two different contents.
        // Lone.dat has neither extension and serves both calls as the only match.
        Assert.Equal("text", Assets.LoadText("Data/Both"));
        Assert.Equal(new byte[] { 7 }, Assets.LoadBytes("Data/Both"));
        Assert.Equal("lone", Assets.LoadText("Data/Lone"));
        Assert.Equal(Utf8("lone"), Assets.LoadBytes("Data/Lone"));
    }

    [Theory]
    [InlineData("Maps/Atlantis_level")]
    [InlineData("Nowhere/At_all")]
    [InlineData("Data/Both")] // two files and no preferred extension: which one is meant cannot be told
    public void MissingOrAmbiguousAssetIsLoggedAndNull(string path)
    {
        using var folder = new TempFolder();
        using var host = HostWith(folder, ("Maps/City_level.txt", Utf8("x")), ("Data/Both.a", [1]), ("Data/Both.b", [2]));
        using var log = Log.Capture();

        Assert.Null(Assets.Load(path));
        Assert.Null(Assets.LoadBytes(path));

        Assert.True(log.Contains(LogLevel.Error, $"\"{path}\""));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Maps/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Maps//City_level")]
    [InlineData("./Maps/City_level")]
    [InlineData("Maps/*")]
    [InlineData("")]
    public void PathsThatLeaveTheAssetsFolderAreRefused(string path)
    {
        using var folder = new TempFolder();
        folder.Write("secret.txt", Utf8("do not read"));
        using var host = HostWith(folder, ("Maps/City_level.txt", Utf8("x")));
        using var log = Log.Capture();

        Assert.Null(Assets.LoadText(path));
        Assert.True(log.Contains(LogLevel.Error, "Missing asset"));
    }
}
