using Cubefront.Engine;

namespace Cubefront.Game.UI.Menu;

/// <summary>
/// Keeps the preview figure's name plate within a width: a long name is written smaller rather
/// than running off the screen or over the menu's panels.
/// </summary>
public sealed class NamePlateFit : Behaviour
{
    /// <summary>The widest glyph of the font is no wider than the line height, spacing included.</summary>
    public const float WidestGlyph = 1f;

    public TextMesh3D? Plate;

    /// <summary>The line height of a short name, in blocks.</summary>
    public float LineHeight = 0.18f;

    /// <summary>The widest the plate may be, in blocks.</summary>
    public float MaxWidth = 2.5f;

    private string fitted = "";

    protected override void Update()
    {
        if (Plate is null || Plate.Text == fitted) return;
        fitted = Plate.Text;
        Plate.CharacterSize = Math.Min(LineHeight, MaxWidth / (WidestGlyph * Math.Max(1, fitted.Length)));
    }
}
