/*
 * Adds the physical side of the hub: colliders for the ground and the boxes already there, then
 * two ramps, a trigger zone and a car with its driver component. Build expects the boxes and the
 * main camera to exist, since it finds them by name. Ramps, zone and car are each assembled by a
 * helper from primitives, and the car's parts are finally handed to DemoCar, which moves them from
 * then on.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// A driving course on the placeholder hub: a box car on four wheel colliders, two ramps and a trigger zone,
/// with colliders for the ground and the hub's boxes.
/// </summary>
public static class DemoCourse
{
    public const string CarName = "Demo Car";
    public const string ZoneName = "Demo Zone";

    // At the left of the hub's view, with a clear run past the boxes to the first ramp and the zone.
    private static readonly Vector3 CarStart = new(-6.5f, 0f, 3f);

    public static void Build(World world)
    {
        var ground = world.CreateObject("Ground Collider");
        var slab = ground.AddComponent<BoxCollider>();
        slab.Size = new Vector3(80f, 1f, 80f);
        // Half the slab's thickness down, which puts its upper face at height zero, level with the
        // visible ground.
        slab.Center = new Vector3(0f, -0.5f, 0f);

        // The hub's boxes are solid.
        foreach (var go in world.Objects.Where(o => o.Name == "Box").ToArray())
        {
            go.AddComponent<BoxCollider>();
        }

        // This ramp and the zone share the car's starting x of -6.5, so driving straight ahead
        // from z 3 meets the ramp at 14 and the zone at 24. Ramp centres sit at half their height,
        // 0.4 for 0.8, to rest on the ground.
        Ramp(world, new Vector3(-6.5f, 0.4f, 14f), new Vector3(4f, 0.8f, 5f), 0f);
        Ramp(world, new Vector3(8f, 0.6f, 18f), new Vector3(4f, 1.2f, 6f), -90f);
        Zone(world, new Vector3(-6.5f, 1.5f, 24f), new Vector3(6f, 3f, 6f));
        Car(world);
    }

    private static void Ramp(World world, Vector3 centre, Vector3 size, float yaw)
    {
        var ramp = world.CreateObject("Ramp");
        ramp.Transform.Position = centre;
        ramp.Transform.Rotation = Quat.AngleAxis(yaw, Vec3.Up);
        var mesh = Primitives.Wedge(size);
        ramp.AddComponent<MeshFilter>().SharedMesh = mesh;
        ramp.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, "Ramp") { Color = new Color(0.7f, 0.55f, 0.35f) };
        // The drawn mesh is also the collision mesh, so what the wheels climb is what the player
        // sees.
        ramp.AddComponent<MeshCollider>().SharedMesh = mesh;
    }

    private static void Zone(World world, Vector3 centre, Vector3 size)
    {
        var zone = world.CreateObject(ZoneName);
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var look = world.CreateObject("Zone Box", zone.Transform);
        // The scale goes on the child alone. The zone's collider already has its full size, and
        // scaling the parent would multiply it again.
        look.Transform.LocalScale = size;
        look.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderKind.Lit, "Zone");
        // The zone component gets the renderer of the child box, which sits on a different object
        // from the trigger.
        zone.AddComponent<DemoZone>().Box = renderer;
    }

    private static void Car(World world)
    {
        var car = world.CreateObject(CarName);
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.6f, 0.9f, 3.8f);
        // With a height of 0.9 the body spans 0.4 to 1.3 above the car's origin, leaving room
        // below it for the wheels.
        body.Center = new Vector3(0f, 0.85f, 0f);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1400f;
        // Lower than the middle of the body at 0.85, which makes the car harder to tip over in
        // turns.
        rb.CenterOfMass = new Vector3(0f, 0.5f, 0f);

        var shell = world.CreateObject("Body", car.Transform);
        shell.Transform.LocalPosition = body.Center;
        // The shell is scaled as a child of its own; scaling the car would stretch the wheels as
        // well.
        shell.Transform.LocalScale = body.Size;
        shell.AddComponent<MeshFilter>().SharedMesh = Primitives.Box();
        shell.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, "Car") { Color = new Color(0.85f, 0.15f, 0.12f) };

        var tyre = new Material(ShaderKind.Lit, "Tyre") { Color = new Color(0.12f, 0.12f, 0.13f) };
        var wheelMesh = Primitives.Cylinder(0.35f, 0.25f, 16);
        // Front pair first, at positive z, then the rear pair. DemoCar steers the first two
        // entries, so a new order would steer the wrong wheels.
        var places = new[] { new Vector3(-0.8f, 0.45f, 1.3f), new Vector3(0.8f, 0.45f, 1.3f), new Vector3(-0.8f, 0.45f, -1.3f), new Vector3(0.8f, 0.45f, -1.3f) };
        var wheels = new WheelCollider?[places.Length];
        var models = new Transform?[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var mount = world.CreateObject($"Wheel {i}", car.Transform);
            mount.Transform.LocalPosition = places[i];
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.SuspensionDistance = 0.2f;
            wheels[i] = wheel;

            // The visible wheel: a cylinder turned onto its side, posed by the wheel collider every frame.
            var model = world.CreateObject($"Wheel Model {i}", car.Transform);
            var disc = world.CreateObject("Tyre", model.Transform);
            // The quarter turn is on the child because DemoCar overwrites the model's own rotation
            // each frame; set there, it would be lost and the tyre would lie flat.
            disc.Transform.LocalRotation = Quat.AngleAxis(90f, Vec3.Forward);
            disc.AddComponent<MeshFilter>().SharedMesh = wheelMesh;
            disc.AddComponent<MeshRenderer>().SharedMaterial = tyre;
            models[i] = model.Transform;
        }

        // The parts were placed relative to the car, so moving it now carries them along.
        car.Transform.Position = CarStart;
        var driver = car.AddComponent<DemoCar>();
        driver.Body = rb;
        driver.Wheels = wheels;
        driver.WheelModels = models;
        // Without a camera of that name this is null, and the car still drives but is not
        // followed.
        driver.FollowCamera = world.Find("Main Camera")?.Transform;
    }
}
