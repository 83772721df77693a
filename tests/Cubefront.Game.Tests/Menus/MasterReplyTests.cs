using System.Text;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Menus;

/// <summary>Reading the master server's replies, apart from any socket.</summary>
public sealed class MasterReplyTests
{
    [Theory]
    [InlineData("1.2.3.4;Alpha;3;8;City;1;", true, 3, 8, 1)]
    [InlineData("1.2.3.4;Alpha;3;8;City;1", true, 3, 8, 1)]
    [InlineData("1.2.3.4;Alpha; 3 ;8 ;City; 2;extra;fields", true, 3, 8, 2)]
    [InlineData("1.2.3.4;Alpha;3;8;city;1;", false, 0, 0, 0)]
    [InlineData("1.2.3.4;Alpha;3;8;City", false, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0)]
    public void An_entry_needs_six_fields_and_one_of_the_games_maps(string entry, bool read, int players, int max, int gameType)
    {
        using var host = new HeadlessHost();
        Assert.Equal(read, MasterReply.TryReadEntry(entry, out var server));
        if (!read) return;
        Assert.Equal(("1.2.3.4", "Alpha", players, max, gameType), (server.Address, server.Name, server.Players, server.MaxPlayers, server.GameType));
    }

    [Theory]
    [InlineData("1.2.3.4;Alpha;three;8;City;1;", "players")]
    [InlineData("1.2.3.4;Alpha;3;8.5;City;1;", "maximum players")]
    [InlineData("1.2.3.4;Alpha;3;8;City;99999999999;", "game type")]
    public void A_field_that_is_no_whole_number_skips_the_entry_with_a_log_line(string entry, string field)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        Assert.False(MasterReply.TryReadEntry(entry, out _));
        Assert.Contains(log.Messages, m => m.Contains($"the {field} ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_receive_is_cut_into_replies_at_each_id_byte_and_what_comes_before_the_first_is_dropped()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        byte[] received = [.. Encoding.ASCII.GetBytes("tail of a long reply"), 1, .. Encoding.ASCII.GetBytes("a|b"), 1, 1, .. "c"u8];

        Assert.Equal(["a|b", "", "c"], MasterReply.SplitReplies(received));
        Assert.Contains(log.Messages, m => m.Contains("20 received bytes that are no server list", StringComparison.Ordinal));
        Assert.Empty(MasterReply.SplitReplies([0, 2, 3]));
    }

    [Fact]
    public void Game_types_show_by_name_and_unknown_ones_by_number()
    {
        Assert.Equal(["FFA", "TDM", "CTF", "3", "-1"],
            new[] { 0, 1, 2, 3, -1 }.Select(type => new ServerEntry("", "", 0, 1, "City", type).GameTypeName));
    }
}
