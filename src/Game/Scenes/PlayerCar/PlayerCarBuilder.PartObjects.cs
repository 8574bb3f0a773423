using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>What a moving part is: where its hinge sits and what it is made of.</summary>
    internal enum PartShape
    {
        /// <summary>A side door hinged at its front edge (it swings, lifts or tips about that edge).</summary>
        Door,

        /// <summary>A side door hinged at the roof line.</summary>
        WingDoor,

        /// <summary>A door's window glass, sliding down into the door.</summary>
        Window,

        /// <summary>The two glass panes behind the doors.</summary>
        RearWindows,

        /// <summary>The lid over the tail, hinged at its front edge.</summary>
        Trunk,

        /// <summary>The lid over the nose, hinged at the windscreen.</summary>
        Hood,

        Sunroof,

        /// <summary>The cabin roof, hinged at the rear of the cabin to fold over the tail.</summary>
        Roof,

        /// <summary>A glass roof that slides back.</summary>
        GlassRoof,

        /// <summary>The deck behind the cabin that tips up to take a folding roof.</summary>
        RoofCover,

        /// <summary>A wing lying on the tail, rising on posts hidden in the body.</summary>
        Spoiler,

        /// <summary>The hinge of a painted part the paint table already makes (its meshes are moved under it).</summary>
        Hinge,

        Gun,

        EngineView,

        PoliceLight,

        Neon,

        DoorLed,

        TrunkIn,
    }

    /// <summary>The moving parts on each model's body, parents before their children; built closed.</summary>
    private static readonly Dictionary<int, (string Path, PartShape Shape)[]> PartObjects = new()
    {
        [CarNumber.Bugatti] = [("Spoiler", PartShape.Spoiler)],
        [CarNumber.LamborAven] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door)],
        [CarNumber.R8] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door)],
        [CarNumber.LaFerrari] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("Spoiler", PartShape.Spoiler)],
        [CarNumber.Lykan] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("Spoiler", PartShape.Spoiler)],
        [CarNumber.Veneno] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("PoliceLight", PartShape.PoliceLight)],
        [CarNumber.G70] = [("DoorL", PartShape.Door), ("Sunroof", PartShape.Sunroof), ("Trunk", PartShape.Trunk)],
        [CarNumber.Camaro] =
        [
            ("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("DoorL/WindowL", PartShape.Window), ("DoorR/WindowR", PartShape.Window),
            ("WindowRear", PartShape.RearWindows), ("U_MC01", PartShape.Hinge),
        ],
        [CarNumber.Mclaren] =
        [
            ("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("DoorL/WindowL", PartShape.Window), ("DoorR/WindowR", PartShape.Window),
            ("WindowRear", PartShape.RearWindows), ("Roof", PartShape.Roof), ("RoofCover", PartShape.RoofCover), ("Hood", PartShape.Hood),
            ("U_SSC03", PartShape.Hinge), ("U_SSC03/Wing", PartShape.Hinge), ("EngineView", PartShape.EngineView),
        ],
        [CarNumber.Sian] =
        [
            ("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("DoorL/WindowL", PartShape.Window), ("DoorR/WindowR", PartShape.Window),
            ("Trunk", PartShape.Trunk), ("TrunkIn", PartShape.TrunkIn), ("SianWing", PartShape.Spoiler),
        ],
        [CarNumber.Bolide] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("DoorL/WindowL", PartShape.Window), ("DoorR/WindowR", PartShape.Window)],
        [CarNumber.Tesla] =
        [
            ("DoorL", PartShape.WingDoor), ("DoorR", PartShape.WingDoor), ("DoorL/WindowL", PartShape.Window), ("DoorR/WindowR", PartShape.Window),
            ("Roof", PartShape.GlassRoof), ("Trunk", PartShape.Trunk), ("Spoiler", PartShape.Hinge), ("Neon", PartShape.Neon),
        ],
        [CarNumber.N74] = [("DoorL", PartShape.WingDoor), ("DoorR", PartShape.WingDoor), ("DoorL/DoorLed", PartShape.DoorLed), ("DoorR/DoorLed", PartShape.DoorLed)],
        [CarNumber.Mustang] = [("DoorL", PartShape.Door), ("DoorR", PartShape.Door), ("Trunk", PartShape.Trunk), ("Gun", PartShape.Gun)],
    };

    /// <summary>The models whose roof or cabin glass is a moving part rather than body panels.</summary>
    private static bool OwnsRoof(int number) => PartObjects.TryGetValue(number, out var parts) && parts.Any(p => p.Shape is PartShape.Roof or PartShape.GlassRoof) || number == CarNumber.Camaro;

    /// <summary>The models whose cabin glass is split into a windscreen, a rear window and the moving side windows.</summary>
    private static bool SplitsCabinGlass(int number) => number is CarNumber.Camaro or CarNumber.Mclaren;

    /// <summary>The hinges of the model's moving parts, made before the painted parts so those land under them.</summary>
    private static void BuildPartHinges(World world, Transform body, int number, CarBodyPlan plan, CarBodyShapes shapes)
    {
        if (!PartObjects.TryGetValue(number, out var parts))
        {
            return;
        }

        foreach (var (path, shape) in parts)
        {
            var slash = path.LastIndexOf('/');
            var parent = slash < 0 ? body : body.Find(path[..slash])!;
            var hinge = world.CreateObject(path[(slash + 1)..], parent);
            hinge.Transform.LocalPosition = HingeOf(path, shape, plan, shapes) - BodyPosition(parent, body);
        }
    }

    /// <summary>
    /// The moving parts' own meshes, built from their hinges so the hinge turns them; painted ones share the body's
    /// paint, so a repaint reaches them. Parts that are extras start hidden.
    /// </summary>
    private static void BuildPartObjects(World world, Transform body, int number, CarBodyPlan plan, CarBodyShapes shapes, CarPalette palette)
    {
        if (!PartObjects.TryGetValue(number, out var parts))
        {
            return;
        }

        var paint = BodyPaint(body, number);
        foreach (var (path, shape) in parts)
        {
            var hinge = body.Find(path)!;
            var origin = BodyPosition(hinge, body);
            if (shape == PartShape.Neon)
            {
                NeonStrips(world, hinge, plan, palette);
            }
            else if (!Enumerable.Range(0, hinge.ChildCount).Any(i => hinge.GetChild(i).GameObject.GetComponent<MeshFilter>() is not null))
            {
                var mesh = new SlottedMesh();
                var materials = PartMesh(shape, Side(path), plan, shapes, mesh, palette, paint);
                if (materials.Length > 0)
                {
                    ShapeKit.MeshObject(world, hinge.GameObject.Name + "Mesh", hinge, mesh.Build(path, origin), materials);
                }
            }

            if (shape is PartShape.Gun or PartShape.EngineView or PartShape.PoliceLight or PartShape.Neon or PartShape.DoorLed or PartShape.TrunkIn)
            {
                hinge.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Car 22's neon: strips down both sides, across the nose and the tail, and a glow under the middle.</summary>
    private static void NeonStrips(World world, Transform neon, CarBodyPlan p, CarPalette palette)
    {
        var y = p.BoxBottom - 0.02f;
        var mid = (p.Rear + p.Front) / 2f;
        (Vector3 Centre, Vector3 Size)[] strips =
        [
            (new(-p.HalfWidth * 0.85f, y, mid), new(0.04f, 0.015f, p.Length * 0.7f)),
            (new(p.HalfWidth * 0.85f, y, mid), new(0.04f, 0.015f, p.Length * 0.7f)),
            (new(0f, y, p.Front - 0.3f), new(p.HalfWidth * 1.5f, 0.015f, 0.04f)),
            (new(0f, y, p.Rear + 0.3f), new(p.HalfWidth * 1.5f, 0.015f, 0.04f)),
            (new(0f, y, mid), new(p.HalfWidth * 0.8f, 0.01f, p.Length * 0.5f)),
        ];
        for (var i = 0; i < strips.Length; i++)
        {
            var b = new MeshBuilder();
            ShapeKit.Box(b, strips[i].Centre, strips[i].Size);
            ShapeKit.MeshObject(world, $"Neon{i + 1}", neon, b.Build($"Neon{i + 1}"), palette.Neon);
        }
    }

    /// <summary>The paint of the body's first painted part, its renderer's own copy, so its repaint colours the moving parts too.</summary>
    private static Material? BodyPaint(Transform body, int number)
    {
        var first = CarControleScriptAndroid.PaintedParts(number) is { Count: > 0 } parts ? parts[0] : (Path: "Body00", Slot: 0);
        var renderer = body.Find(first.Path)?.GameObject.GetComponent<MeshRenderer>() ?? body.GameObject.GetComponent<MeshRenderer>();
        return renderer is { } r && first.Slot < r.MaterialCount ? r.Materials[first.Slot] : null;
    }

    private static Vector3 BodyPosition(Transform t, Transform body)
    {
        var p = Vector3.Zero;
        for (var at = t; at != body && at is not null; at = at.Parent)
        {
            p += at.LocalPosition;
        }

        return p;
    }

    private static float Side(string path) => path.EndsWith('L') || path.Contains("L/", StringComparison.Ordinal) || path.EndsWith("_L", StringComparison.Ordinal) ? -1f : 1f;

    /// <summary>The front and rear ends of the doors along the car.</summary>
    private static (float Rear, float Front) DoorSpan(CarBodyPlan p)
    {
        var z0 = p.RearAxle + p.WheelRadius + 0.1f;
        var z1 = p.FrontAxle - p.WheelRadius - 0.1f;
        var half = (z1 - z0) * 0.35f;
        var mid = (z0 + z1) / 2f;
        return (mid - half, mid + half);
    }

    private static Vector3 HingeOf(string path, PartShape shape, CarBodyPlan p, CarBodyShapes shapes)
    {
        var side = Side(path);
        var (doorRear, doorFront) = DoorSpan(p);
        var cabRear = p.At(p.Shape.CabinRear);
        var cabFront = p.At(p.Shape.CabinFront);
        return shape switch
        {
            PartShape.Door => new(side * (p.HalfWidth + 0.012f), (p.SideBottom + p.Belt) / 2f, doorFront),
            PartShape.WingDoor => new(side * p.HalfWidth * p.Shape.RoofWidth, p.Roof, (doorRear + doorFront) / 2f),
            PartShape.Trunk => new(0f, p.Belt + 0.02f, cabRear - 0.04f),
            PartShape.Hood => new(0f, p.Belt + 0.02f, cabFront + 0.05f),
            PartShape.Roof => new(0f, p.Belt, cabRear),
            PartShape.RoofCover => new(0f, p.Tail + 0.02f, p.Rear + 0.2f),
            PartShape.Spoiler => new(0f, p.Tail + 0.03f, p.Rear + 0.42f),
            PartShape.Hinge => path switch
            {
                "U_MC01" => new(0f, p.Belt, cabRear),
                "U_SSC03" => new(0f, p.Tail, p.Rear + 0.3f),
                "U_SSC03/Wing" => new(0f, p.Tail + 0.26f, p.Rear + 0.46f),
                "Spoiler" => new(0f, p.Tail, p.Rear + 0.18f),
                _ => Vector3.Zero,
            },
            _ => Vector3.Zero,
        };
    }

    /// <summary>Fills a part's mesh in the body's frame; returns its materials, none for a hinge the paint fills.</summary>
    private static Material[] PartMesh(PartShape shape, float side, CarBodyPlan p, CarBodyShapes shapes, SlottedMesh mesh, CarPalette palette, Material? paint)
    {
        var hw = p.HalfWidth;
        var rw = hw * p.Shape.RoofWidth;
        var cabRear = p.At(p.Shape.CabinRear);
        var cabFront = p.At(p.Shape.CabinFront);
        var roofRear = p.At(p.Shape.RoofRear);
        var roofFront = p.At(p.Shape.RoofFront);
        var (doorRear, doorFront) = DoorSpan(p);
        var glassWidth = (CabinBottomWidth(shapes, rw) + rw) / 2f;
        var bodyPaint = paint ?? palette.Trim;
        switch (shape)
        {
            case PartShape.Door:
                DoorPanel(p, mesh[0], side);
                return [bodyPaint];
            case PartShape.WingDoor:
                DoorPanel(p, mesh[0], side);
                return [bodyPaint];
            case PartShape.Window:
            {
                var z0 = MathF.Max(doorRear + 0.04f, cabRear + 0.1f);
                var z1 = MathF.Min(doorFront - 0.04f, cabFront - 0.12f);
                var height = (p.Roof - p.Belt) * 0.72f;
                ShapeKit.Box(mesh[0], new(side * (glassWidth + 0.012f), p.Belt + height / 2f, (z0 + z1) / 2f), new(0.015f, height, MathF.Max(0.2f, z1 - z0)));
                return [palette.Glass];
            }

            case PartShape.RearWindows:
            {
                var z0 = cabRear + 0.08f;
                var z1 = MathF.Max(z0 + 0.15f, MathF.Max(doorRear + 0.04f, cabRear + 0.1f) - 0.03f);
                var height = (p.Roof - p.Belt) * 0.6f;
                foreach (var s in (float[])[-1f, 1f])
                {
                    ShapeKit.Box(mesh[0], new(s * (glassWidth + 0.01f), p.Belt + height / 2f, (z0 + z1) / 2f), new(0.015f, height, z1 - z0));
                }

                return [palette.Glass];
            }

            case PartShape.Trunk:
                ShapeKit.Loft(mesh[0], new(p.Rear + 0.12f, p.Tail + 0.004f, p.Tail + 0.03f, hw * 0.8f, hw * 0.78f), new(cabRear - 0.04f, p.Belt + 0.004f, p.Belt + 0.03f, hw * 0.8f, hw * 0.78f));
                return [bodyPaint];
            case PartShape.Hood:
                ShapeKit.Loft(mesh[0], new(cabFront + 0.05f, p.Belt + 0.004f, p.Belt + 0.03f, hw * 0.78f, hw * 0.76f), new(p.Front - 0.15f, p.HoodFront + 0.004f, p.HoodFront + 0.03f, hw * 0.7f, hw * 0.68f));
                return [bodyPaint];
            case PartShape.Sunroof:
                ShapeKit.Box(mesh[0], new(0f, p.Roof + 0.05f, (roofRear + roofFront) / 2f + 0.12f), new(rw * 1.1f, 0.02f, (roofFront - roofRear) * 0.4f));
                return [palette.Glass];
            case PartShape.Roof:
                mesh[0].AddMesh(shapes.CabinRoof.Build(), Matrix4x4.Identity);
                return [bodyPaint];
            case PartShape.GlassRoof:
                mesh[0].AddMesh(shapes.CabinRoof.Build(), Matrix4x4.Identity);
                return [palette.Glass];
            case PartShape.RoofCover:
                ShapeKit.Loft(mesh[0], new(p.Rear + 0.2f, p.Tail + 0.004f, p.Tail + 0.03f, hw * 0.8f, hw * 0.78f), new(cabRear - 0.02f, p.Belt + 0.004f, p.Belt + 0.03f, hw * 0.82f, hw * 0.8f));
                return [bodyPaint];
            case PartShape.Spoiler:
            {
                // The blade lies on the tail; its posts reach down into the body, so they show only as it rises.
                ShapeKit.Box(mesh[0], new(0f, p.Tail + 0.045f, p.Rear + 0.27f), new(hw * 1.7f, 0.03f, 0.3f));
                foreach (var s in (float[])[-1f, 1f])
                {
                    ShapeKit.Box(mesh[0], new(s * hw * 0.5f, p.Tail - 0.04f, p.Rear + 0.3f), new(0.04f, 0.17f, 0.1f));
                }

                return [palette.Trim];
            }

            case PartShape.Gun:
            {
                var z = (cabFront + p.Front) / 2f;
                var y = p.HoodFront - 0.18f;
                ShapeKit.Box(mesh[0], new(0f, y, z), new(0.24f, 0.16f, 0.3f));
                ShapeKit.Box(mesh[1], new(0f, y + 0.04f, z + 0.38f), new(0.05f, 0.05f, 0.5f));
                return [palette.Trim, palette.Chrome];
            }

            case PartShape.EngineView:
                ShapeKit.Box(mesh[0], new(0f, p.Belt - 0.18f, cabRear - 0.45f), new(hw * 1.1f, 0.34f, 0.75f));
                foreach (var s in (float[])[-1f, 1f])
                {
                    ShapeKit.Box(mesh[1], new(s * hw * 0.3f, p.Belt - 0.02f, cabRear - 0.45f), new(0.16f, 0.06f, 0.6f));
                }

                return [palette.Trim, palette.Chrome];
            case PartShape.PoliceLight:
                ShapeKit.Box(mesh[0], new(-rw * 0.35f, p.Roof + 0.09f, (roofRear + roofFront) / 2f), new(rw * 0.7f, 0.07f, 0.18f));
                ShapeKit.Box(mesh[1], new(rw * 0.35f, p.Roof + 0.09f, (roofRear + roofFront) / 2f), new(rw * 0.7f, 0.07f, 0.18f));
                return [palette.RedLamp, palette.BlueLamp];
            case PartShape.DoorLed:
                ShapeKit.Box(mesh[0], new(side * (hw + 0.03f), p.SideBottom + 0.03f, (doorRear + doorFront) / 2f), new(0.02f, 0.02f, (doorFront - doorRear) * 0.8f));
                return [palette.Neon];
            case PartShape.TrunkIn:
                ShapeKit.Box(mesh[0], new(0f, p.Tail - 0.12f, (p.Rear + cabRear) / 2f), new(hw * 1.2f, 0.22f, (cabRear - p.Rear) * 0.6f));
                return [palette.Chrome];
            default:
                return [];
        }
    }

    /// <summary>The cabin glass's half width at the belt, where it is widest.</summary>
    private static float CabinBottomWidth(CarBodyShapes shapes, float fallback)
    {
        var glass = shapes.CabinGlass.Build();
        return glass.VertexCount > 0 ? glass.Bounds.Max.X : fallback;
    }

    /// <summary>The windscreen and rear window of a cabin whose side windows move on their own.</summary>
    private static void CabinEndGlass(CarBodyPlan p, CarBodyShapes shapes, MeshBuilder glass)
    {
        var rw = p.HalfWidth * p.Shape.RoofWidth;
        var bw = CabinBottomWidth(shapes, rw);
        var cabRear = p.At(p.Shape.CabinRear);
        var cabFront = p.At(p.Shape.CabinFront);
        var roofRear = p.At(p.Shape.RoofRear);
        var roofFront = p.At(p.Shape.RoofFront);
        ShapeKit.Block(
            glass,
            new(-bw, p.Belt - 0.02f, cabFront - 0.03f), new(bw, p.Belt - 0.02f, cabFront - 0.03f), new(bw, p.Belt - 0.02f, cabFront), new(-bw, p.Belt - 0.02f, cabFront),
            new(-rw, p.Roof, roofFront - 0.03f), new(rw, p.Roof, roofFront - 0.03f), new(rw, p.Roof, roofFront), new(-rw, p.Roof, roofFront));
        ShapeKit.Block(
            glass,
            new(-bw, p.Belt - 0.02f, cabRear), new(bw, p.Belt - 0.02f, cabRear), new(bw, p.Belt - 0.02f, cabRear + 0.03f), new(-bw, p.Belt - 0.02f, cabRear + 0.03f),
            new(-rw, p.Roof, roofRear), new(rw, p.Roof, roofRear), new(rw, p.Roof, roofRear + 0.03f), new(-rw, p.Roof, roofRear + 0.03f));
    }

    /// <summary>Car 18's soft top in three sections, rear to front, from the roof's painted parts "U_MC01/Body01".."Body03".</summary>
    private static void SoftTopSection(CarBodyPlan p, MeshBuilder b, string path)
    {
        var index = path[^1] - '1';
        var rw = p.HalfWidth * p.Shape.RoofWidth;
        var roofRear = p.At(p.Shape.RoofRear);
        var roofFront = p.At(p.Shape.RoofFront);
        var step = (roofFront - roofRear) / 3f;
        var z = roofRear + step * (index + 0.5f);
        ShapeKit.Box(b, new(0f, p.Roof + 0.02f, z), new(rw * 2f, 0.05f, step + 0.01f));
    }
}
