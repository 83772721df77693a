/*
 * Runs the server browser scene against a master server hosted by the test itself, and checks the
 * rows, stored preferences and log lines that result. A test sets up replies through Listing, or
 * through a function from the request number to the byte arrays to send, starts the scene with
 * Browse, and waits with UntilReal until the reply has shown its effect. Rows and Cell then read
 * the grid back. Where messages are checked, log capture starts before the browser under test, so
 * its first messages are not missed. The using declarations dispose in reverse order, so a game
 * goes before the server it talks to.
 */
using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Support;
using Cubefront.Game.UI.Menu;
using static Cubefront.Game.Tests.Support.TestMasterServer;

namespace Cubefront.Game.Tests.Menus;

/// <summary>The server browser against a master server of the tests' own.</summary>
public sealed class ServerListTests
{
    /// <summary>
    /// The port is handed over at start, so the server must already exist when this is called;
    /// prefs lets a test supply stored preferences.
    /// </summary>
    private static FrontEnd Browse(TestMasterServer master, Action? prefs = null) =>
        FrontEnd.Start(GameScenes.ServerList, prefs, master.Port);

    private static List<GameObject> Rows(FrontEnd game) => game.Rows("Server Grid");

    private static string Cell(GameObject row, string child) => FrontEnd.Child<UILabel>(row, child).Text;

    [Fact]
    public void AListingShowsEachServerOnAKnownMapAndAJoinButtonOnlyWhereThereIsRoom()
    {
        // Entry writes address, name, players, capacity, map and game type. The fourth entry is
        // written by hand because it must lack the sixth field.
        using var master = Listing(
            Entry("10.0.0.5", "Alpha", 3, 8, "City", 1),
            Entry("10.0.0.6", "Full House", 8, 8, "Hills", 0),
            Entry("10.0.0.7", "Elsewhere", 1, 8, "Moon", 0),
            "10.0.0.8;Five Fields;1;8;Winter",
            Entry("games.example.org", "Last", 0, 16, "TwoFort", 7));
        using var log = Log.Capture();
        using var game = Browse(master);

        Assert.True(game.UntilReal(() => Rows(game).Count == 3), "three rows did not appear");
        // Rows are added one a frame, so a wrongly accepted fourth entry would appear only after
        // the wait above has ended; the extra frames give it time to show.
        game.Frames(5);
        var rows = Rows(game);
        Assert.Equal(3, rows.Count);
        Assert.Equal(["Alpha", "Full House", "Last"], rows.Select(row => Cell(row, "Name")));
        Assert.Equal(["10.0.0.5", "10.0.0.6", "games.example.org"], rows.Select(row => Cell(row, "IP Address")));
        Assert.Equal(["3/8", "8/8", "0/16"], rows.Select(row => Cell(row, "Players")));
        Assert.Equal(["City", "Hills", "TwoFort"], rows.Select(row => Cell(row, "Map")));
        // A game type the game does not know shows as its number.
        Assert.Equal(["TDM", "FFA", "7"], rows.Select(row => Cell(row, "Game Type")));
        Assert.Equal(["Map Image - City", "Map Image - Hills", "Map Image - TwoFort"],
            rows.Select(row => FrontEnd.Child<UISprite>(row, "Map Image").SpriteName));

        // Alpha has 3 of 8 places taken, so its button is active and carries the address and type
        // 1 as TDM. Full House has 8 of 8, so its button is inactive.
        var join = rows[0].Transform.Find("Connect Button")!.GameObject;
        Assert.True(join.ActiveSelf);
        Assert.Equal("10.0.0.5", join.GetComponent<ConnectButton>()!.IPAddress);
        Assert.Equal(GameType.TDM, join.GetComponent<ConnectButton>()!.GameType);
        Assert.False(rows[1].Transform.Find("Connect Button")!.GameObject.ActiveSelf);

        // The map it does not have and the entry with five fields are skipped, but counted.
        Assert.Contains("Found 5 servers", log.Messages);
        Assert.False(game.Find<UILabel>(ServerList.SearchingObject).Enabled);
        Assert.True(game.ServerList.GotServers);
        Assert.Equal(0, game.PrefInt("Singleplayer"));
    }

