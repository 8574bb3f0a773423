/*
 * Turns a car's body plan into a hidden scene object with painted panels, trim, glass, lamps and
 * markers. BuildBody drives it: it gets the raw shapes for the plan, decides where cabin glass and
 * roof belong, has the hinges made, then builds the painted parts, either by the paint table or,
 * for the Ferrari, as one merged body with doors. The shapes object is shared working state, so
 * glass and roof must be added before the meshes that use them are built. The Veneno and the Sian
 * keep roof and glass apart, so that closed and open bodies can be separate objects. Objects that
 * change during play are also stored on the car controller.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>The word each light object is named by, for the models that have one.</summary>
    private static readonly Dictionary<int, (string Name, Action<CarControleScriptAndroid, GameObject> Link)> LightObjects = new()
    {
        [CarNumber.Accent] = ("Accent_LO", (c, o) => c.Accent_LO = o),
        [CarNumber.Truck] = ("Truck_LO", (c, o) => c.Truck_LO = o),
        [CarNumber.Bus] = ("Bus_LO", (c, o) => c.Bus_LO = o),
        [CarNumber.Spark] = ("Spark_LO", (c, o) => c.Spark_LO = o),
        [CarNumber.LamborAven] = ("LamborAven_LO", (c, o) => c.LamborAven_LO = o),
        [CarNumber.Carnival] = ("Carnival_LO", (c, o) => c.Carnival_LO = o),
        [CarNumber.LamboSentena] = ("LamboSentena_LO", (c, o) => c.LamboSentena_LO = o),
        [CarNumber.R8] = ("Audi_LO", (c, o) => c.Audi_LO = o),
        [CarNumber.K9] = ("K9_LO", (c, o) => c.K9_LO = o),
        [CarNumber.Lykan] = ("Lykan_LO", (c, o) => c.Lykan_LO = o),
        [CarNumber.Sorento] = ("Sorento_LO", (c, o) => c.Sorento_LO = o),
        [CarNumber.Veneno] = ("Veneno_LO", (c, o) => c.Veneno_LO = o),
        [CarNumber.G70] = ("G70_LO", (c, o) => c.G70_LO = o),
        [CarNumber.Camaro] = ("Camaro_LO", (c, o) => c.Camaro_LO = o),
    };

    /// <summary>
    /// One model's body under the car object, hidden until the set-up shows the kept model: painted parts by the
    /// paths the paint table names, trim, glass, lamps, the brake-light child "BackLight", the light object,
    /// "InteractionRig" and "PaintPos".
    /// </summary>
    private static GameObject BuildBody(World world, Transform car, int number, CarBodyPlan plan, CarPalette palette, CarControleScriptAndroid controller, GearSwich cockpit)
    {
        var look = plan.Look;
        var body = world.CreateObject(look.Word, car);
        body.Layer = PhysicsLayers.MainCar;
        var shapes = CarBodyShapes.For(plan);
        var paint = CarPalette.Paint(look.Paint, look.Word);
        var accent = CarPalette.Plain(look.Accent, look.Word + "Accent");
        // These two models get their cabin roof and glass from BuildBodyVariants as an object of
        // their own. Merged into the shared meshes here, they would still be showing when the open
        // body is wanted.
        var variants = number is CarNumber.Veneno or CarNumber.Sian;
        if (!variants)
        {
            if (SplitsCabinGlass(number))
            {
                CabinEndGlass(plan, shapes, shapes.Glass);
            }
            else
            {
                // The identity matrix means the shapes are already in the body's space and are
                // merged without being moved.
                shapes.Glass.AddMesh(shapes.CabinGlass.Build(), Matrix4x4.Identity);
            }

            // A roof that opens is a moving part of its own.
            var fixedRoof = !OwnsRoof(number);
            if (fixedRoof && look.Features.HasFlag(LookFeature.GlassRoof))
            {
                shapes.Glass.AddMesh(shapes.CabinRoof.Build(), Matrix4x4.Identity);
            }
            else if (fixedRoof)
            {
                // The roof joins the list as one more panel, so BuildPaintedParts deals it out
                // like the rest. This has to come before the painted parts are built, or the car
                // would have no roof.
                shapes.Paint.Add(shapes.CabinRoof);
            }
        }

        // Must run before the painted parts: PaintedObject looks for parents by name and makes a
        // plain one only if none is found, so a hinge made later would not be the parent of its
        // panel.
        BuildPartHinges(world, body.Transform, number, plan, shapes);
        if (number == CarNumber.Ferrari)
        {
            BuildFerrariPanels(world, body, plan, shapes, paint, palette, controller);
        }
        else
        {
            BuildPaintedParts(world, body, number, plan, shapes, paint, palette);
        }

        // Slots and materials pair up by position: trim, chrome, glass, accent. The shapes are
        // built at this point, so glass added to the shared builder further down would not reach
        // this mesh.
        var trim = new SlottedMesh();
        trim[0].AddMesh(shapes.Trim.Build(), Matrix4x4.Identity);
        trim[1].AddMesh(shapes.Chrome.Build(), Matrix4x4.Identity);
        trim[2].AddMesh(shapes.Glass.Build(), Matrix4x4.Identity);
        trim[3].AddMesh(shapes.Accent.Build(), Matrix4x4.Identity);
        ShapeKit.MeshObject(world, "Trim", body.Transform, trim.Build(look.Word + "Trim"), palette.Trim, palette.Chrome, palette.Glass, accent);
        ShapeKit.MeshObject(world, "HeadLamps", body.Transform, shapes.HeadLamps.Build(), palette.HeadLamp);
        ShapeKit.MeshObject(world, "BackLight", body.Transform, shapes.TailLamps.Build(), palette.LampWith(palette.IdleLamp, look.Word + "BackLight"));
        // Models missing from the table, the Ferrari for one, get no light object, and their LO_G
        // entry is left untouched.
        if (LightObjects.TryGetValue(number, out var lo))
        {
            var cluster = new SlottedMesh();
            // The cluster's index is also its material slot, so 0, 1 and 2 must stay idle, brake
            // and reverse, in the order of the materials below.
            for (var i = 0; i < 3; i++)
            {
                cluster[i].AddMesh(shapes.LampCluster[i].Build(), Matrix4x4.Identity);
            }

            var light = ShapeKit.MeshObject(
                world,
                lo.Name,
                body.Transform,
                cluster.Build(lo.Name),
                palette.LampWith(palette.IdleLamp, lo.Name + "Idle"),
                palette.LampWith(palette.BrakeLamp, lo.Name + "Brake"),
                palette.LampWith(palette.ReverseLamp, lo.Name + "Reverse"));
            // The same object is stored twice, in the model's named field and under its number in
            // LO_G, so code may reach it either way; both must be kept in step.
            lo.Link(controller, light);
            controller.LO_G[number] = light;
        }

        if (variants)
        {
            BuildBodyVariants(world, body, number, shapes, paint, palette, controller);
        }

        BuildPartObjects(world, body.Transform, number, plan, shapes, palette);
        // Stands 0.6 outside the left flank (negative x is left) at ground level, a little ahead
        // of the middle, beside the body and not inside it.
        world.CreateObject("InteractionRig", body.Transform).Transform.LocalPosition = new Vector3(-plan.HalfWidth - 0.6f, plan.Ground, plan.At(0.55f));
        world.CreateObject(DemoManagerJuhang.PaintMarker, body.Transform).Transform.LocalPosition = new Vector3(0f, plan.Belt, plan.Front + PaintPos.BaseDepth);
        BuildLamps(world, body, plan, palette, controller, cockpit);
        // Hidden only after all children are in place; the returned object is what the caller
        // activates to show this model.
        body.SetActive(false);
        return body;
    }

    /// <summary>
    /// The painted panels shared out over the model's painted parts, in the paint table's order. A part whose
    /// paint goes into material slot n has n darker slots before it. Doors, wings, calipers and wheel covers are
    /// shapes of their own.
    /// </summary>
    private static void BuildPaintedParts(World world, GameObject body, int number, CarBodyPlan plan, CarBodyShapes shapes, Material paint, CarPalette palette)
    {
        var parts = CarControleScriptAndroid.PaintedParts(number);
        // A model without a paint table still needs somewhere for its panels to go, so it gets a
        // single part using slot 0.
        if (parts.Count == 0)
        {
            parts = [("Body00", 0)];
        }

        // The table must leave at least one part without a shape of its own, because the panels
        // are dealt out by the remainder of a division by this count.
        var generic = parts.Where(p => SpecialPanel(p.Path) is null).ToList();
        var panels = new SlottedMesh[generic.Count];
        for (var i = 0; i < panels.Length; i++)
        {
            panels[i] = new SlottedMesh();
        }

        for (var i = 0; i < shapes.Paint.Count; i++)
        {
            // Deals the panels out in turn. With 7 panels and 3 parts, the first part gets panels
            // 0, 3 and 6, the second 1 and 4, the third 2 and 5. With fewer panels than parts, the
            // later parts stay empty but their objects are still created, so their paths can be
            // found.
            var part = i % generic.Count;
            panels[part][generic[part].Slot].AddMesh(shapes.Paint[i].Build(), Matrix4x4.Identity);
        }

        for (var i = 0; i < generic.Count; i++)
        {
            PaintedObject(world, body.Transform, generic[i].Path, panels[i], generic[i].Slot, paint, palette);
        }

        foreach (var (path, slot) in parts.Where(p => SpecialPanel(p.Path) is not null))
        {
            var panel = new SlottedMesh();
            // The filter above has already dropped paths that give null, so the lookup surely
            // yields a shape here.
            SpecialPanel(path)!(plan, panel[slot]);
            PaintedObject(world, body.Transform, path, panel, slot, paint, palette);
        }
    }

    /// <summary>A painted part at a path under the body, creating the path's parents (doors, "U_MC01" ...) as needed.</summary>
    private static void PaintedObject(World world, Transform body, string path, SlottedMesh panel, int slot, Material paint, CarPalette palette)
    {
        var parent = body;
        var names = path.Split('/');
        // For a path a/b/c this finds or creates a, then b inside it, and leaves c as the panel's
        // own name. Parts with a common parent thus share one object. A path without a slash skips
        // the loop and hangs straight from the body.
        foreach (var name in names[..^1])
        {
            parent = parent.Find(name) ?? world.CreateObject(name, parent).Transform;
        }

        // Under a moving part's hinge the panel is measured from the hinge, so the hinge turns it.
        var materials = Enumerable.Range(0, slot + 1).Select(i => i == slot ? paint : palette.Trim).ToArray();
        // For slot 2 the materials are trim, trim, paint. With a hinge at z 1, a corner at z 0.4
        // is stored as -0.6, and the hinge's own position brings it back to 0.4.
        ShapeKit.MeshObject(world, names[^1], parent, panel.Build(names[^1], BodyPosition(parent, body)), materials);
    }

    /// <summary>The shape of a painted part that is not a share of the body panels.</summary>
    private static Action<CarBodyPlan, MeshBuilder>? SpecialPanel(string path)
    {
        // Only the first segment decides, so whatever lies below "DoorL" takes the door's shape,
        // and null marks an ordinary share of the body panels. "BolideWheel" also needs a second
        // segment naming the wheel, which is read when the shape is built and not when a caller
        // merely tests for null.
        var top = path.Split('/')[0];
        return top switch
        {
            "DoorL" => (p, b) => DoorPanel(p, b, -1f),
            "DoorR" => (p, b) => DoorPanel(p, b, 1f),
            "U_SSC03" => WingPanel,
            "U_MC01" => (p, b) => SoftTopSection(p, b, path),
            "Spoiler" => (p, b) => ShapeKit.Loft(b, new(p.Rear + 0.02f, p.Tail, p.Tail + 0.05f, p.HalfWidth * 0.8f, p.HalfWidth * 0.78f), new(p.Rear + 0.18f, p.Tail, p.Tail + 0.015f, p.HalfWidth * 0.8f, p.HalfWidth * 0.78f)),
            "CaliperFL" => (p, b) => CaliperPanel(p, b, 0),
            "CaliperFR" => (p, b) => CaliperPanel(p, b, 1),
            "CaliperRL" => (p, b) => CaliperPanel(p, b, 2),
            "CaliperRR" => (p, b) => CaliperPanel(p, b, 3),
            "BolideWheel" => (p, b) => WheelCover(p, b, path.Split('/')[1]),
            _ => null,
        };
    }

    /// <summary>
    /// The panel is 0.025 thick and centred 0.012 outside the flank, so its inner face lies 0.0005
    /// inside the body: no gap shows, and the outer face stands clear. Its height is 80% of the
    /// side between SideBottom and Belt. The side is -1 for left and 1 for right.
    /// </summary>
    private static void DoorPanel(CarBodyPlan p, MeshBuilder b, float side)
    {
        var (rear, front) = DoorSpan(p);
        ShapeKit.Box(b, new(side * (p.HalfWidth + 0.012f), (p.SideBottom + p.Belt) / 2f, (rear + front) / 2f), new(0.025f, (p.Belt - p.SideBottom) * 0.8f, front - rear));
    }

    private static void WingPanel(CarBodyPlan p, MeshBuilder b)
    {
        var z = p.Rear + 0.3f;
        // The wing's height above the tail, 0.26, is repeated below as the struts' height, with
        // half of it, 0.13, as their centre, so that they start at the tail. Change the three
        // together.
        var y = p.Tail + 0.26f;
        ShapeKit.Loft(b, new(z - 0.18f, y, y + 0.05f, p.HalfWidth * 0.95f, p.HalfWidth * 0.95f), new(z + 0.16f, y + 0.02f, y + 0.04f, p.HalfWidth * 0.95f, p.HalfWidth * 0.95f));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(b, new(side * p.HalfWidth * 0.5f, p.Tail + 0.13f, z), new(0.05f, 0.26f, 0.12f));
        }
    }

    private static void CaliperPanel(CarBodyPlan p, MeshBuilder b, int wheel)
    {
        var c = p.WheelCentres[wheel];
        // Points towards the car's centre line on either side. For a wheel centred at x -0.8 and
        // 0.2 wide, the caliper's centre is at -0.67 and its outer face at -0.695, just clear of
        // the tyre's inner face at -0.7.
        var inward = c.X < 0f ? 1f : -1f;
        ShapeKit.Box(b, c + new Vector3(inward * (p.WheelWidth / 2f + 0.03f), p.WheelRadius * 0.35f, 0f), new(0.05f, p.WheelRadius * 0.55f, p.WheelRadius * 0.8f));
    }

    /// <summary>The Bolide's fairings over its wheels.</summary>
    private static void WheelCover(CarBodyPlan p, MeshBuilder b, string wheel)
    {
        // The last two letters of the name choose the wheel, so the name needs at least two. An
        // unknown ending gives -1, which the next line turns into wheel 0.
        var index = Array.IndexOf(WheelPositions, wheel[^2..]);
        var c = p.WheelCentres[Math.Max(0, index)];
        var r = p.WheelRadius + 0.06f;
        var w = p.WheelWidth / 2f + 0.05f;
        ShapeKit.Loft(b, new(c.Z - r, c.Y, c.Y + r * 0.7f, w, w * 0.8f), new(c.Z + r, c.Y, c.Y + r * 0.7f, w, w * 0.8f), c.X);
    }

    /// <summary>Car 10: panels on the body's own renderer and the doors "Door_L", "Door_R"; three livery stripes wear the red or white material.</summary>
    private static void BuildFerrariPanels(World world, GameObject body, CarBodyPlan plan, CarBodyShapes shapes, Material paint, CarPalette palette, CarControleScriptAndroid car)
    {
        var all = new MeshBuilder();
        foreach (var panel in shapes.Paint)
        {
            all.AddMesh(panel.Build(), Matrix4x4.Identity);
        }

        // The renderer sits on the body object itself, not on a child, so the merged panels need
        // no painted part in the table.
        body.AddComponent<MeshFilter>().SharedMesh = all.Build("FerrariBody");
        body.AddComponent<MeshRenderer>().SharedMaterial = paint;
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("Door_L", -1f), ("Door_R", 1f)])
        {
            // Each door carries its own panel, measured from its hinge at the front edge.
            var hinge = HingeOf(name, PartShape.Door, plan, shapes);
            var door = new SlottedMesh();
            DoorPanel(plan, door[0], side);
            // Building the mesh relative to the hinge and then placing the object at the hinge
            // cancel out: the closed door looks unmoved, but it turns about its front edge.
            ShapeKit.MeshObject(world, name, body.Transform, door.Build(name, hinge), paint).Transform.LocalPosition = hinge;
        }

        car.FerrariWhite = new Material(ShaderKind.Lit, "FerrariWhite") { Color = new(0.96f, 0.96f, 0.96f) };
        car.FerrariRed = new Material(ShaderKind.Lit, "FerrariRed") { Color = new(0.85f, 0.05f, 0.04f) };
        var stripes = new MeshRenderer[3];
        for (var i = 0; i < 3; i++)
        {
            var stripe = new MeshBuilder();
            // The stripes cover 0.05 to 0.30, 0.36 to 0.61 and 0.67 to 0.92 of the length, from
            // tail to nose, with gaps of 0.06 between them.
            var z0 = plan.At(0.05f + i * 0.31f);
            var z1 = plan.At(0.3f + i * 0.31f);
            // Tail, roof and belt heights suit the rear, middle and front stripe. Each is raised
            // 0.012 and is 0.012 thick, so its underside floats 0.006 above that height and does
            // not flicker against the paint.
            var y = (i == 1 ? plan.Roof + 0.05f : i == 0 ? plan.Tail : plan.Belt) + 0.012f;
            ShapeKit.Box(stripe, new(0f, y, (z0 + z1) / 2f), new(0.3f, 0.012f, z1 - z0));
            stripes[i] = ShapeKit.MeshObject(world, $"Stripe0{i}", body.Transform, stripe.Build($"Stripe0{i}"), car.FerrariWhite).GetComponent<MeshRenderer>()!;
        }

        (car.FerrariMat, car.FerrariMat1, car.FerrariMat2) = (stripes[0], stripes[1], stripes[2]);
    }

    /// <summary>The Veneno's closed and open bodies and side windows; the Sian's open body.</summary>
    private static void BuildBodyVariants(World world, GameObject body, int number, CarBodyShapes shapes, Material paint, CarPalette palette, CarControleScriptAndroid car)
    {
        // Slot 0 holds the roof in body paint and slot 1 the cabin glass, so the closed top is one
        // object that can be hidden in a single step.
        var closed = new SlottedMesh();
        closed[0].AddMesh(shapes.CabinRoof.Build(), Matrix4x4.Identity);
        closed[1].AddMesh(shapes.CabinGlass.Build(), Matrix4x4.Identity);
        var closedName = number == CarNumber.Veneno ? "VenenoCloseCar" : "SianCloseCar";
        ShapeKit.MeshObject(world, closedName, body.Transform, closed.Build(closedName), paint, palette.Glass);

        // The open body: a low wrap-around windscreen where the roof was.
        var open = new MeshBuilder();
        var glass = shapes.CabinGlass.Build();
        var bounds = glass.Bounds;
        // The windscreen starts just behind the front end of the cabin glass. It rises 0.22,
        // narrows to 90% and leans back 0.16. Its corners mirror about x 0, so the cabin must be
        // centred on the car.
        var z = bounds.Max.Z - 0.05f;
        ShapeKit.Block(
            open,
            new(-bounds.Extents.X, bounds.Min.Y, z - 0.04f), new(bounds.Extents.X, bounds.Min.Y, z - 0.04f), new(bounds.Extents.X, bounds.Min.Y, z), new(-bounds.Extents.X, bounds.Min.Y, z),
            new(-bounds.Extents.X * 0.9f, bounds.Min.Y + 0.22f, z - 0.2f), new(bounds.Extents.X * 0.9f, bounds.Min.Y + 0.22f, z - 0.2f), new(bounds.Extents.X * 0.9f, bounds.Min.Y + 0.22f, z - 0.16f), new(-bounds.Extents.X * 0.9f, bounds.Min.Y + 0.22f, z - 0.16f));
        var openObject = ShapeKit.MeshObject(world, number == CarNumber.Veneno ? "VenenoOpenCar" : "SianOpenCar", body.Transform, open.Build("OpenCar"), palette.Glass);
        // Only the Veneno starts with its open body hidden and has both bodies and two side
        // windows stored on the controller; for the Sian just the open body is stored.
        if (number == CarNumber.Veneno)
        {
            openObject.SetActive(false);
            car.VenenoOpenCar = openObject;
            car.VenenoCloseCar = body.Transform.Find(closedName)!.GameObject;
            foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[("VenenoRSWinL", -1f), ("VenenoRSWinR", 1f)])
            {
                var win = new MeshBuilder();
                // The pane is 0.02 thick and centred 0.01 outside the glass, so its inner face is
                // flush with the cabin's widest point. It spans 0.04 to 0.20 above the cabin's
                // base, just below the open windscreen's top.
                ShapeKit.Box(win, new(side * (bounds.Extents.X + 0.01f), bounds.Min.Y + 0.12f, bounds.Center.Z), new(0.02f, 0.16f, bounds.Size.Z * 0.5f));
                var window = ShapeKit.MeshObject(world, name, body.Transform, win.Build(name), palette.Glass);
                window.SetActive(false);
                if (side < 0f)
                {
                    car.VenenoRSWinL = window;
                }
                else
                {
                    car.VenenoRSWinR = window;
                }
            }
        }
        else
        {
            car.SianOpenCar = openObject;
        }
    }

    /// <summary>
    /// The order must match the plan's WheelCentres, since an index found here is used there
    /// directly; the caliper numbers 0 to 3 in SpecialPanel follow the same order.
    /// </summary>
    private static readonly string[] WheelPositions = ["FL", "FR", "RL", "RR"];
}
