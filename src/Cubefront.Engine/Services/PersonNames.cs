namespace Cubefront.Engine;

/// <summary>
/// The person-name generators of the running engine. Both hosts draw from the same packed list,
/// read once per engine when a generator is first asked for.
/// </summary>
public static class PersonNames
{
    /// <summary>What a name is when the list has none: the game goes on with a plain one.</summary>
    public const string Fallback = "soldier";

    /// <summary>The simple form: a forename.</summary>
    public static IPersonNameGenerator Simple() => new ForenameGenerator(List);

    /// <summary>The complex form: a forename and a surname.</summary>
    public static IPersonNameGenerator Complex() => new FullNameGenerator(List);

    /// <summary>This engine's list, read from the packed assets the first time a generator is made.</summary>
    private static PersonNameList List
    {
        get
        {
            var services = ServiceRegistry.Current;
            if (services.Get<PersonNameList>() is { } list) return list;
            list = PersonNameList.Load();
            services.Set(list);
            return list;
        }
    }

    internal static string Draw(IReadOnlyList<string> candidates, Random random, string origin, PersonNameList names)
    {
        if (!names.HasOrigin(origin)) names.WarnOnce(origin);
        return candidates.Count == 0 ? Fallback : candidates[random.Next(candidates.Count)];
    }
}
