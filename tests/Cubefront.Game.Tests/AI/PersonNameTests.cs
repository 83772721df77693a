/*
 * Checks the list that bot names come from and the names a bot makes from it. The list is loaded
 * under a log capture, so a problem reported while loading fails the test along with a missing
 * origin or a badly formed forename. The second test draws 4000 names from one dummy, sorts them
 * by three patterns and compares the counts with the expected shares. The patterns share no
 * string, so a name counts once and the counts must add up to the draws.
 */
using System.Text.RegularExpressions;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.AI;
using Cubefront.Game.Content;

namespace Cubefront.Game.Tests.AI;

/// <summary>The bots' display names and the game's own list of names they come from.</summary>
public sealed partial class PersonNameTests
{
    [Fact]
    public void TheGamesListHasForenamesOfEveryOriginInPlainLowerCase()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        // Capture starts before the load, because warnings logged earlier would not be seen by the
        // check below.
        using var log = Log.Capture();

        var list = PersonNameList.Load();

        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.All(Mob.NameOrigins, origin =>
        {
            Assert.True(list.HasOrigin(origin), origin);
            Assert.True(list.Forenames(origin).Count >= 24, $"{origin} has few forenames");
            Assert.All(list.Forenames(origin), name => Assert.Matches("^[a-z]+$", name));
        });
    }

    [Fact]
    public void ANameIsATitleCasedForenameNumberedOneTimeInFourAndFramedOneTimeInTenOfTheRest()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        // Seeded before the draws, so the counts do not hover around the limits from run to run.
        Rand.Seed(12);
        var bot = MobTemplates.CreateDummy(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        const int draws = 4000;
        int numbered = 0, framed = 0, plain = 0;

        for (int i = 0; i < draws; i++)
        {
            string name = bot.GenerateName();
            if (Numbered().Match(name) is { Success: true } match)
            {
                numbered++;
                Assert.InRange(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 0, 68);
            }
            else if (Framed().IsMatch(name)) framed++;
            else if (Plain().IsMatch(name)) plain++;
            else Assert.Fail($"\"{name}\" is no name of the forms");
        }

        // One in four of 4000 is 1000, so 850 to 1150 passes.
        Assert.InRange(numbered, draws / 4 * 0.85, draws / 4 * 1.15);
        // A tenth of the remaining three quarters is 3/40, which makes 300 of 4000; 240 to 360
        // passes.
        Assert.InRange(framed, draws * 3 / 40 * 0.8, draws * 3 / 40 * 1.2);
        Assert.Equal(draws, numbered + framed + plain);
        // The complex form comes back as the generator gives it: lower case.
        Assert.Matches("^[a-z]+ [a-z]+$", bot.GenerateComplexName());
    }

    [GeneratedRegex("^[A-Z][a-z]+([0-9]{1,2})$")]
    private static partial Regex Numbered();

    [GeneratedRegex("^xXx_[A-Z][a-z]+_xXx$")]
    private static partial Regex Framed();

    [GeneratedRegex("^[A-Z][a-z]+$")]
    private static partial Regex Plain();
}
