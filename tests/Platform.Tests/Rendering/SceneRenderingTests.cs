/*
 * Checks which renderers a world draws, how static batching merges meshes, and the rules of the
 * fog and quality settings. Box builds a unit cube with a material, and the world's Renderers list
 * then shows what would be drawn. Scene settings are tested by loading registered scenes, whose
 * callbacks fill in the world. Fog and quality values are set directly on the world's Rendering.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class SceneRenderingTests
{
    private static MeshRenderer Box(World world, string name, Material material, Vector3 position, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        // The position is in world space and is set after parenting, so a box under a moved parent
        // still ends up at the coordinates given.
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn_and_destroyed_ones_leave()
    {
        using var world = World.CreateHeadless();
        var a = Box(world, "a", new Material(), Vector3.Zero);
        var b = Box(world, "b", new Material(), Vector3.One);

        a.Enabled = false;
        // Comparing the whole list shows both that b is drawn and that nothing else is.
        Assert.Equal(new Renderer[] { b }, world.Rendering.Renderers);
        a.Enabled = true;
        b.GameObject.SetActive(false);
        Assert.Equal(new Renderer[] { a }, world.Rendering.Renderers);
        world.Destroy(a.GameObject);
        // The list is checked after a frame has run, so the destruction has had time to take
        // effect. It must be empty by then, since b is still inactive.
        world.RunFrames(1);
        Assert.Empty(world.Rendering.Renderers);
    }

    [Fact]
    public void Static_batching_merges_per_material_keeps_the_picture_and_turns_the_originals_off()
    {
        using var world = World.CreateHeadless();
        var stone = new Material(name: "Stone");
        var wood = new Material(name: "Wood");
        var root = world.CreateObject("Scenery");
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        var originals = new[]
        {
            Box(world, "s1", stone, new Vector3(10f, 0f, 0f), root.Transform),
            Box(world, "s2", stone, new Vector3(12f, 0f, 0f), root.Transform),
            Box(world, "w1", wood, new Vector3(10f, 3f, 0f), root.Transform),
        };

        // Three boxes with two materials give two merged objects, the stone one first.
        var made = StaticBatching.Combine(root);

        Assert.Equal(2, made.Count);
        Assert.All(originals, r => Assert.False(r.Enabled));
        var stoneRenderer = made[0].GetComponent<MeshRenderer>()!;
        Assert.Same(stone, stoneRenderer.SharedMaterial);
        // Two boxes of 24 vertices make 48: the merge neither drops nor welds vertices.
        Assert.Equal(48, stoneRenderer.Mesh!.VertexCount);
        // The merged boxes cover world x 9.5..12.5, as the two boxes did.
        var bounds = stoneRenderer.Bounds;
        // The box centres are at x 10 and 12 with a half width of 0.5. Counting the root's own
        // offset of 10 twice would move both edges by 10.
        Assert.Equal(9.5f, bounds.Min.X, 4);
        Assert.Equal(12.5f, bounds.Max.X, 4);
        Assert.Equal(2, world.Rendering.Renderers.Count);
    }

    [Fact]
    public void A_scene_load_starts_the_fog_and_sky_afresh()
    {
        using var world = World.CreateHeadless();
        world.Scenes.Register("Foggy", 0, w =>
        {
            w.Rendering.Settings.Fog = true;
            w.Rendering.Settings.FogDensity = 0.05f;
        });
        world.Scenes.Register("Clear", 1, _ => { });

        world.Scenes.LoadScene("Foggy");
        Assert.True(world.Rendering.Settings.Fog);
        world.Scenes.LoadScene("Clear");

        // The second scene's callback sets nothing, so these are the defaults that the load put
        // back. Values carried over from the first scene would be true and 0.05.
        Assert.False(world.Rendering.Settings.Fog);
        Assert.Equal(0.01f, world.Rendering.Settings.FogDensity);
    }

    /// <summary>
    /// With density 0.03 at distance 10 the product is 0.3: squared mode gives 1 - e^-0.09 = 0.0861
    /// and exponential mode 1 - e^-0.3 = 0.2592. Linear mode works from a start and an end distance
    /// instead of the density, and 150 lies half way between their defaults.
    /// </summary>
    [Theory]
    [InlineData(FogMode.ExponentialSquared, 10f, 0.0860688f)]
    [InlineData(FogMode.Exponential, 10f, 0.2591818f)]
    [InlineData(FogMode.Linear, 150f, 0.5f)]
    public void Fog_covers_distant_points_by_its_mode(FogMode mode, float distance, float expected)
    {
        using var world = World.CreateHeadless();
        var settings = world.Rendering.Settings;
        settings.Fog = true;
        settings.FogMode = mode;
        settings.FogDensity = 0.03f;

        Assert.Equal(expected, settings.FogFactor(distance), 4);
        settings.Fog = false;
        Assert.Equal(0f, settings.FogFactor(distance));
    }

    [Fact]
    public void Quality_levels_and_requests_are_checked_and_the_frame_rate_is_the_clock_s()
    {
        using var world = World.CreateHeadless();
        var quality = world.Rendering.Quality;

        quality.SetQualityLevel(5);
        // Level 5 is the highest accepted, so 6 is refused with an error and the level stays at 5.
        // The resolution with width 0 below is treated alike: the earlier request remains pending.
        quality.SetQualityLevel(6);
        quality.TargetFrameRate = 120;
        quality.SetResolution(1920, 1080, true);
        quality.SetResolution(0, 1080, true);

        Assert.Equal(5, quality.Level);
        Assert.Equal("Ultra", quality.LevelName);
        Assert.Equal(120, world.Time.TargetFrameRate);
        Assert.Equal(new ResolutionRequest(1920, 1080, true), quality.PendingResolution);
        Assert.True(world.Log.Contains("Quality level must be 0..5", LogLevel.Error));
    }
}
