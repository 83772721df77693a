namespace Cubefront.Engine;

/// <summary>The simple form of the person-name generator: one forename of the origin.</summary>
public sealed class ForenameGenerator : IPersonNameGenerator
{
    private readonly PersonNameList names;

    public ForenameGenerator(PersonNameList names) => this.names = names;

    public string GetName(string origin, Random random) => PersonNames.Draw(names.Forenames(origin), random, origin, names);
}
