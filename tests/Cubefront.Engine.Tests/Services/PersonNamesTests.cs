/*
 * Parses a small list of names by origin and draws from it with the forename and full-name
 * generators. The random sources have fixed seeds, so a run can be repeated. The tests also cover
 * what happens when an origin, its surnames or the whole list is lacking.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Services;

public class PersonNamesTests
{
    /// <summary>
    /// Two lines fit no rule, "Irish nicknames" and the last one, and account for the two warnings
    /// expected below. The comment and the blank line are passed over silently.
    /// </summary>
    private const string Names = """
        # a comment
        French forenames: Louis camille
        French surnames: martin

        Irish forenames: aoife
        Irish nicknames: skipped
        not a line at all
        """;

    [Fact]
    public void TheListKeepsNamesByOriginInLowerCaseAndSkipsLinesThatFitNoRule()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        var list = PersonNameList.Parse(Names, "test names");

        Assert.Equal(["louis", "camille"], list.Forenames("French"));
        // The origin is looked up without regard to case: the list says "French".
        Assert.Equal(["martin"], list.Surnames("french"));
        Assert.Equal(["aoife"], list.Forenames("Irish"));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("test names, line", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSimpleFormGivesAForenameOfTheOriginAndTheComplexOneAddsASurname()
    {
        using var host = new HeadlessHost();
        var list = PersonNameList.Parse(Names, "test names");
        var random = new Random(5);

        var forenames = Enumerable.Range(0, 50).Select(_ => new ForenameGenerator(list).GetName("French", random)).ToHashSet();
        string full = new FullNameGenerator(list).GetName("French", random);
        string withoutSurname = new FullNameGenerator(list).GetName("Irish", random);

        // A set promises no order, so the names are sorted and then reversed to match the expected
        // louis, camille.
        Assert.Equal(["louis", "camille"], forenames.Order().Reverse());
        Assert.Matches("^(louis|camille) martin$", full);
        // Irish has no surnames here: its surname comes from every origin's.
        Assert.Equal("aoife martin", withoutSurname);
    }

    [Fact]
    public void AnUnknownOriginDrawsFromEveryOriginWithOneWarningAndAnEmptyListGivesAPlainName()
    {
        using var host = new HeadlessHost();
        var list = PersonNameList.Parse(Names, "test names");
        using var log = Log.Capture();
        var generator = new ForenameGenerator(list);
        var random = new Random(1);

        for (int i = 0; i < 5; i++) Assert.Contains(generator.GetName("Martian", random), new[] { "louis", "camille", "aoife" });
        // Five draws share one generator and must leave a single warning between them.
        Assert.Single(log.Entries, e => e.Message.Contains("\"Martian\""));

        var empty = PersonNameList.Parse("", "empty names");
        Assert.Equal(PersonNames.Fallback, new ForenameGenerator(empty).GetName("French", random));
    }
}
