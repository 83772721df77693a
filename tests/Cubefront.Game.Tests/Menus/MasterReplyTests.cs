/*
 * Checks how text from the master server becomes data, by calling the parsers directly with
 * made-up input, so no connection is opened. The tests follow the layers of a reply: received
 * bytes are cut into replies, one entry is read into a server, and its game type is turned into
 * text. The last test covers the address setting that says where the master server is.
 */
using System.Text;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Menus;

/// <summary>Reading the master server's replies, apart from any socket.</summary>
public sealed class MasterReplyTests
{
    /// <summary>
    /// Fields are split at semicolons. A closing semicolon and fields after the sixth are ignored,
    /// and spaces around numbers are accepted, so " 3 " reads as 3. The map must match in case:
    /// "city" is refused where "City" is read.
    /// </summary>
    [Theory]
    [InlineData("1.2.3.4;Alpha;3;8;City;1;", true, 3, 8, 1)]
    [InlineData("1.2.3.4;Alpha;3;8;City;1", true, 3, 8, 1)]
    [InlineData("1.2.3.4;Alpha; 3 ;8 ;City; 2;extra;fields", true, 3, 8, 2)]
    [InlineData("1.2.3.4;Alpha;3;8;city;1;", false, 0, 0, 0)]
    [InlineData("1.2.3.4;Alpha;3;8;City", false, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0)]
    public void AnEntryNeedsSixFieldsAndOneOfTheGamesMaps(string entry, bool read, int players, int max, int gameType)
    {
        using var host = new HeadlessHost();
        Assert.Equal(read, MasterReply.TryReadEntry(entry, out var server));
        if (!read) return;
        Assert.Equal(("1.2.3.4", "Alpha", players, max, gameType), (server.Address, server.Name, server.Players, server.MaxPlayers, server.GameType));
    }

    /// <summary>
    /// The last row is a whole number but exceeds the int range, which ends at 2147483647, so it is
    /// refused like "three" and "8.5".
    /// </summary>
    [Theory]
    [InlineData("1.2.3.4;Alpha;three;8;City;1;", "players")]
    [InlineData("1.2.3.4;Alpha;3;8.5;City;1;", "maximum players")]
    [InlineData("1.2.3.4;Alpha;3;8;City;99999999999;", "game type")]
    public void AFieldThatIsNoWholeNumberSkipsTheEntryWithALogLine(string entry, string field)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        Assert.False(MasterReply.TryReadEntry(entry, out _));
        Assert.Contains(log.Messages, m => m.Contains($"the {field} ", StringComparison.Ordinal));
    }

    [Fact]
    public void AReceiveIsCutIntoRepliesAtEachIdByteAndWhatComesBeforeTheFirstIsDropped()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        // The text before the first byte 1 is 20 characters long, the count the log line must
        // give. The two 1s in a row enclose an empty reply, which is kept as "".
        byte[] received = [.. Encoding.ASCII.GetBytes("tail of a long reply"), 1, .. Encoding.ASCII.GetBytes("a|b"), 1, 1, .. "c"u8];

        Assert.Equal(["a|b", "", "c"], MasterReply.SplitReplies(received));
        Assert.Contains(log.Messages, m => m.Contains("20 received bytes that are no server list", StringComparison.Ordinal));
        Assert.Empty(MasterReply.SplitReplies([0, 2, 3]));
    }

    [Fact]
    public void GameTypesShowByNameAndUnknownOnesByNumber()
    {
        Assert.Equal(["FFA", "TDM", "CTF", "3", "-1"],
            new[] { 0, 1, 2, 3, -1 }.Select(type => new ServerEntry("", "", 0, 1, "City", type).GameTypeName));
    }

    [Theory]
    [InlineData("203.0.113.7", true, "203.0.113.7", 5001)]
    [InlineData("master.example.org:6001", true, "master.example.org", 6001)]
    [InlineData("127.0.0.1:40000", true, "127.0.0.1", 40000)]
    [InlineData("localhost", true, "localhost", 5001)]
    [InlineData("1", false, "", 0)]
    [InlineData("300.1.2.3", false, "", 0)]
    [InlineData("host:0", false, "", 0)]
    [InlineData("host:70000", false, "", 0)]
    [InlineData("host:", false, "", 0)]
    [InlineData("a b", false, "", 0)]
    [InlineData("x;rm -rf", false, "", 0)]
    [InlineData("", false, "", 0)]
    public void TheMasterServerIsAnIPv4AddressOrAHostNameWithAnOptionalPort(string text, bool read, string address, int port)
    {
        Assert.Equal(read, MasterServerAddress.TryParse(text, out string parsedAddress, out int parsedPort));
        if (read) Assert.Equal((address, port), (parsedAddress, parsedPort));
    }
}
