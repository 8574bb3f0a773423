namespace DrivingExam.Platform;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : IDestroyable
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation order across the world; finds and lifecycle calls follow it.</summary>
    internal long Order { get; private set; }

    internal void Attach(GameObject owner, long order)
    {
        gameObject = owner;
        Order = order;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called by the world when the component or its object is destroyed, after the lifecycle calls.</summary>
    internal virtual void OnRemoved()
    {
    }

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name ?? "nothing"}";
}
