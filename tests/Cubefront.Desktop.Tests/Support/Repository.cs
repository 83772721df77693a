using System.Reflection;

namespace Cubefront.Desktop.Tests;

/// <summary>Where the build put the things the tests look at.</summary>
internal static class Repository
{
    public static string Root => Metadata("RepositoryRoot");

    /// <summary>The built game, which this project builds first without referencing it.</summary>
    public static string Executable => Metadata("CubefrontExecutable");

    private static string Metadata(string key) =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value
        ?? throw new InvalidOperationException($"The test assembly has no {key}");
}
