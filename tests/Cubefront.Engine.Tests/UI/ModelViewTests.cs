using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.UI;

/// <summary>3D models shown inside the widget tree: where their meshes land on the window.</summary>
public class ModelViewTests
{
    private static Mesh Quad()
    {
        return new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>A view 200 × 100 units, 50 units a block, with a model one block to its right under a child.</summary>
    private static (UIModelView View, MeshRenderer Renderer, UIScrollPanel Panel) Build()
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>().Transform;
        var panel = new GameObject("Panel", root).AddComponent<UIScrollPanel>(p => p.Size = new Vector2(400, 200));
        var row = new GameObject("Row", panel.Transform).AddComponent<UIDragContents>(d => d.Size = new Vector2(600, 300));
        var viewObject = new GameObject("View", row.Transform) { Layer = UIModelView.Layer };
        var view = viewObject.AddComponent<UIModelView>(v =>
        {
            v.Size = new Vector2(200, 100);
            v.UnitsPerBlock = 50;
        });
        var model = new GameObject("Model", viewObject.Transform);
        model.Transform.LocalPosition = new Vector3(1, 0, 0);
        model.AddComponent<MeshFilter>(f => f.Mesh = Quad());
        var renderer = model.AddComponent<MeshRenderer>(r => r.Material = new Material(Material.StandardShader));
        return (view, renderer, panel);
    }

    private static Vector2 OnWindow(in UIModelPart part, Vector3 point)
    {
        var p = Vector3.Transform(point, part.MeshToPixels);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void AModelIsCentredOnItsWidgetScaledByUnitsPerBlockAndFollowsTheScroll()
    {
        // 1280 × 720 at the reference size: one unit is one pixel.
        using var host = new HeadlessHost();
        var (view, renderer, panel) = Build();
        host.RunFrames(1);
        var parts = new List<UIModelPart>();

        view.CollectParts(parts);

        var part = Assert.Single(parts);
        Assert.Same(renderer, part.Renderer);
        var centre = view.ScreenRect.Center;
        Assert.Equal(centre + new Vector2(50, 0), OnWindow(part, Vector3.Zero));
        Assert.Equal(centre + new Vector2(75, 25), OnWindow(part, new Vector3(0.5f, 0.5f, 0)));

        panel.Scroll(new Vector2(0, 40));
        view.CollectParts(parts);
        Assert.Equal(view.ScreenRect.Center + new Vector2(50, 0), OnWindow(parts[0], Vector3.Zero));
        Assert.NotEqual(centre, view.ScreenRect.Center);
    }

    [Fact]
    public void TheViewsOwnTurnAndScaleTurnAndSizeTheModelButAWindowOfHalfTheHeightHalvesIt()
    {
        using var host = new HeadlessHost(width: 640, height: 360);
        var (view, _, _) = Build();
        view.Transform.LocalScale = new Vector3(0.5f);
        view.Transform.LocalRotation = Rotation.Euler(0, -90, 0);
        host.RunFrames(1);
        var parts = new List<UIModelPart>();

        view.CollectParts(parts);

        // Turned a quarter to the left, the model one block along +x now lies one block away from the
        // viewer (+z), straight behind the centre; half size and half the pixels per unit: 12.5 px a block.
        var centre = view.ScreenRect.Center;
        var middle = Vector3.Transform(Vector3.Zero, parts[0].MeshToPixels);
        Assert.Equal(centre.X, middle.X, 3);
        Assert.Equal(centre.Y, middle.Y, 3);
        Assert.Equal(12.5f, middle.Z, 3);
    }

    [Fact]
    public void HiddenModelsAndHiddenViewsGiveNothingToDraw()
    {
        using var host = new HeadlessHost();
        var (view, renderer, _) = Build();
        host.RunFrames(1);
        var parts = new List<UIModelPart>();

        renderer.GameObject.SetActive(false);
        view.CollectParts(parts);
        Assert.Empty(parts);

        renderer.GameObject.SetActive(true);
        view.Enabled = false;
        view.CollectParts(parts);
        Assert.Empty(parts);
    }
}
