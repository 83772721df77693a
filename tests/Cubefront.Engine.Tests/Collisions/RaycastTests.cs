/*
 * Fires one fixed ray along +z at boxes placed on that axis and checks which collider is reported,
 * and how far away. Box builds a named box at a given depth and lets a test adjust the collider or
 * the layer. Most tests query without running a frame, so new boxes must be hittable at once;
 * destruction is the case that needs a frame.
 */
using System.Numerics;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Collisions;

public class RaycastTests
{
    private static BoxCollider Box(string name, float z, Action<BoxCollider>? configure = null, int layer = 0)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = new Vector3(0, 0, z);
        return box.AddComponent(configure);
    }

    /// <summary>
    /// The direction has length 2 on purpose of no matter to the result: distances come back in
    /// world units, 9.5 to the middle box and not 4.75.
    /// </summary>
    private static readonly Ray Forward = new(Vector3.Zero, new Vector3(0, 0, 2));

    [Fact]
    public void RayHitsTheNearestEnabledSolidCollider()
    {
        using var host = new HeadlessHost();
        // Made far to near, so creation order cannot pass for distance order.
        Box("Far", 20);
        var middle = Box("Middle", 10);
        Box("Disabled", 6, c => c.Enabled = false);
        Box("Trigger", 4, c => c.IsTrigger = true);
        // The disabled, trigger and inactive boxes all stand nearer than the middle one, so
        // failing to skip any of them would change the hit.
        Box("Inactive", 3).GameObject.SetActive(false);
        Box("Behind", -5);

        Assert.True(Engine.Physics.Raycast(Forward, 100, out var hit));
        Assert.Same(middle, hit.Collider);
        // The box is centred on z = 10 and its near face is half a unit closer, at 9.5.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);
    }

    /// <summary>
    /// The wall's near face is at 9.5, so the two limits fall 0.1 short of it and 0.1 beyond it.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)]
    public void RayStopsAtItsMaximumDistance(float maxDistance, bool hits)
    {
        using var host = new HeadlessHost();
        Box("Wall", 10);
        Assert.Equal(hits, Engine.Physics.Raycast(Forward, maxDistance, out _));
    }

    [Fact]
    public void LayerMaskSkipsOtherLayers()
    {
        using var host = new HeadlessHost();
        Box("Near", 5, layer: 3);
        var far = Box("Far", 10, layer: 4);

        // The mask has one bit per layer: 1 << 4 lets through layer 4 alone, so the nearer box on
        // layer 3 is passed over.
        Assert.True(Engine.Physics.Raycast(Forward, 100, out var hit, 1 << 4));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void DestroyedColliderIsNoLongerHit()
    {
        using var host = new HeadlessHost();
        var wall = Box("Wall", 10);
        GameObject.Destroy(wall.GameObject);
        // Destroy takes effect at the end of a frame, so the collider is gone only after this.
        host.RunFrames(1);
        Assert.False(Engine.Physics.Raycast(Forward, 100, out _));
    }
}
