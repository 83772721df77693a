namespace Cubefront.Engine;

/// <summary>The complex form of the person-name generator: a forename and a surname of the origin, separated by a space.</summary>
public sealed class FullNameGenerator : IPersonNameGenerator
{
    private readonly PersonNameList names;

    public FullNameGenerator(PersonNameList names) => this.names = names;

    public string GetName(string origin, Random random)
    {
        string forename = PersonNames.Draw(names.Forenames(origin), random, origin, names);
        IReadOnlyList<string> surnames = names.Surnames(origin);
        return surnames.Count == 0 ? forename : forename + " " + surnames[random.Next(surnames.Count)];
    }
}
