/*
 * Searches the engine's object list from the start by name or component type, skipping inactive
 * and destroyed objects, and returns the first match or null.
 */
namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    public GameObject? Find(string name)
    {
        foreach (var gameObject in objects)
            if (gameObject.Name == name && IsFindable(gameObject))
                return gameObject;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var gameObject in objects)
        {
            if (!IsFindable(gameObject)) continue;
            // Only the object's activity was checked, not whether the component itself is enabled.
            var component = gameObject.GetComponent<T>();
            if (component is not null) return component;
        }
        return null;
    }

    /// <summary>Finding sees only live, active objects.</summary>
    private static bool IsFindable(GameObject gameObject) => gameObject.ActiveInHierarchy && !gameObject.IsDestroyed;
}
