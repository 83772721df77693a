using Cubefront.Engine;
using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_a_physical_key_and_no_physical_key_serves_two()
    {
        var pairs = KeyMap.Pairs.ToArray();

        var unmapped = Enum.GetValues<Key>().Where(k => k != Key.None && pairs.All(p => p.Key != k));
        Assert.Empty(unmapped);
        var shared = pairs.GroupBy(p => p.Device).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
