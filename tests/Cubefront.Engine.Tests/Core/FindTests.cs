/*
 * Checks how objects are looked up by name, by tag and by a path of child names. Each test builds
 * a small set of objects in a fresh host and searches it at once, without running frames unless
 * something was destroyed. Two rules run through the name and tag searches: objects that are
 * inactive, themselves or through a parent, are skipped, and creation order decides between
 * several matches.
 */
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
        // This one is active itself and is hidden only through its folder.
        new GameObject("Player", folder.Transform);
        folder.SetActive(false);
        Assert.Null(GameObject.Find("Player"));

        var shown = new GameObject("Player");
        Assert.Same(shown, GameObject.Find("Player"));

        // Once active again, the first object wins over the one already found, because it was
        // created earlier.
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

    [Fact]
    public void ATagGivenLaterTakesTheObjectsPlaceInCreationOrderAndDestroyedObjectsLeaveTheTag()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("A");
        var second = new GameObject("B") { Tag = "Enemy" };
        var third = new GameObject("C") { Tag = "Enemy" };
        // The tag is given last here, yet the object must be listed first, as it was created
        // first.
        first.Tag = "Enemy";
        var found = new List<GameObject>();

        Assert.Equal(3, GameObject.FindAllWithTag("Enemy", found));
        Assert.Equal([first, second, third], found);

        second.Tag = "Player";
        GameObject.Destroy(third);
        host.RunFrames(1);

        // The same list is passed again and must end up with one entry, so the search empties it
        // before filling it.
        GameObject.FindAllWithTag("Enemy", found);
        Assert.Equal([first], found);
        Assert.Same(second, GameObject.FindWithTag("Player"));
    }

    /// <summary>
    /// The path starts below the transform searched and goes down one child per name. "Hand" alone
    /// fails because it is a grandchild, "Arm/" and "/Arm" fail on their empty part, and the last
    /// path asks for a child that Gun does not have.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand", "Hand")]
    [InlineData("Arm/Hand/Gun", "Gun")]
    [InlineData("Arm/Han", null)]
    [InlineData("Hand", null)]
    [InlineData("Arm/", null)]
    [InlineData("/Arm", null)]
    [InlineData("Arm/Hand/Gun/Clip", null)]
    public void TransformFindWalksAPathOfChildNames(string path, string? expected)
    {
        using var host = new HeadlessHost();
        var body = new GameObject("Body");
        var arm = new GameObject("Arm", body.Transform);
        // Armour begins with the same letters as Arm, and "Arm/Han" stops short of Hand: names
        // must match whole.
        new GameObject("Armour", body.Transform);
        var hand = new GameObject("Hand", arm.Transform);
        new GameObject("Gun", hand.Transform);

        var found = body.Transform.Find(path);

        Assert.Equal(expected, found?.GameObject.Name);
    }
}
