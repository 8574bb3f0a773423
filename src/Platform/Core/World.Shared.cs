namespace DrivingExam.Platform;

public sealed partial class World
{
    private readonly Dictionary<Type, object> shared = new();

    /// <summary>
    /// The world's one instance of a run-long store, made on first use: state the game keeps across scene loads
    /// lives here instead of in statics, so two worlds never share it.
    /// </summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var store))
        {
            store = new T();
            shared.Add(typeof(T), store);
        }

        return (T)store;
    }
}
