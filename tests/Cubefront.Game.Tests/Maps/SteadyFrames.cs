namespace Cubefront.Game.Tests.Maps;

/// <summary>Tests that measure what a frame allocates, run when no other test runs.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrames
{
    public const string Name = "Steady frames";
}
