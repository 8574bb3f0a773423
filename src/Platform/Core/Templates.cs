namespace DrivingExam.Platform;

/// <summary>A named recipe for an object the game creates at run time (a skid mark, a star, a traffic car).</summary>
public sealed class Template(string name, Func<World, GameObject> build)
{
    public string Name { get; } = name;

    internal Func<World, GameObject> Build { get; } = build;
}

/// <summary>The templates a world knows by name.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    internal Templates()
    {
    }

    public Template Register(string name, Func<World, GameObject> build)
    {
        var template = new Template(name, build);
        byName[name] = template;
        return template;
    }

    public Template? Get(string name) => byName.GetValueOrDefault(name);

    public bool Contains(string name) => byName.ContainsKey(name);
}
