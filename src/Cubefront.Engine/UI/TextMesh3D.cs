namespace Cubefront.Engine;

/// <summary>
/// Text in the world (name tags), drawn in the plane of its object and facing the way the object
/// faces. Its colour is multiplied by the material colour of a renderer on the same object, so
/// setting that material's colour tints the text.
/// </summary>
public sealed class TextMesh3D : Component
{
    private bool tracked;

    public bool Enabled { get; set; } = true;

    public string Text { get; set; } = "";

    /// <summary>World height of one line of text, in blocks.</summary>
    public float CharacterSize { get; set; } = 0.25f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool IsVisible => Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed && Text.Length > 0;

    public Color EffectiveColor =>
        GameObject.GetComponent<MeshRenderer>()?.Material is { } material ? Color * material.Color : Color;

    internal override void OnAwake()
    {
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<TextMesh3D>().Add(this);
    }
}
