namespace Cubefront.Engine;

/// <summary>A part of a scene object. Behaviours, transforms, colliders, renderers and widgets are components.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Creation order across the whole scene; frame callbacks run in this order.</summary>
    internal long Sequence { get; private set; }

    internal bool IsAttached => gameObject is not null;

    internal void Attach(GameObject owner, long sequence)
    {
        gameObject = owner;
        Sequence = sequence;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void SendMessage(string methodName) => GameObject.SendMessage(methodName);

    public void SendMessage(string methodName, object? argument) => GameObject.SendMessage(methodName, argument);

    public void SendMessage<T>(string methodName, T argument) => GameObject.SendMessage(methodName, argument);

    /// <summary>Called once when the component is attached and its object is active (or first becomes active).</summary>
    internal virtual void OnAwake()
    {
    }

    /// <summary>Called when the owning object is removed from the scene.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>Called when the owning object's active state in the hierarchy changes.</summary>
    internal virtual void OnActiveChanged(bool active)
    {
    }

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