    /// <summary>
    /// The logged number counts entries and not rows, so a reply without servers still logs 1.
    /// GotServers becomes true although nothing is listed, while the searching label goes off only
    /// in the case where rows appear.
    /// </summary>
    [Fact]
    public void AnEmptyReplyCountsOneEntryListsNothingAndStopsThePolling()
    {
        using var master = Listing();
        using var log = Log.Capture();
        using var game = Browse(master);

        Assert.True(game.UntilReal(() => game.ServerList.GotServers), "the reply was not taken");
        game.Frames(3);
        Assert.Contains("Found 1 servers", log.Messages);
        Assert.Empty(Rows(game));
        Assert.True(game.Find<UILabel>(ServerList.SearchingObject).Enabled);
        // One request in total: the reply, though empty, was enough for the browser not to ask
        // again.
        Assert.Equal(1, master.Requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondReplyAddsItsRowsEvenWhenItComesInTheSameReceive(bool joined)
    {
        byte[] first = Reply(Entry("10.0.0.1", "One", 1, 4, "City", 0));
        byte[] second = Reply(Entry("10.0.0.2", "Two", 2, 4, "Winter", 2));
        // Only the first request is answered. With joined, both replies travel in one array, so
        // the browser has to find where the second begins; otherwise they are sent as two arrays.
        using var master = new TestMasterServer(request => request != 1 ? [] : joined ? [[.. first, .. second]] : [first, second]);
        using var log = Log.Capture();
        using var game = Browse(master);

        Assert.True(game.UntilReal(() => Rows(game).Count == 2), "both replies' rows did not appear");
        Assert.Equal(["One", "Two"], Rows(game).Select(row => Cell(row, "Name")));
        // Each reply is counted by itself, giving the message for 1 twice and not one message for
        // 2.
        Assert.Equal(2, log.Messages.Count(m => m == "Found 1 servers"));
    }

    [Fact]
    public void RowsAppearOneAFrame()
    {
        var servers = Enumerable.Range(1, 10).Select(i => Entry($"10.0.1.{i}", $"Server {i}", 0, 8, "Hills", 0)).ToArray();
        using var master = Listing(servers);
        using var game = Browse(master);

        // Stops at the first look that finds a row, so sampling starts at a count of 1 and not at
        // some later number.
        Assert.True(game.UntilReal(() => Rows(game).Count > 0), "no row appeared");
        var counts = new List<int> { Rows(game).Count };
        for (int frame = 0; frame < 12; frame++)
        {
            game.Frames(1);
            counts.Add(Rows(game).Count);
        }
        // Thirteen samples: the first, then one for each of twelve frames. Nine frames bring the
        // count from 1 to 10, and the last three show that it stays there.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10, 10], counts);
    }

    [Fact]
    public void AnUnreachableMasterIsTriedEverySecondAndPolledEveryFive()
    {
        const string attempt = "Master server connect attempt: ";
        const string poll = "Polling for servers";
        int port = UnusedPort();
        using var log = Log.Capture();
        // Started before the scene, so start-up time is included in what is measured. That can
        // only make the first poll look later, never too early.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = FrontEnd.Start(GameScenes.ServerList, masterPort: port);

        // A loaded machine can only stretch the waits, so the test waits for the events themselves
        // and checks the shortest gaps: a retry or poll loop that does not wait shows at once.
        var attemptTimes = new List<double>();
        var pollTimes = new List<double>();
        // The condition is evaluated repeatedly and also does the recording: each look compares
        // the number of logged messages with the times already noted. It ends at four attempts,
        // which give three gaps, and one poll.
        bool seen = game.UntilReal(() =>
        {
            Note(attemptTimes, log.Messages.Count(m => m.StartsWith(attempt, StringComparison.Ordinal)));
            Note(pollTimes, log.Messages.Count(m => m == poll));
            return attemptTimes.Count >= 4 && pollTimes.Count >= 1;
        }, seconds: 60);

        Assert.True(seen, $"{attemptTimes.Count} connect attempts and {pollTimes.Count} polls in 60 s");
        // Pairs each time with the next one to get the gaps. The limit of 0.5 s lies well under
        // the one-second retry, since the times are when a message was noticed, not when it was
        // written.
        Assert.All(attemptTimes.Zip(attemptTimes.Skip(1), (a, b) => b - a), gap => Assert.True(gap > 0.5, $"attempts {gap:0.00} s apart"));
        Assert.True(pollTimes[0] >= 4.9, $"first poll after {pollTimes[0]:0.00} s");
        Assert.Contains(attempt + "0", log.Messages);
        Assert.Contains(log.Messages, m => m.StartsWith("Master server send failed", StringComparison.Ordinal));
        Assert.Empty(Rows(game));

        // Adds the present time once for each message not yet noted. If the count goes from 1 to 3
        // between two looks, both new messages get the same time, and their gap of 0 fails the
        // check on the gaps.
        void Note(List<double> times, int count)
        {
            while (times.Count < count) times.Add(clock.Elapsed.TotalSeconds);
        }
    }

    [Fact]
    public void TheJoinButtonStoresTheServerAndGameTypeAndStartsTheGameScene()
    {
        using var master = Listing(Entry("10.0.0.5", "Alpha", 3, 8, "City", 2));
        using var log = Log.Capture();
        using var game = Browse(master);
        Assert.True(game.UntilReal(() => Rows(game).Count == 1));

        Assert.True(game.Click(FrontEnd.Child<UIImageButton>(Rows(game)[0], "Connect Button")));

        Assert.Equal(GameScenes.Game, game.Scene);
        Assert.Equal("10.0.0.5", game.PrefString(ConnectButton.IPAddressKey));
        // The 2 sent in the entry is stored as the number of GameType.CTF, next to the address,
        // for the game scene to start with.
        Assert.Equal((int)GameType.CTF, game.PrefInt(NetworkManager.GameTypeKey));
        Assert.Equal(0, game.PrefInt(NetworkManager.SingleplayerKey));
        // Leaving the browser closes the connection to the master server, and exactly once.
        Assert.Single(log.Messages, m => m == "Disconnected");
    }

    [Fact]
    public void ARowNeverFilledDoesNothingWhenClicked()
    {
        using var master = Listing();
        using var game = Browse(master);
        // Adds the button component by hand, so no listing has given it an address; OnClick has to
        // notice that and leave scene and preferences alone.
        var button = game.Find("Server List").AddComponent<ConnectButton>();

        button.OnClick();
        // Gives a scene change, had the click asked for one, a frame in which to happen.
        game.Frames(1);

        Assert.Equal(GameScenes.ServerList, game.Scene);
        Assert.Equal("", game.PrefString(ConnectButton.IPAddressKey));
    }

    [Fact]
    public void BackEndsTheConnectionAndReturnsToTheMainMenu()
    {
        using var master = Listing(Entry("10.0.0.5", "Alpha", 3, 8, "City", 2));
        using var log = Log.Capture();
        using var game = Browse(master, prefs: () => Prefs.SetString(SetName.PlayernameKey, "Ada"));
        Assert.True(game.UntilReal(() => Rows(game).Count == 1));

        Assert.True(game.Click("Back Button"));

        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Single(log.Messages, m => m == "Disconnected");
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Bad replies: none may end the receiving or list a server that is not there.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void GarbageBytesListNothingAndTheBrowserGoesOn(int seed)
    {
        // A fixed seed makes the same bytes on each run, so a failing case can be repeated.
        var random = new Random(seed);
        var garbage = new byte[900];
        random.NextBytes(garbage);
        byte[] afterwards = Reply(Entry("10.0.0.9", "Still Here", 1, 8, "City", 0));
        // The garbage goes out twice: as it is, and behind a 1, the byte that opens a listing, so
        // that it also reaches the code that reads entries. The good reply comes last to show that
        // receiving still works.
        using var master = new TestMasterServer(request => request == 1 ? [garbage, [1, .. garbage], afterwards] : []);
        using var log = Log.Capture();
        using var game = Browse(master);

        // Looks for the name and not for a row count, because the check does not depend on what
        // the garbage may have added; the last assertion limits such rows to known maps.
        Assert.True(game.UntilReal(() => Rows(game).Any(row => Cell(row, "Name") == "Still Here")), "the good reply after the garbage was not listed");
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.All(Rows(game), row => Assert.True(ServerList.IsMapLegit(Cell(row, "Map"))));
    }

    [Fact]
    public void AReplyOf1023BytesIsListedWholeAndOneLongerThanAReceiveLosesOnlyItsCutEnd()
    {
        // 1 + 1022 bytes: the largest reply the protocol allows.
        var entries = Enumerable.Range(0, 40).Select(i => Entry($"10.0.0.{i}", $"S{i:00}", 0, 8, "City", 0)).ToList();
        string body = string.Join("|", entries);
        // Cuts at the last separator within the limit, so no entry is left half written. The cut
        // is at index 1021 at most, which leaves room for the separator put back below.
        body = body[..body.LastIndexOf('|', Math.Min(body.Length, 1022) - 1)];
        // The closing separator keeps the padding spaces out of the last entry's game type. They
        // form an entry of their own with fewer than six fields, which is not listed.
        body = (body + "|").PadRight(1022, ' ');
        byte[] full = [1, .. Encoding.ASCII.GetBytes(body)];
        Assert.Equal(1023, full.Length);
        // Works out the expected rows from the body itself, by the same rule of at least six
        // fields.
        int listed = body.Split('|').Count(entry => entry.Split(';').Length >= 6);

        using var master = new TestMasterServer(request => request == 1 ? [full] : []);
        using var game = Browse(master);
        Assert.True(game.UntilReal(() => Rows(game).Count == listed), $"{listed} rows expected, {Rows(game).Count} shown");

        // Eighty entries in one reply, more than a single receive takes in.
        var longer = Reply([.. entries, .. entries]);
        using var master2 = new TestMasterServer(request => request == 1 ? [longer] : []);
        using var log = Log.Capture();
        using var game2 = Browse(master2);
        Assert.True(game2.UntilReal(() => game2.ServerList.GotServers));
        // A condition that is never true just runs the game for half a second, giving the rows
        // time to appear one a frame.
        game2.UntilReal(() => false, seconds: 0.5);
        // A range, since the exact place of the cut is not what is tested: at least 20 entries
        // from before it must be listed, and at most half of the 80 sent.
        Assert.InRange(Rows(game2).Count, 20, 40);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
