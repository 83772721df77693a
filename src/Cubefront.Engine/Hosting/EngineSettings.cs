namespace Cubefront.Engine;

/// <summary>Where one engine keeps its files and packed assets.</summary>
public sealed record EngineSettings
{
    /// <summary>Folder of the per-user save files.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>Folder of the preference file.</summary>
    public required string ConfigPath { get; init; }

    /// <summary>Folder of the packed assets ("Maps/City_level" is looked up under it).</summary>
    public required string AssetsPath { get; init; }
}
