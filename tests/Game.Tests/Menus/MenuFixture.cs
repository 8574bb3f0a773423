using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>A headless world whose scenes are stand-ins that only count their arrivals, for the menus' scene changes.</summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly Dictionary<string, int> arrivals = new(StringComparer.Ordinal);

    public MenuFixture(params string[] scenes)
    {
        World = World.CreateHeadless();
        foreach (var scene in scenes)
        {
            World.Scenes.Register(scene, -1, _ => arrivals[scene] = Arrivals(scene) + 1);
        }
    }

    public World World { get; }

    public string Active => World.Scenes.ActiveSceneName;

    public RecordingApplication Application => (RecordingApplication)World.Application;

    public RecordingAds Ads => (RecordingAds)World.Ads;

    public int Arrivals(string scene) => arrivals.GetValueOrDefault(scene);

    /// <summary>Builds a scene of its own from the given builder and loads it.</summary>
    public void Open(Action<World> build, string name = "Fixture")
    {
        World.Scenes.Register(name, -1, build);
        World.Scenes.LoadScene(name);
    }

    /// <summary>A body with a box collider and a rigid body at rest where a trigger already stands, tagged as a test says.</summary>
    public static GameObject Body(World world, string tag, Vector3 at)
    {
        var body = world.CreateObject("Body");
        body.Tag = tag;
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        body.AddComponent<Rigidbody>().UseGravity = false;
        return body;
    }

    /// <summary>A trigger volume at the origin carrying the component under test.</summary>
    public static T Volume<T>(World world)
        where T : Component, new()
    {
        var volume = world.CreateObject(typeof(T).Name);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 4f, 6f);
        box.IsTrigger = true;
        return volume.AddComponent<T>();
    }

    public void Dispose() => World.Dispose();
}
