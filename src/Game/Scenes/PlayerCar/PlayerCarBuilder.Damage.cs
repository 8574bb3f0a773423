using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>How far apart the vertices of a panel that can dent lie, at most.</summary>
    private const float DentSpacing = 0.15f;

    /// <summary>
    /// The random scatter of each dented vertex: a fraction of the vertex spacing, so a dent reads as bent metal; the
    /// component's default of 0.1 on vertices 0.15 apart tears the panels into spikes.
    /// </summary>
    private const float DentScatter = 0.02f;

    /// <summary>The models whose bodies dent and whose glass breaks, with the setter of their mesh list, collision shell and glass.</summary>
    private static readonly (int Car, Action<VehicleDamage, MeshFilter?[], MeshCollider?[], ShatterPart> Link)[] DamageModels =
    [
        (CarNumber.R8, (d, m, c, g) => (d.meshesR8, d.collidersR8, d.Shatt5) = (m, c, g)),
        (CarNumber.LaFerrari, (d, m, c, g) => (d.meshesNoFerrari, d.collidersNoFerrari, d.Shatt12) = (m, c, g)),
        (CarNumber.Lykan, (d, m, c, g) => (d.meshesLykan, d.collidersLykan, d.Shatt3) = (m, c, g)),
        (CarNumber.Veneno, (d, m, c, g) => (d.meshesVeneno, d.collidersVeneno, d.Shatt4) = (m, c, g)),
        (CarNumber.G70, (d, m, c, g) => (d.meshesG70, d.collidersG70, d.Shatt) = (m, c, g)),
        (CarNumber.Camaro, (d, m, c, g) => (d.meshesCamaro, d.collidersCamaro, d.Shatt2) = (m, c, g)),
        (CarNumber.Mclaren, (d, m, c, g) => (d.meshesMclaren, d.collidersMclaren, d.Shatt6) = (m, c, g)),
        (CarNumber.Sian, (d, m, c, g) => (d.meshesSian, d.collidersSian, d.Shatt7) = (m, c, g)),
        (CarNumber.Bolide, (d, m, c, g) => (d.meshesBolide, d.collidersBolide, d.Shatt8) = (m, c, g)),
        (CarNumber.Tesla, (d, m, c, g) => (d.meshesTesla, d.collidersTesla, d.Shatt9) = (m, c, g)),
        (CarNumber.N74, (d, m, c, g) => (d.meshesN74, d.collidersN74, d.Shatt10) = (m, c, g)),
        (CarNumber.Mustang, (d, m, c, g) => (d.meshesMustang, d.collidersMustang, d.Shatt11) = (m, c, g)),
    ];

    /// <summary>
    /// Damage on the car object, made after the hover controller so its set-up (the spin cap of 14) comes last: the
    /// set-up subdivides only the panels of the model shown. Each model's body carries a convex collision shell of its
    /// shape that dents with the panels, and its glass; cars 17 and 18 also deform directly on collision.
    /// </summary>
    private static void BuildDamage(World world, GameObject carObject, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var damage = carObject.AddComponent<VehicleDamage>();
        cockpit.imt2 = damage;
        damage.DownCamera = cockpit.DownCamera;
        var sparks = world.CreateObject("Sparks", carObject.Transform).AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Loop = false;
        sparks.Duration = 0.15f;
        sparks.EmissionRate = 400f;
        sparks.StartLifetime = 0.4f;
        sparks.StartSpeed = 6f;
        sparks.StartSize = 0.05f;
        sparks.ShapeAngle = 35f;
        sparks.GravityModifier = 1f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.StartColor = new Color(1f, 0.75f, 0.3f);
        sparks.Renderer.SharedMaterial = new Material(ShaderKind.Emissive, "Sparks") { Color = new(1f, 0.8f, 0.35f) };
        damage.sparks = sparks;
        var repair = world.CreateObject("RepairSound", carObject.Transform).AddComponent<AudioSource>();
        repair.Clip = AudioClip.Chirp("Repair", 300f, 900f, 1.5f, 0.4f);
        damage.RepairSound = repair;

        damage.dentSpacing = DentSpacing;
        damage.maxVertexFracture = DentScatter;
        var glass = new GlassLooks();
        var airbagPicture = cockpit.UIAirbag?.Transform.Find(CockpitCanvasBuilder.AirbagPicture)?.GameObject;
        foreach (var (number, link) in DamageModels)
        {
            var body = car.carnum[number];
            if (!body.IsAlive())
            {
                continue;
            }

            var panels = CarControleScriptAndroid.PaintedParts(number)
                .Select(p => body.Transform.Find(p.Path)?.GetComponent<MeshFilter>())
                .Where(f => f is not null)
                .ToArray();

            // The shell stands in for the car's box while this body is shown, and dents with it.
            var plan = new CarBodyPlan(CarModelTable.Get(number)!, PlayerCarLooks.Get(number));
            var shell = body.AddComponent<MeshCollider>();
            shell.Convex = true;
            shell.SharedMesh = CarBodyShapes.Shell(plan);
            var windows = BuildGlass(world, body, number, plan, glass);
            windows.UIAirbag = airbagPicture;
            link(damage, panels, [shell], windows);
            if (DirectDeformation.TryGetValue(number, out var direct))
            {
                var script = body.AddComponent<DamageSystemScript>();
                script.damage = damage;
                direct(script, panels!, windows);
            }
        }
    }

    /// <summary>The models that also deform directly on collision, with the setter of their panel list and glass.</summary>
    private static readonly Dictionary<int, Action<DamageSystemScript, MeshFilter[], ShatterPart>> DirectDeformation = new()
    {
        [CarNumber.G70] = (d, m, g) => (d.optionalMeshList, d.Shatt) = (m, g),
        [CarNumber.Camaro] = (d, m, g) => (d.optionalMeshList2, d.Shatt2) = (m, g),
    };

    /// <summary>
    /// The model's glass: the cabin glass (`rend`) is the trim's glass faces a hair outside, less the faces that the door,
    /// rear and quarter windows of the glass table cover; those are renderers of their own. With shards, smoke, crash and
    /// airbags.
    /// </summary>
    private static ShatterPart BuildGlass(World world, GameObject body, int number, CarBodyPlan plan, GlassLooks looks)
    {
        var slots = GlassSlots.Of(number)!;
        var trim = body.Transform.Find("Trim")!.GetComponent<MeshFilter>()!.SharedMesh!;
        var mesh = new Mesh("CabinGlass");
        var vertices = trim.Vertices;
        var centre = trim.Bounds.Center;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = centre + (vertices[i] - centre) * 1.004f;
        }

        var faces = trim.GetTriangles(TrimGlassSlot);
        var kept = new List<int>(faces.Length);
        for (var i = 0; i + 2 < faces.Length; i += 3)
        {
            var n = Vector3.Cross(vertices[faces[i + 1]] - vertices[faces[i]], vertices[faces[i + 2]] - vertices[faces[i]]).Normalized();
            var covered = (n.X < -SideFace && slots[(int)GlassPane.DoorLeft] >= 0)
                || (n.X > SideFace && slots[(int)GlassPane.DoorRight] >= 0)
                || (MathF.Abs(n.X) <= SideFace && n.Z < -RearFace && slots[(int)GlassPane.RearWindow] >= 0);
            if (!covered)
            {
                kept.AddRange(faces.AsSpan(i, 3));
            }
        }

        mesh.Set(vertices, [.. kept], newUv: trim.Uv.Length == vertices.Length ? trim.Uv : null);
        var glassObject = ShapeKit.MeshObject(world, "CabinGlass", body.Transform, mesh, looks.Whole);
        var part = glassObject.AddComponent<ShatterPart>();
        (part.brokenMaterialBefore, part.brokenMaterialPre, part.brokenMaterial) = (looks.Whole, looks.Cracked, looks.Shattered);
        BuildGlassPanes(world, body, plan, slots, part, looks);

        var shards = world.CreateObject("GlassShards", glassObject.Transform);
        shards.Transform.LocalPosition = centre;
        part.shatterParticles = Burst(shards, "Shards", new Color(0.75f, 0.9f, 1f, 0.9f), 0.06f, 4f, 1.2f);
        part.shatterParticles2 = Burst(world.CreateObject("GlassShards2", shards.Transform), "Shards2", new Color(0.9f, 0.95f, 1f, 0.9f), 0.03f, 6f, 0.8f);
        var smoke = world.CreateObject("CrashSmoke", glassObject.Transform);
        smoke.Transform.LocalPosition = centre + new Vector3(0f, 0.3f, 1f);
        var smokeParticles = smoke.AddComponent<ParticleSystem>();
        smokeParticles.PlayOnAwake = false;
        smokeParticles.EmissionRate = 12f;
        smokeParticles.StartLifetime = 2.5f;
        smokeParticles.StartSize = 0.9f;
        smokeParticles.StartSpeed = 0.8f;
        smokeParticles.GravityModifier = -0.05f;
        smokeParticles.SimulationSpace = ParticleSimulationSpace.World;
        smokeParticles.StartColor = new Color(0.35f, 0.35f, 0.35f, 0.5f);
        smokeParticles.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, "CrashSmoke") { Color = new(0.35f, 0.35f, 0.35f, 0.45f) };
        part.smokeParticles = smokeParticles;
        var crash = glassObject.AddComponent<AudioSource>();
        crash.Clip = looks.Crash;
        part.shatterSnd = crash;

        var airbags = world.CreateObject("Airbag", body.Transform);
        var bags = new MeshBuilder();
        ShapeKit.Box(bags, new(-0.38f, 0f, 0f), new(0.42f, 0.4f, 0.2f));
        ShapeKit.Box(bags, new(0.38f, 0f, 0f), new(0.42f, 0.4f, 0.2f));
        ShapeKit.MeshObject(world, "Bags", airbags.Transform, bags.Build("Airbags"), looks.Airbag);
        airbags.Transform.LocalPosition = centre + new Vector3(0f, -0.15f, 0.45f);
        airbags.SetActive(false);
        part.Airbag = airbags;
        return part;
    }

    /// <summary>The trim's material slot that holds the cabin glass.</summary>
    private const int TrimGlassSlot = 2;

    /// <summary>How far sideways (or back) a cabin glass face must look to be a side (or rear) window.</summary>
    private const float SideFace = 0.6f;
    private const float RearFace = 0.3f;

    private static ParticleSystem Burst(GameObject go, string name, Color colour, float size, float speed, float life)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.2f;
        p.EmissionRate = 300f;
        p.StartLifetime = life;
        p.StartSize = size;
        p.StartSpeed = speed;
        p.ShapeAngle = 70f;
        p.GravityModifier = 1f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.StartColor = colour;
        p.Renderer.SharedMaterial = new Material(ShaderKind.Transparent, name) { Color = colour };
        return p;
    }

    /// <summary>The three looks of the glass, the crash and the airbags' cloth, shared by every model.</summary>
    private sealed class GlassLooks
    {
        public Material Whole { get; } = new(ShaderKind.Transparent, "GlassWhole") { Color = new(0.1f, 0.14f, 0.2f, 0.55f) };

        public Material Cracked { get; } = new(ShaderKind.Transparent, "GlassCracked") { Color = new(0.85f, 0.9f, 0.95f, 0.8f), MainTexture = CrackTexture() };

        public Material Shattered { get; } = new(ShaderKind.Transparent, "GlassShattered") { Color = new(0.05f, 0.05f, 0.06f, 0.15f) };

        public Material Airbag { get; } = new(ShaderKind.Lit, "Airbag") { Color = new(0.95f, 0.95f, 0.92f) };

        /// <summary>The rubber and the chrome of the seals round the panes.</summary>
        public Material Seal { get; } = new(ShaderKind.Lit, "GlassSeal") { Color = new(0.05f, 0.05f, 0.06f) };

        public Material SealChrome { get; } = new(ShaderKind.Lit, "GlassSealChrome") { Color = new(0.8f, 0.81f, 0.84f) };

        public AudioClip Crash { get; } = AudioClip.Noise("GlassCrash", 0.6f, 0.7f, 1f);
    }

    /// <summary>Cracks as white lines running out from a few impact points over faint glass.</summary>
    private static Texture2D CrackTexture()
    {
        const int size = 128;
        var texture = new Texture2D(size, size, "Cracks");
        texture.Fill(new Color(0.2f, 0.25f, 0.3f, 0.35f));
        var random = new GameRandom(7);
        for (var centre = 0; centre < 3; centre++)
        {
            var start = new Vector2(random.Range(20f, 108f), random.Range(20f, 108f));
            for (var ray = 0; ray < 9; ray++)
            {
                var angle = ray / 9f * MathF.Tau + random.Range(-0.3f, 0.3f);
                var p = start;
                for (var step = 0; step < 70; step++)
                {
                    angle += random.Range(-0.25f, 0.25f);
                    p += new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    if (p.X < 0f || p.Y < 0f || p.X >= size || p.Y >= size)
                    {
                        break;
                    }

                    texture.SetPixel((int)p.X, (int)p.Y, new Color(0.95f, 0.97f, 1f, 0.95f));
                }
            }
        }

        return texture;
    }
}
