using System.Collections.Concurrent;
using System.Reflection;

namespace DrivingExam.Platform;

/// <summary>
/// Calls a component's operation by a name that comes from data (delayed calls, animation events, messages).
/// Methods are looked up once per type and name.
/// </summary>
public static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    private static MethodInfo? Lookup(Type type, string name) => Cache.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                .OrderBy(m => m.GetParameters().Length)
                .FirstOrDefault();
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    });

    public static bool Has(Behaviour target, string name) => Lookup(target.GetType(), name) is not null;

    /// <summary>A parameterless call of the named operation, or null (with an error line) when there is none.</summary>
    public static Action? Bind(Behaviour target, string name)
    {
        var method = Lookup(target.GetType(), name);
        if (method is null || method.GetParameters().Length != 0)
        {
            target.World.Log.Once($"noop:{target.GetType().Name}.{name}", LogLevel.Error, $"{target.GetType().Name} has no operation named {name}");
            return null;
        }

        return method.CreateDelegate<Action>(target);
    }

    /// <summary>Calls the named operation with the argument when it takes one; answers whether it was found.</summary>
    public static bool TryCall(Behaviour target, string name, object? argument)
    {
        var method = Lookup(target.GetType(), name);
        if (method is null)
        {
            return false;
        }

        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            method.Invoke(target, null);
            return true;
        }

        if (argument is null || parameters[0].ParameterType.IsInstanceOfType(argument))
        {
            method.Invoke(target, new[] { argument });
            return true;
        }

        target.World.Log.Once($"noarg:{target.GetType().Name}.{name}", LogLevel.Error, $"{target.GetType().Name}.{name} does not take a {argument.GetType().Name}");
        return false;
    }
}
