using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A procedural sky: a gradient from the bottom through the horizon to the top, and a sun disc
/// in the direction the sun light comes from (the opposite of <see cref="RenderSettings.SunDirection"/>
/// unless given here).
/// </summary>
public sealed record SkyDescription
{
    public Color TopColor { get; init; } = new(0.25f, 0.45f, 0.85f);
    public Color HorizonColor { get; init; } = new(0.7f, 0.82f, 0.95f);
    public Color BottomColor { get; init; } = new(0.45f, 0.5f, 0.55f);
    public Color SunColor { get; init; } = new(1f, 0.95f, 0.8f);

    /// <summary>Angular radius of the sun disc in degrees; 0 draws no sun.</summary>
    public float SunSize { get; init; } = 3f;

    /// <summary>Direction from the viewer towards the sun; null takes it from the scene's sun light.</summary>
    public Vector3? SunPosition { get; init; }

    /// <summary>How sharply the gradient turns at the horizon (1 linear, higher is a thinner band).</summary>
    public float HorizonSharpness { get; init; } = 2f;

    /// <summary>The sky colour seen along a direction, as the backend's sky shader computes it.</summary>
    public Color Sample(Vector3 direction, Vector3 towardsSun)
    {
        var d = Vector3.Normalize(direction);
        float t = MathF.Pow(MathF.Abs(d.Y), 1f / MathF.Max(HorizonSharpness, 0.01f));
        var colour = Color.Lerp(HorizonColor, d.Y >= 0 ? TopColor : BottomColor, t);
        if (SunSize > 0 && towardsSun != Vector3.Zero)
        {
            float cos = Vector3.Dot(d, Vector3.Normalize(towardsSun));
            if (cos > MathF.Cos(SunSize * Rotation.Deg2Rad)) colour = SunColor;
        }
        return colour with { A = 1f };
    }
}
