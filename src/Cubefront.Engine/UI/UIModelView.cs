using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A 3D model inside the widget tree (a gun in a list row): the meshes below this object are
/// drawn in the widget kit's order, looked at straight along +z without perspective, centred on
/// the widget and clipped like any widget. The object's own rotation turns the model and the
/// scales down the tree size it, so a row that scrolls or shrinks carries its model along.
/// Models are kept on <see cref="Layer"/>, which world cameras leave out.
/// </summary>
public sealed class UIModelView : UIWidget
{
    /// <summary>The layer of widget-tree models; world cameras of the front-end screens skip it.</summary>
    public const int Layer = 5;

    /// <summary>Reference units that one world unit of the model spans.</summary>
    public float UnitsPerBlock { get; set; } = 100f;

    /// <summary>Turns the model as a whole before it is drawn (a tilt to see it from above, say).</summary>
    public Quaternion ViewRotation { get; set; } = Quaternion.Identity;

    /// <summary>The direction the light travels in the view (x right, y up, z away from the viewer).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f));

    public Color LightColor { get; set; } = new(0.75f, 0.73f, 0.7f);

    /// <summary>The light every face gets, whichever way it turns.</summary>
    public Color AmbientColor { get; set; } = new(0.55f, 0.56f, 0.6f);

    /// <summary>
    /// Fills <paramref name="parts"/> (cleared first) with every visible mesh renderer below the
    /// view and its matrix to window pixels for the current layout.
    /// </summary>
    public void CollectParts(List<UIModelPart> parts)
    {
        parts.Clear();
        if (!Visible) return;
        Resolve(out var units, out _, out var scale, out float ppu);
        var centre = Scale(units, ppu).Center;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var worldToView)) return;
        float pixelsPerBlock = UnitsPerBlock * ppu;
        var toPixels = Matrix4x4.CreateFromQuaternion(Transform.LocalRotation)
                       * Matrix4x4.CreateFromQuaternion(ViewRotation)
                       * Matrix4x4.CreateScale(pixelsPerBlock * MathF.Abs(scale.X), pixelsPerBlock * MathF.Abs(scale.Y),
                           pixelsPerBlock * MathF.Abs((scale.X + scale.Y) * 0.5f))
                       * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0);
        Collect(Transform, worldToView * toPixels, parts);
    }

    private static void Collect(Transform parent, in Matrix4x4 worldToPixels, List<UIModelPart> parts)
    {
        if (!parent.GameObject.ActiveInHierarchy) return;
        if (parent.GameObject.GetComponent<MeshRenderer>() is { IsVisible: true } renderer)
            parts.Add(new UIModelPart(renderer, parent.LocalToWorldMatrix * worldToPixels));
        foreach (var child in parent.Children)
            Collect(child, worldToPixels, parts);
    }
}
