using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of 2,000 lit shapes in fog under seven lights in a 1280x720 window: cubes, or a mix of cubes, low spheres and
/// cylinders (about seven times the triangles), standing still or all turning every frame.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24" with --filter *DrawBenchmark*.
/// Reported times are per frame (frames per second = 1 s / mean).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class DrawBenchmark : WindowFramesBenchmark
{
    private const int ShapeCount = 2000;

    [Params(false, true)]
    public bool Moving { get; set; }

    [Params(false, true)]
    public bool Mixed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Open("Draw benchmark");
        World.Scenes.Register("Shapes", 0, w => BuildShapes(w, Mixed, Moving));
        World.Scenes.LoadScene("Shapes");
        World.RunFrames(5);
    }

    /// <summary>The 2,000 shapes in fog with a camera, a sun and six lamps.</summary>
    internal static void BuildShapes(World w, bool mixed, bool moving)
    {
        w.Rendering.Settings.Fog = true;
        w.Rendering.Settings.FogDensity = 0.01f;
        var camera = w.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 25f, -40f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 20f));
        camera.AddComponent<Camera>();
        var sun = w.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<Light>().Type = LightType.Directional;
        for (var i = 0; i < 6; i++)
        {
            var lamp = w.CreateObject("Lamp");
            lamp.Transform.Position = new Vector3(-30f + i * 12f, 3f, 10f + (i % 2) * 15f);
            var light = lamp.AddComponent<Light>();
            light.Range = 15f;
            light.Color = new Color(1f, 0.8f, 0.5f);
        }

        var meshes = mixed ? new[] { Primitives.Box(), Primitives.Sphere(0.5f, 12, 8), Primitives.Cylinder(0.5f, 1f, 12) } : new[] { Primitives.Box() };
        var materials = Enumerable.Range(0, 8).Select(k => new Material(ShaderKind.Lit, $"Colour {k}")
        {
            Color = new Color(0.3f + 0.09f * k, 0.8f - 0.07f * k, 0.5f),
        }).ToArray();
        for (var i = 0; i < ShapeCount; i++)
        {
            var go = w.CreateObject($"Shape {i}");
            go.Transform.Position = new Vector3(-40f + (i % 50) * 1.6f, 0.5f, (i / 50) * 1.6f);
            go.AddComponent<MeshFilter>().SharedMesh = meshes[i % meshes.Length];
            go.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
            if (moving)
            {
                go.AddComponent<Spinner>();
            }
        }
    }

    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }
}
