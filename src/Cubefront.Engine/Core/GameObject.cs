using System.Numerics;

namespace Cubefront.Engine;

/// <summary>
/// A named scene object: a transform, a tag, a layer and a list of components. Objects belong
/// to the engine context that is current when they are made.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Context = EngineContext.Current
                  ?? throw new InvalidOperationException("No engine is running on this thread: create a host first.");
        Name = name;
        Transform = new Transform();
        ActiveInHierarchy = true;
        Context.Register(this);
        components.Add(Transform);
        Transform.Attach(this, Context.NextSequence());
    }

    /// <summary>Makes an object that starts as a child of <paramref name="parent"/> (local pose zero).</summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public const string Untagged = "Untagged";

    private string tag = Untagged;

    /// <summary>The object's tag; the engine keeps an index by tag, so searches by tag cost no walk of the scene.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            value ??= Untagged;
            if (tag == value) return;
            Context.Retag(this, tag, value);
            tag = value;
        }
    }

    /// <summary>0 to 31; cameras draw the layers in their culling mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy has been asked for; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool KeptAcrossScenes { get; set; }

    internal EngineContext Context { get; }

    internal IReadOnlyList<Component> Components => components;

    // ---- components ----

    /// <summary>Adds a component; <paramref name="configure"/> runs before its Awake, as a template's settings would.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        if (typeof(T) == typeof(Transform))
            throw new InvalidOperationException("Every object already has a transform.");
        var component = new T();
        components.Add(component);
        component.Attach(this, Context.NextSequence());
        configure?.Invoke(component);
        Context.OnComponentAdded(component);
        if (ActiveInHierarchy)
            component.OnAwake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        return found.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(found, includeInactive);
    }

    // ---- activation ----

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Recomputes the cached hierarchy state of this subtree after an activation or parent change.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            foreach (var component in components.ToArray())
            {
                if (now) component.OnAwake();
                component.OnActiveChanged(now);
            }
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.RefreshActiveInHierarchy();
    }

    // ---- messages ----

    /// <summary>
    /// The named message without an argument, reaching a receiver that takes none through a
    /// delegate made once per behaviour type and message: a message sent at every hit (the damage
    /// indicator's flash) costs nothing to send.
    /// </summary>
    public void SendMessage(string methodName)
    {
        if (!Reachable(methodName)) return;
        // By index: a receiver may add components, which come after the ones that heard it.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
            if (components[i] is Behaviour behaviour)
                MessageDispatch.Deliver(behaviour, methodName);
    }

    /// <summary>
    /// Calls the method of that name (with no parameter or one) on every behaviour of this object.
    /// An object without such a method ignores the message.
    /// </summary>
    public void SendMessage(string methodName, object? argument)
    {
        if (!Reachable(methodName)) return;
        foreach (var component in components.ToArray())
            if (component is Behaviour behaviour)
                MessageDispatch.Deliver(behaviour, methodName, argument);
    }

    /// <summary>
    /// The named message with a typed argument, which reaches a receiver taking exactly that type
    /// without boxing the value or copying the component list: messages that go out every frame
    /// (a bot's "TakeDamage" to its target) cost nothing to send.
    /// </summary>
    public void SendMessage<T>(string methodName, T argument)
    {
        if (!Reachable(methodName)) return;
        // By index: a receiver may add components, which come after the ones that heard it.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
            if (components[i] is Behaviour behaviour)
                MessageDispatch.Deliver(behaviour, methodName, argument);
    }

    /// <summary>Whether a message can reach this object; one sent to a destroyed object is logged and dropped.</summary>
    private bool Reachable(string methodName)
    {
        if (!IsDestroyed) return true;
        Log.Warning($"Message \"{methodName}\" sent to destroyed object \"{Name}\" was dropped");
        return false;
    }

    // ---- finding ----

    /// <summary>The first active object of that name, in creation order; null when there is none.</summary>
    public static GameObject? Find(string name) => EngineContext.RequireCurrent().Find(name);

    public static GameObject? FindWithTag(string tag) => EngineContext.RequireCurrent().FindWithTag(tag);

    public static GameObject[] FindAllWithTag(string tag) => EngineContext.RequireCurrent().FindAllWithTag(tag);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the active objects of that tag, in creation order; allocates nothing once the list has grown.</summary>
    public static int FindAllWithTag(string tag, List<GameObject> results) => EngineContext.RequireCurrent().FindAllWithTag(tag, results);

    /// <summary>The first active component of type T in the scene, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => EngineContext.RequireCurrent().FindObjectOfType<T>();

    // ---- creation and destruction ----

    /// <summary>Builds the template's object tree at a position; Awake has run when this returns.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent);

    /// <summary>Builds the template registered under <paramref name="path"/>; logs and returns null when none is.</summary>
    public static GameObject? Instantiate(string templatePath, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var template = Templates.Find(templatePath);
        return template?.Create(position, rotation, parent);
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.Context.RequestDestroy(target);
    }

    /// <summary>Exempts an object (and its children) from the next scene loads.</summary>
    public static void KeepAcrossScenes(GameObject target)
    {
        if (target.Transform.Parent is not null)
            target.Transform.SetParent(null, worldPositionStays: true);
        target.KeptAcrossScenes = true;
    }

    public override string ToString() => Name;
}
