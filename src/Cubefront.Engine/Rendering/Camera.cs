using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A view of the world from its object's pose. Cameras draw in order of <see cref="Depth"/>;
/// one with <see cref="ClearDepthOnly"/> draws over the ones before it (the weapon camera).
/// Matrices follow the game's left-handed convention: the camera looks along +z of its object.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private bool tracked;

    public bool Enabled { get; set; } = true;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Bit n set: the camera draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Keeps what earlier cameras drew and clears only depth, so this camera's layers draw on top.</summary>
    public bool ClearDepthOnly { get; set; }

    /// <summary>
    /// The world's cells and how their open space joins them; with one the camera draws only the
    /// meshes that a line of sight from it through open space may reach. None draws everything in view.
    /// </summary>
    public OcclusionGrid? Occlusion { get; set; }

    /// <summary>The colour behind everything when there is no sky material.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the window it draws into, in 0-1 viewport coordinates.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width over height; the window's unless set.</summary>
    public float Aspect
    {
        get
        {
            if (aspect is { } fixedAspect) return fixedAspect;
            var (width, height) = PixelSize;
            return height > 0 ? width / height : 1f;
        }
        set => aspect = value > 0 ? value : null;
    }

    private float? aspect;

    /// <summary>The drawn area in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var input = GameObject.Context.Input;
            return new Rect(ViewportRect.X * input.ScreenWidth, ViewportRect.Y * input.ScreenHeight,
                ViewportRect.Width * input.ScreenWidth, ViewportRect.Height * input.ScreenHeight);
        }
    }

    private (float Width, float Height) PixelSize => (PixelRect.Width, PixelRect.Height);

    public bool IsActiveAndEnabled => Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    public bool DrawsLayer(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The first enabled camera on an active object tagged "MainCamera"; null when there is none.</summary>
    public static Camera? Main => FindMain(EngineContext.RequireCurrent());

    internal static Camera? FindMain(EngineContext context)
    {
        foreach (var camera in context.Tracked<Camera>())
            if (camera.IsActiveAndEnabled && camera.GameObject.Tag == MainCameraTag)
                return camera;
        return null;
    }

    /// <summary>Every live camera, in creation order (a frame draws them by depth).</summary>
    public static IReadOnlyList<Camera> All => EngineContext.RequireCurrent().Tracked<Camera>();

    internal override void OnAwake()
    {
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<Camera>().Add(this);
    }
}
