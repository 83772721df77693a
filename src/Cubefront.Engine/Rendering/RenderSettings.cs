using System.Numerics;

namespace Cubefront.Engine;

/// <summary>The scene's fog (linear from start to end distance), sky and light.</summary>
public static class RenderSettings
{
    private static RenderState State => EngineContext.RequireCurrent().Render;

    public static bool Fog { get => State.Fog; set => State.Fog = value; }

    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }

    /// <summary>Distance at which the fog begins.</summary>
    public static float FogStartDistance { get => State.FogStartDistance; set => State.FogStartDistance = value; }

    /// <summary>Distance at and beyond which everything is fog colour.</summary>
    public static float FogEndDistance { get => State.FogEndDistance; set => State.FogEndDistance = value; }

    /// <summary>A material of the sky shader; none draws the camera's background colour.</summary>
    public static Material? Skybox { get => State.Skybox; set => State.Skybox = value; }

    public static Color AmbientLight { get => State.AmbientLight; set => State.AmbientLight = value; }

    /// <summary>The direction the sun's light travels in (normalised when set).</summary>
    public static Vector3 SunDirection
    {
        get => State.SunDirection;
        set => State.SunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public static Color SunColor { get => State.SunColor; set => State.SunColor = value; }

    /// <summary>How much fog covers a point at this distance: 0 before the start, 1 from the end on.</summary>
    public static float FogFactor(float distance)
    {
        var s = State;
        if (!s.Fog) return 0f;
        float span = s.FogEndDistance - s.FogStartDistance;
        return span <= 0 ? (distance >= s.FogEndDistance ? 1f : 0f) : Mathf.Clamp01((distance - s.FogStartDistance) / span);
    }
}
