namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    private PersonNameList? personNames;

    /// <summary>The person-name generator's list, read from the packed assets the first time it is needed.</summary>
    public PersonNameList PersonNames => personNames ??= PersonNameList.Load();
}
