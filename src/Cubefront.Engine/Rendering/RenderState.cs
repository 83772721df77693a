/*
 * Plain storage behind the static RenderSettings, which finds it through the current engine
 * context and adds the rules, such as fog factor.
 */
using System.Numerics;

namespace Cubefront.Engine;

/// <summary>One engine's scene-wide drawing settings (read through <see cref="RenderSettings"/>).</summary>
internal sealed class RenderState
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300f;
    public Material? Skybox { get; set; }
    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.4f);
    /// <summary>
    /// Starts at unit length; RenderSettings normalises later values, this setter does not.
    /// </summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
    public Color SunColor { get; set; } = new(0.6f, 0.6f, 0.6f);
}
