/*
 * Guards the table between engine keys and physical keys: each Key except None must appear in
 * KeyMap.Pairs, and no device key may appear twice.
 */
using Cubefront.Engine;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyHasAPhysicalKeyAndNoPhysicalKeyServesTwo()
    {
        var pairs = KeyMap.Pairs.ToArray();

        var unmapped = Enum.GetValues<Key>().Where(k => k != Key.None && pairs.All(p => p.Key != k));
        Assert.Empty(unmapped);
        var shared = pairs.GroupBy(p => p.Device).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
