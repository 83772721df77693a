namespace Cubefront.Desktop.Tests;

/// <summary>The tests that start the game share one display and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Desktop";
}
