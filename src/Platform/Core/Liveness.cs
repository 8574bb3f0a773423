using System.Diagnostics.CodeAnalysis;

namespace DrivingExam.Platform;

/// <summary>Anything the world can destroy: game objects and their components.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Liveness
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? o) => o is not null && !o.IsDestroyed;
}
