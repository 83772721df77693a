/*
 * Pins down how the text bodies of server messages are parsed: which fields they need, what they
 * tolerate and how they are refused. Accepted bodies are compared with whole expected records, so
 * a swapped field shows up. Refused ones must return false and leave a warning that names the
 * fault, which is why those tests capture the log before they parse. Bodies are split on ";", and
 * the empty piece after a final ";" counts as a field, which explains several of the expected
 * counts and faults.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Networking;

public class ServerBodiesTests
{
    /// <summary>
    /// The body splits into "7", "City", "2" and an empty fourth piece, one more than the three
    /// needed. The extra piece must not cause a refusal, and team 2 must come out as Blue.
    /// </summary>
    [Fact]
    public void WelcomeGivesHandleMapAndTeamIgnoringTheTrailingEmptyField()
    {
        Assert.True(ServerBodies.TryParseWelcome("7;City;2;", out var welcome));
        Assert.Equal(new WelcomeBody(7, "City", Team.Blue), welcome);
    }

    /// <summary>
    /// The whole body is read as one int, so the closing ";" that other messages accept is an error
    /// here, while spaces around the number are not. A refused body leaves the handle at 0.
    /// </summary>
    [Theory]
    [InlineData("5", true, 5)]
    [InlineData(" 5 ", true, 5)]
    [InlineData("-12", true, -12)]
    [InlineData("5;", false, 0)]
    [InlineData("", false, 0)]
    public void DespawnPlayerIsOneIntWithNothingAfterIt(string body, bool expected, int expectedHandle)
    {
        Assert.Equal(expected, ServerBodies.TryParseDespawnPlayer(body, out int handle));
        Assert.Equal(expectedHandle, handle);
    }

    /// <summary>
    /// Names and numbers are both accepted here, unlike the team field of Welcome or ChangeTeam,
    /// which must be an int. Zero is a valid answer, Unset, and not a failure.
    /// </summary>
    [Theory]
    [InlineData("Red", Team.Red)]
    [InlineData("1", Team.Red)]
    [InlineData("Blue", Team.Blue)]
    [InlineData("0", Team.Unset)]
    [InlineData(" 2", Team.Blue)]
    public void SetTeamReadsATeamByNameOrByNumber(string body, Team expected)
    {
        Assert.True(ServerBodies.TryParseSetTeam(body, out Team team));
        Assert.Equal(expected, team);
    }

    /// <summary>
    /// Names are case-sensitive and stand alone. "Red, Blue" is there because .NET's own enum
    /// parsing accepts a comma list and combines the values, here 1 and 2 into 3, which is no team.
    /// </summary>
    [Theory]
    [InlineData("Purple")]
    [InlineData("red")]
    [InlineData("Red;")]
    [InlineData("Red, Blue")]
    [InlineData("")]
    public void SetTeamWithAnythingButATeamNameOrNumberIsMalformed(string body)
    {
        // The capture has to be open before the parse, or the warning would not be in it.
        using var log = Log.Capture();
        Assert.False(ServerBodies.TryParseSetTeam(body, out _));
        Assert.True(log.Contains(LogLevel.Warning, "Malformed SetTeam message dropped"));
    }

    /// <summary>
    /// Only the low byte counts: 265 is 256 + 9 and gives the same block as 9, -1 gives 255, and
    /// 256 gives 0, which is Air. The last row also shows that the closing ";" may be left out.
    /// </summary>
    [Theory]
    [InlineData("12;40;-3;265;", BlockType.Plank)]
    [InlineData("12;40;-3;9;", BlockType.Plank)]
    [InlineData("12;40;-3;-1;", (BlockType)255)]
    [InlineData("12;40;-3;256", BlockType.Air)]
    public void SetBlockTakesTheLow8BitsOfTheBlock(string body, BlockType expected)
    {
        Assert.True(ServerBodies.TryParseSetBlock(body, out var change));
        Assert.Equal(new SetBlockBody(new Vector3(12, 40, -3), expected), change);
    }

    /// <summary>
    /// Entries are separated by "|", and empty ones may stand at the end, at the start or between
    /// two players. An empty body is a valid list of nobody, not a malformed message.
    /// </summary>
    [Fact]
    public void SpawnPlayersSkipsEmptyEntries()
    {
        Assert.True(ServerBodies.TryParseSpawnPlayers("3;Ann;1.5;40;-2;0;1;|", out var one));
        Assert.Equal([new SpawnPlayerBody(3, "Ann", new Vector3(1.5f, 40, -2), 0, Team.Red)], one);

        Assert.True(ServerBodies.TryParseSpawnPlayers("|4;Bo;0;0;0;5;2;||5;Cy;1;2;3;1;0;", out var two));
        Assert.Equal([4, 5], two.Select(player => player.Handle));

        Assert.True(ServerBodies.TryParseSpawnPlayers("", out var none));
        Assert.Empty(none);
    }

    /// <summary>
    /// One bad entry costs the whole message, even though the first is complete. The second,
    /// "4;Bo;0;0;", has four values, but the empty piece after its last ";" makes the reported
    /// count 5.
    /// </summary>
    [Fact]
    public void SpawnPlayersWithOneMalformedEntryIsDroppedWhole()
    {
        using var log = Log.Capture();
        Assert.False(ServerBodies.TryParseSpawnPlayers("3;Ann;1.5;40;-2;0;1;|4;Bo;0;0;", out _));
        Assert.True(log.Contains(LogLevel.Warning, "Malformed SpawnPlayers message dropped: 7 fields needed, 5 received"));
    }

    /// <summary>
    /// These are the two ends of the allowed range: -1 for no weapon and 255 as the largest byte.
    /// The refusal of 256 is among the malformed bodies below.
    /// </summary>
    [Theory]
    [InlineData("3;Ann;1;2;3;-1;0;", -1)]
    [InlineData("3;Ann;1;2;3;255;0;", 255)]
    public void SpawnPlayerWeaponIsAByteOrNoWeapon(string body, int expected)
    {
        Assert.True(ServerBodies.TryParseSpawnPlayer(body, out var player));
        Assert.Equal(expected, player.Weapon);
    }

    /// <summary>
    /// Distinct values within a body make a swapped field visible, such as the two handles of a
    /// Death, where the killer comes second. The position and rotation also use the exponent forms
    /// 1E+07 and 1E-05 that TextNumber writes.
    /// </summary>
    [Fact]
    public void TheOtherBodiesReadTheirFieldsInOrder()
    {
        Assert.True(ServerBodies.TryParseUpdatePos("9;1.5;-2;1E+07;1E-05;0.25;-0.5;0.8660254;", out var update));
        Assert.Equal(new UpdatePosBody(9, new Vector3(1.5f, -2, 1e7f), new Quaternion(0.00001f, 0.25f, -0.5f, 0.8660254f)), update);

        Assert.True(ServerBodies.TryParseSetHealth("42.5;", out float health));
        Assert.Equal(42.5f, health);

        Assert.True(ServerBodies.TryParseShoot("4;", out int shooter));
        Assert.Equal(4, shooter);

        Assert.True(ServerBodies.TryParseDeath("4;7;", out var death));
        Assert.Equal(new DeathBody(4, 7), death);

        Assert.True(ServerBodies.TryParseRespawn("4;1;2;3;-4;-5;-6;", out var respawn));
        Assert.Equal(new RespawnBody(4, new Vector3(1, 2, 3), new Vector3(-4, -5, -6)), respawn);

        Assert.True(ServerBodies.TryParseSetWeapon("4;-1;", out var weapon));
        Assert.Equal(new SetWeaponBody(4, -1), weapon);

        Assert.True(ServerBodies.TryParseChangeTeam("4;2;", out var change));
        Assert.Equal(new ChangeTeamBody(4, Team.Blue), change);
    }

    /// <summary>
    /// A parser that followed the current culture could take the point in "1.5" for a group
    /// separator and read 15, or refuse it.
    /// </summary>
    [Fact]
    public void NumbersAreReadWithADecimalPointUnderADecimalCommaLanguage()
    {
        // Tuple items are evaluated from left to right, so the parse has filled u before it is
        // returned as the second item.
        var (read, update) = DecimalCommaCulture.Run(() => (ServerBodies.TryParseUpdatePos("1;1.5;2;3;0;0;0;1;", out var u), u));
        Assert.True(read);
        Assert.Equal(1.5f, update.Position.X);
    }

    /// <summary>
    /// The number of fields is checked before their contents. "3;Ann;1;2;3;0" has 6 pieces and
    /// fails on the count, but with a closing ";" it has 7 and fails on the empty team instead. An
    /// empty SetHealth body is likewise one empty field, not zero fields.
    /// </summary>
    [Theory]
    [InlineData(PacketID.Welcome, "7;City", "3 fields needed, 2 received")]
    [InlineData(PacketID.Welcome, "x;City;2;", "field 0 (handle) \"x\" is not an int")]
    [InlineData(PacketID.Welcome, "7;City;Blue;", "field 2 (team) \"Blue\" is not an int")]
    [InlineData(PacketID.SetBlock, "1;2;3", "4 fields needed, 3 received")]
    [InlineData(PacketID.SetBlock, "1;2,5;3;9;", "field 1 (position y) \"2,5\" is not a real")]
    [InlineData(PacketID.SpawnPlayer, "3;Ann;1;2;3;0", "7 fields needed, 6 received")]
    [InlineData(PacketID.SpawnPlayer, "3;Ann;1;2;3;256;0;", "field 5 (weapon) 256 is not a byte")]
    [InlineData(PacketID.UpdatePos, "9;1;2;3;0;0;0", "8 fields needed, 7 received")]
    [InlineData(PacketID.UpdatePos, "9;1;2;3;0;0;0;NaN;", "field 7 (rotation w) \"NaN\" is not a real")]
    [InlineData(PacketID.SetHealth, "", "field 0 (health) \"\" is not a real")]
    [InlineData(PacketID.Shoot, "4.5;", "field 0 (handle) \"4.5\" is not an int")]
    [InlineData(PacketID.SpawnPlayer, "3;Ann;1;2;3;0;", "field 6 (team) \"\" is not an int")]
    [InlineData(PacketID.Death, "4;", "field 1 (killer) \"\" is not an int")]
    [InlineData(PacketID.Respawn, "4;1;2;3;4;5", "7 fields needed, 6 received")]
    [InlineData(PacketID.SetWeapon, "4", "2 fields needed, 1 received")]
    [InlineData(PacketID.ChangeTeam, "4;Red;", "field 1 (team) \"Red\" is not an int")]
    [InlineData(PacketID.DespawnPlayer, "5;", "the body is not one int")]
    public void AMalformedBodyIsRefusedWithALogLineNamingTheFault(PacketID message, string body, string fault)
    {
        using var log = Log.Capture();
        Assert.False(Parse(message, body));
        // The captured log is the assertion's failure text, so a wrong wording can be read
        // straight from the test result.
        Assert.True(log.Contains(LogLevel.Warning, $"Malformed {message} message dropped: {fault}"),
            string.Join("\n", log.Messages));
    }

    /// <summary>
    /// Picks the parser for the id in a test row and discards the parsed value. An id without an
    /// arm throws, so a new row cannot pass as refused without having been parsed.
    /// </summary>
    private static bool Parse(PacketID message, string body) => message switch
    {
        PacketID.Welcome => ServerBodies.TryParseWelcome(body, out _),
        PacketID.SetBlock => ServerBodies.TryParseSetBlock(body, out _),
        PacketID.SpawnPlayer => ServerBodies.TryParseSpawnPlayer(body, out _),
        PacketID.UpdatePos => ServerBodies.TryParseUpdatePos(body, out _),
        PacketID.DespawnPlayer => ServerBodies.TryParseDespawnPlayer(body, out _),
        PacketID.SetHealth => ServerBodies.TryParseSetHealth(body, out _),
        PacketID.Shoot => ServerBodies.TryParseShoot(body, out _),
        PacketID.Death => ServerBodies.TryParseDeath(body, out _),
        PacketID.Respawn => ServerBodies.TryParseRespawn(body, out _),
        PacketID.SetWeapon => ServerBodies.TryParseSetWeapon(body, out _),
        PacketID.ChangeTeam => ServerBodies.TryParseChangeTeam(body, out _),
        _ => throw new ArgumentOutOfRangeException(nameof(message)),
    };
}
