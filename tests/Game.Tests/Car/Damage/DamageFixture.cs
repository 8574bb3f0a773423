using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

/// <summary>
/// Car 22 without a car controller: a body of flat panels 4 m square, subdivided about 0.15 m apart, a convex shell,
/// its glass, sparks, the down camera and the repair sound; contacts are scripted as the physics would report them.
/// </summary>
internal sealed class DamageFixture : IDisposable
{
    public DamageFixture(int damageActive = 1, float fracture = 0f)
    {
        World.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Tesla);
        World.Prefs.SetInt(PrefKeys.DamageActive, damageActive);
        World.Time.TargetFrameRate = 50;
        Car = World.CreateObject("Car");
        Car.SetActive(false);
        Body = Car.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Box = Car.AddComponent<BoxCollider>();
        Box.Size = new Vector3(0.1f, 0.1f, 0.1f);

        var panel = World.CreateObject("Panel", Car.Transform);
        Filter = panel.AddComponent<MeshFilter>();
        Filter.SharedMesh = Primitives.Plane(4f, 4f, 26);
        panel.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, "Paint");
        Original = Filter.SharedMesh.Vertices;

        var shell = World.CreateObject("Shell", Car.Transform);
        shell.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        Shell = shell.AddComponent<MeshCollider>();
        Shell.Convex = true;
        Shell.SharedMesh = Primitives.Sphere(1f, 12, 8);

        Glass = World.CreateObject("Windscreen", Car.Transform).AddComponent<ShatterPart>();
        Glass.GameObject.AddComponent<MeshRenderer>().SharedMaterial = Whole;
        Glass.brokenMaterialBefore = Whole;
        Glass.brokenMaterialPre = Cracked;
        Glass.brokenMaterial = Shattered;
        Glass.Airbag = World.CreateObject("Airbag");
        Glass.Airbag.SetActive(false);

        Wall = World.CreateObject("Wall").AddComponent<BoxCollider>();
        Wall.Transform.Position = new Vector3(0f, 0f, 30f);
        Sparks = World.CreateObject("Sparks").AddComponent<ParticleSystem>();
        Sparks.PlayOnAwake = false;
        Sparks.Stop();
        Camera = World.CreateObject("DownCamera").AddComponent<Camera>();
        Camera.NearClipPlane = 0.17f;
        RepairSound = World.CreateObject("RepairSound").AddComponent<AudioSource>();
        RepairSound.Clip = AudioClip.Tone("Repair", 300f, 2f);

        Damage = Car.AddComponent<VehicleDamage>();
        Damage.maxVertexFracture = fracture;
        Damage.meshesTesla = [Filter];
        Damage.collidersTesla = [Shell];
        Damage.Shatt9 = Glass;
        (Damage.sparks, Damage.DownCamera, Damage.RepairSound) = (Sparks, Camera, RepairSound);
        Car.SetActive(true);
        World.RunFrames(1);
    }

    public World World { get; } = World.CreateHeadless();

    public GameObject Car { get; }

    public Rigidbody Body { get; }

    public BoxCollider Box { get; }

    public MeshFilter Filter { get; }

    public Vector3[] Original { get; }

    public MeshCollider Shell { get; }

    public ShatterPart Glass { get; }

    public BoxCollider Wall { get; }

    public ParticleSystem Sparks { get; }

    public Camera Camera { get; }

    public AudioSource RepairSound { get; }

    public VehicleDamage Damage { get; }

    public Material Whole { get; } = new(ShaderKind.Transparent, "GlassWhole");

    public Material Cracked { get; } = new(ShaderKind.Transparent, "GlassCracked");

    public Material Shattered { get; } = new(ShaderKind.Transparent, "GlassShattered");

    /// <summary>One contact at a point with a normal; the other object is the wall unless given.</summary>
    public CollisionContacts Hit(Vector3 point, Vector3 normal, Vector3 relativeVelocity, GameObject? other = null) =>
        new(other ?? Wall.GameObject, null, relativeVelocity, [new ContactPoint(point, normal, 0f, Box, Wall)]);

    /// <summary>A collision starting: glass stages, then contacts, as the engine calls them.</summary>
    public void Start(in CollisionContacts hit)
    {
        Damage.GlassStages(hit);
        Damage.ProcessContacts(hit, forceImpact: true);
    }

    /// <summary>The furthest any vertex of the panel stands from its undamaged place.</summary>
    public float MaxDent() => Filter.SharedMesh!.Vertices.Zip(Original, (a, b) => (a - b).Length()).Max();

    /// <summary>The undamaged places of the vertices that moved.</summary>
    public IEnumerable<Vector3> Moved() => Filter.SharedMesh!.Vertices.Zip(Original).Where(p => (p.First - p.Second).Length() > 1e-5f).Select(p => p.Second);

    public void Dispose() => World.Dispose();
}
