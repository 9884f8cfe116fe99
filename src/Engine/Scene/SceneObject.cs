namespace PetDash.Engine.Scene;
/// <summary>
/// A named object in the scene with one transform and a list of components. An object made without a
/// world is a template: its components run no hooks until it is instantiated into a world.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name, World? world = null)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        world?.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World? World { get; internal set; }
    public bool IsTemplate => World == null;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending;
    internal bool Persistent;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        if (World != null && wasActive != ActiveInHierarchy) World.Lifecycle.OnActiveChanged(this, ActiveInHierarchy);
    }

    /// <summary>Makes a child object in the same world (or template).</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name);
        child.World = World;
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller (its fields already set) and returns it typed.</summary>
    public T AddComponent<T>(T c) where T : Component => (T)AddComponent((Component)c);

    public Component AddComponent(Component c)
    {
        if (c.SceneObject != null) throw new InvalidOperationException($"{c.GetType().Name} already belongs to '{c.SceneObject.Name}'");
        c.SceneObject = this;
        components.Add(c);
        World?.Lifecycle.OnComponentAdded(c);
        return c;
    }

    internal void InsertClonedComponent(Component c) => components.Add(c);
    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>This object's component or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && World != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: enumerating the read-only list would box an enumerator per call.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>This object's component or the nearest one up the parent chain.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}
