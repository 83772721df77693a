using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Core;

public class FindTests
{
    [Fact]
    public void FindByNameSkipsInactiveObjectsAndTheirChildren()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("Player");
        hidden.SetActive(false);
        var folder = new GameObject("Folder");
        new GameObject("Player", folder.Transform);
        folder.SetActive(false);
        Assert.Null(GameObject.Find("Player"));

        var shown = new GameObject("Player");
        Assert.Same(shown, GameObject.Find("Player"));

        hidden.SetActive(true);
        Assert.Same(hidden, GameObject.Find("Player"));
    }

    [Fact]
    public void FindByTagSkipsInactiveObjectsAndKeepsCreationOrder()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("A") { Tag = "Enemy" };
        var off = new GameObject("B") { Tag = "Enemy" };
        var third = new GameObject("C") { Tag = "Enemy" };
        new GameObject("D");
        off.SetActive(false);

        Assert.Same(first, GameObject.FindWithTag("Enemy"));
        Assert.Equal([first, third], GameObject.FindAllWithTag("Enemy"));
        Assert.Empty(GameObject.FindAllWithTag("Friend"));
        Assert.Null(GameObject.FindWithTag("Friend"));
    }
}
