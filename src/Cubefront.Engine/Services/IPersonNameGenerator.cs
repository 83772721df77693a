namespace Cubefront.Engine;

/// <summary>
/// The person-name generator: a random name of an origin ("American", "French", "Swedish",
/// "Italian", "Irish", "Japanese"), drawn with the caller's random source, in lower case and
/// never empty. Callers turn it to title case themselves.
/// </summary>
public interface IPersonNameGenerator
{
    string GetName(string origin, Random random);
}
