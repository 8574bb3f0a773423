/*
 * Holds an object's components and answers searches over them, over its descendants and over its
 * ancestors. The world does the work that reaches beyond the object: adding a component goes
 * through World.AttachComponent, and SetActive records the object's own flag, then asks the world
 * to refresh activation. Searches skip destroyed components, and the downward ones also skip
 * inactive objects unless told otherwise.
 */
namespace DrivingExam.Platform;

/// <summary>An object of the scene: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject : IDestroyable
{
    internal readonly List<Component> components = new();
    private int layer;
    private bool activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform();
        // The transform is attached here directly, not through AddComponent, and takes the first
        // place in the component list.
        Transform.Attach(this, world.NextOrder());
        components.Add(Transform);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when a destroy is pending for the end of the frame.</summary>
    internal bool DestroyQueued { get; set; }

    internal bool KeepAcrossLoads { get; set; }

    /// <summary>
    /// Kept apart from activeSelf, so reading the activity needs no walk up the parents; this class
    /// only reads it.
    /// </summary>
    internal bool ActiveInHierarchyCached { get; set; } = true;

    public int Layer
    {
        get => layer;
        set
        {
            // A layer is used as a bit position in an int mask, hence 0..31. A bad value leaves
            // the old layer in place and is logged once per value.
            if (value is < 0 or > 31)
            {
                World.Log.Once($"layer:{value}", LogLevel.Error, $"A game object's layer must be in 0..31: {value}");
                return;
            }

            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// A destroyed object counts as inactive even while the cached flag is still true.
    /// </summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so the world is not asked to refresh
        // activation for no change.
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        World.RefreshActivation(Transform);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)World.AttachComponent(this, new T());

    public Component AddComponent(Type type)
    {
        // The generic overload has its type checked by the compiler; here the same demands must be
        // tested at run time. Transform is refused because the constructor has already made one.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }

        return World.AttachComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            // T may be an interface, since it is constrained only to be a reference type. The
            // first match in list order wins.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search for its whole subtree, not just for itself.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        // One list is passed down the recursion, so an object's own components come before those
        // of its children.
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object and, unlike the downward search, does not look at whether objects
        // are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the operation of that name on every component of this object that has one.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        // Loops over a copy because an operation may add or remove components. The destroyed check
        // inside the loop then skips a component that an earlier call destroyed.
        foreach (var c in components.ToArray())
        {
            if (c is Behaviour b && !c.IsDestroyed)
            {
                NamedOperations.TryCall(b, operation, argument);
            }
        }
    }

    public override string ToString() => $"{Name} ({(IsDestroyed ? "destroyed" : ActiveInHierarchy ? "active" : "inactive")})";
}
