/*
 * Turns a component type and a member name into a getter and a setter that work on plain floats.
 * Find looks the pair up in a shared cache and runs Build on a miss; Build picks the member by
 * reflection, then compiles two delegates that cast the target and convert bools. An instance
 * holds no component, so one serves all objects of its type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace DrivingExam.Platform;

/// <summary>
/// A float or bool field or property of a component type that clips may animate, found by name once per type
/// and reached through compiled accessors (no reflection per frame). Bools read as 0 or 1 and take values above 0.5 as true.
/// </summary>
internal sealed class AnimatedMember
{
    /// <summary>
    /// Null results are stored too, so a name that does not fit is searched once per type and then
    /// answered from here.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimatedMember?> Cache = new();

    private AnimatedMember(Type componentType, string name, Func<object, float> get, Action<object, float> set)
    {
        ComponentType = componentType;
        Name = name;
        Get = get;
        Set = set;
    }

    public Type ComponentType { get; }

    public string Name { get; }

    /// <summary>
    /// The compiled accessor casts its argument to ComponentType, so an object of another type
    /// throws InvalidCastException.
    /// </summary>
    public Func<object, float> Get { get; }

    public Action<object, float> Set { get; }

    public static AnimatedMember? Find(Type componentType, string name) => Cache.GetOrAdd((componentType, name), key => Build(key.Item1, key.Item2));

    private static AnimatedMember? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type? valueType = null;
        MemberInfo? member = null;
        // A writable field wins over a property of the same name, even if its type is then refused
        // below; a readonly field falls through to the property test.
        if (type.GetField(name, flags) is { IsInitOnly: false } field)
        {
            member = field;
            valueType = field.FieldType;
        }
        else if (type.GetProperty(name, flags) is { CanRead: true, CanWrite: true } property && property.GetIndexParameters().Length == 0)
        {
            member = property;
            valueType = property.PropertyType;
        }

        if (member is null || (valueType != typeof(float) && valueType != typeof(bool)))
        {
            return null;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        Expression read = valueType == typeof(float)
            ? access
            : Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f));
        // The comparison is strict: 0.5 writes false, 0.51 writes true.
        Expression written = valueType == typeof(float)
            ? value
            : Expression.GreaterThan(value, Expression.Constant(0.5f));
        var get = Expression.Lambda<Func<object, float>>(read, target).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, written), target, value).Compile();
        return new AnimatedMember(type, name, get, set);
    }
}
