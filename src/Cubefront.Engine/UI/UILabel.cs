using System.Numerics;

namespace Cubefront.Engine;

/// <summary>Text in a rectangle; "\n" breaks lines. The font size is in reference units (line height).</summary>
public class UILabel : UIWidget
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 20f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>How far the shadow or outline reaches, in reference units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, 1);

    /// <summary>
    /// A line wider than the box is cut short and ends in "..." instead of running past it: for
    /// texts from outside the game (server and player names) whose length nothing bounds.
    /// </summary>
    public bool Ellipsis { get; set; }
}
