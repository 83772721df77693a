namespace Cubefront.Engine;

/// <summary>Ray casts against the colliders of the running scene.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The nearest enabled, non-trigger collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = AllLayers) =>
        EngineContext.RequireCurrent().Physics.Raycast(ray, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, int layerMask = AllLayers) =>
        Raycast(ray, float.PositiveInfinity, out hit, layerMask);
}
