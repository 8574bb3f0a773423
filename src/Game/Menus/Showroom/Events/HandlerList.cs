namespace DrivingExam.Game.Menus.EventCenter;

/// <summary>
/// One event's handlers in the order they subscribed. A handler is a subscriber's operation, so removing the same
/// subscriber's same operation takes out exactly what it added.
/// </summary>
public sealed class HandlerList<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> handlers = new();

    public int Count => handlers.Count;

    public void Add(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
    }

    public void Remove(THandler handler) => handlers.Remove(handler);

    /// <summary>Calls every handler in turn; over a copy, so a handler that leaves or joins does not skip or add one mid-raise.</summary>
    internal void Raise(Action<THandler> call)
    {
        if (handlers.Count == 0)
        {
            return;
        }

        foreach (var handler in handlers.ToArray())
        {
            call(handler);
        }
    }
}
