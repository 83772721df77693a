using System.Globalization;

namespace Cubefront.Game.AI;

public sealed partial class Mob
{
    /// <summary>The origins of the bots' names, drawn alike.</summary>
    public static readonly string[] NameOrigins = ["American", "French", "Swedish", "Italian", "Irish", "Japanese"];

    private static readonly TextInfo titleCase = CultureInfo.GetCultureInfo("en-US").TextInfo;

    /// <summary>
    /// A display name: a forename of a random origin in title case; one time in four followed
    /// by a number from 0 to 68, otherwise one time in ten framed as "xXx_Name_xXx".
    /// </summary>
    public string GenerateName()
    {
        string origin = NameOrigins[Engine.Rand.Range(0, NameOrigins.Length)];
        string forename = titleCase.ToTitleCase(m_generator.GetName(origin, m_random));
        if (Engine.Rand.Range(0, 4) == 0)
            return forename + Engine.Rand.Range(0, 69).ToString(CultureInfo.InvariantCulture);
        if (Engine.Rand.Range(0, 10) == 0)
            return string.Format(CultureInfo.InvariantCulture, "xXx_{0}_xXx", forename);
        return forename;
    }

    /// <summary>An American full name from the complex generator, as it comes; nothing calls it.</summary>
    public string GenerateComplexName() => m_complexGenerator.GetName("American", m_random);
}
