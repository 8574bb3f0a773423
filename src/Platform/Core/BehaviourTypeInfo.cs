/*
 * Answers by reflection whether a behaviour type overrides a given lifecycle method. Of keeps one
 * instance per type, and each instance remembers its answers by method name, so the reflection
 * cost is not paid on every call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DrivingExam.Platform;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    private readonly Type type;
    private readonly ConcurrentDictionary<string, bool> overrides = new();

    private BehaviourTypeInfo(Type type)
    {
        this.type = type;
        HasUpdate = Overrides(nameof(Behaviour.Update));
        HasFixedUpdate = Overrides(nameof(Behaviour.FixedUpdate));
        HasLateUpdate = Overrides(nameof(Behaviour.LateUpdate));
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public static BehaviourTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    /// <summary>True when the type (or a base below Behaviour) overrides the virtual method of that name.</summary>
    public bool Overrides(string virtualMethodName) => overrides.GetOrAdd(virtualMethodName, static (name, type) =>
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // Each level lists only its own methods, and the walk up finds overrides inherited
            // from a base. A method that merely reuses the name in a new virtual slot is its own
            // base definition, so it does not count.
            var declared = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => m.Name == name && m.IsVirtual && m.GetBaseDefinition().DeclaringType != m.DeclaringType);
            if (declared)
            {
                return true;
            }
        }

        return false;
    }, type);
}
