using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The shapes of one model's body, sorted by what they are made of: painted panels (in order, so they can be shared
/// out over the model's painted parts), accent panels, glass, dark trim, chrome, lamps.
/// </summary>
internal sealed class CarBodyShapes
{
    public List<MeshBuilder> Paint { get; } = new();

    public MeshBuilder Accent { get; } = new();

    public MeshBuilder Glass { get; } = new();

    public MeshBuilder Trim { get; } = new();

    public MeshBuilder Chrome { get; } = new();

    public MeshBuilder HeadLamps { get; } = new();

    public MeshBuilder TailLamps { get; } = new();

    /// <summary>The cabin glass and roof, kept apart for the models that swap an open and a closed body.</summary>
    public MeshBuilder CabinGlass { get; } = new();

    public MeshBuilder CabinRoof { get; } = new();

    /// <summary>The lamp cluster whose three materials hold the idle, brake and reverse looks.</summary>
    public MeshBuilder[] LampCluster { get; } = [new(), new(), new()];

    public static CarBodyShapes For(CarBodyPlan plan) => plan.Look.Style switch
    {
        BodyStyle.Truck => Truck(plan),
        BodyStyle.Bus => Bus(plan),
        _ => Car(plan),
    };

    /// <summary>A painted panel of its own, added last to the panel list.</summary>
    public MeshBuilder NewPaint()
    {
        var b = new MeshBuilder();
        Paint.Add(b);
        return b;
    }

    private static CarBodyShapes Car(CarBodyPlan p)
    {
        var s = new CarBodyShapes();
        var hw = p.HalfWidth;
        var sh = p.Shape;
        var cabRear = p.At(sh.CabinRear);
        var cabFront = p.At(sh.CabinFront);
        var r = p.WheelRadius;
        var low = p.BoxBottom + 0.04f;

        // Sports cars draw their shoulders in hard towards a narrow glasshouse, so they read low and wide from behind.
        var sporty = p.Look.Style is BodyStyle.Supercar or BodyStyle.Coupe;
        var shoulder = Shoulder(p);
        var tuck = (p.WheelX - p.WheelWidth / 2f - 0.02f) / hw;

        // The lower body in sections: bumpers and sills reach down, the wheel arches stop above the tyres.
        float[] cuts = [p.Rear, p.RearAxle - r - 0.04f, p.RearAxle + r + 0.04f, p.FrontAxle - r - 0.04f, p.FrontAxle + r + 0.04f, p.Front, cabRear, cabFront];
        Array.Sort(cuts);
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            var z0 = cuts[i];
            var z1 = cuts[i + 1];
            if (z1 - z0 < 0.01f)
            {
                continue;
            }

            var mid = (z0 + z1) / 2f;
            var inArch = MathF.Abs(mid - p.RearAxle) < r + 0.04f || MathF.Abs(mid - p.FrontAxle) < r + 0.04f;
            var bottom = inArch ? p.SideBottom : low;

            // The bumpers tuck in at the bottom to the tyres' inner edges, so the tyres show in full at the corners.
            var overhang = mid < p.RearAxle || mid > p.FrontAxle;
            var foot = overhang ? MathF.Min(tuck, 1f) : 1f;
            ShapeKit.Loft(s.NewPaint(), new(z0, bottom, Top(p, z0, cabRear, cabFront), Width(p, z0) * foot, Width(p, z0) * shoulder), new(z1, bottom, Top(p, z1, cabRear, cabFront), Width(p, z1) * foot, Width(p, z1) * shoulder));
        }

        // Cabin: glass from the belt to the roof, a painted roof on top.
        var rw = hw * sh.RoofWidth;
        var roofRear = p.At(sh.RoofRear);
        var roofFront = p.At(sh.RoofFront);
        var bw = CabinBottomHalfWidth(p);
        ShapeKit.Block(
            s.CabinGlass,
            new(-bw, p.Belt - 0.02f, cabRear), new(bw, p.Belt - 0.02f, cabRear), new(bw, p.Belt - 0.02f, cabFront), new(-bw, p.Belt - 0.02f, cabFront),
            new(-rw, p.Roof, roofRear), new(rw, p.Roof, roofRear), new(rw, p.Roof, roofFront), new(-rw, p.Roof, roofFront));
        var roofInset = (roofFront - roofRear) * 0.04f;
        ShapeKit.Block(
            s.CabinRoof,
            new(-rw, p.Roof - 0.01f, roofRear), new(rw, p.Roof - 0.01f, roofRear), new(rw, p.Roof - 0.01f, roofFront), new(-rw, p.Roof - 0.01f, roofFront),
            new(-rw * 0.95f, p.Roof + 0.045f, roofRear + roofInset), new(rw * 0.95f, p.Roof + 0.045f, roofRear + roofInset),
            new(rw * 0.95f, p.Roof + 0.045f, roofFront - roofInset), new(-rw * 0.95f, p.Roof + 0.045f, roofFront - roofInset));

        // Pillars frame the windscreen and the rear window in the body's colour.
        var pillars = s.NewPaint();
        var pillarBottom = (cabFront - cabRear) * 0.16f;
        var pillarTop = (roofFront - roofRear) * 0.16f;
        foreach (var side in (float[])[-1f, 1f])
        {
            foreach (var (bz0, bz1, tz0, tz1) in (ReadOnlySpan<(float, float, float, float)>)
                     [(cabRear, cabRear + pillarBottom, roofRear, roofRear + pillarTop), (cabFront - pillarBottom * 0.5f, cabFront, roofFront - pillarTop * 0.5f, roofFront)])
            {
                var b0 = side * (bw + 0.006f);
                var b1 = side * (bw - hw * 0.28f);
                var t0 = side * (rw + 0.006f);
                var t1 = side * (rw - hw * 0.2f);
                ShapeKit.Block(
                    pillars,
                    new(MathF.Min(b0, b1), p.Belt - 0.015f, bz0), new(MathF.Max(b0, b1), p.Belt - 0.015f, bz0), new(MathF.Max(b0, b1), p.Belt - 0.015f, bz1), new(MathF.Min(b0, b1), p.Belt - 0.015f, bz1),
                    new(MathF.Min(t0, t1), p.Roof, tz0), new(MathF.Max(t0, t1), p.Roof, tz0), new(MathF.Max(t0, t1), p.Roof, tz1), new(MathF.Min(t0, t1), p.Roof, tz1));
            }
        }

        // Side mirrors at the foot of the windscreen.
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.NewPaint(), new(side * (hw + 0.08f), p.Belt + 0.07f, cabFront - 0.12f), new(0.16f, 0.1f, 0.08f));
        }

        // Dark trim: underbody, grille, plates' frames; chrome plates.
        ShapeKit.Box(s.Trim, new(0f, (p.BoxBottom + p.SideBottom) / 2f, (p.Rear + p.Front) / 2f), new(2f * (hw - p.WheelWidth - 0.05f), p.SideBottom - p.BoxBottom, p.Length - 0.3f));
        // An electric car's nose is smooth, with no grille to cool an engine.
        if (!p.Look.Features.HasFlag(LookFeature.NoGrille))
        {
            var grilleHeight = MathF.Max(0.08f, (p.HoodFront - low) * 0.4f);
            var grilleWidth = hw * (p.Look.Features.HasFlag(LookFeature.BigGrille) ? 1.05f : 0.8f);
            ShapeKit.Box(p.Look.Features.HasFlag(LookFeature.BigGrille) ? s.Chrome : s.Trim, new(0f, low + grilleHeight * 0.9f, p.Front + 0.01f), new(grilleWidth, grilleHeight, 0.04f));
        }

        ShapeKit.Box(s.Chrome, new(0f, low + 0.12f, p.Front + 0.025f), new(0.5f, 0.11f, 0.02f));
        ShapeKit.Box(s.Chrome, new(0f, low + 0.2f, p.Rear - 0.02f), new(0.5f, 0.11f, 0.02f));

        // Lamps: head lamps at the front corners, tail lamps at the rear corners, the cluster between them.
        // Sports cars wear slim lamps joined by a light bar, two exhausts and a diffuser.
        var lampHeight = sporty ? 0.06f : 0.1f;
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.HeadLamps, new(side * hw * 0.66f, p.HoodFront - lampHeight * 0.9f, p.Front - 0.01f), new(hw * 0.4f, lampHeight, 0.06f));
            ShapeKit.Box(s.TailLamps, new(side * hw * 0.68f, p.Tail - 0.09f, p.Rear - 0.005f), new(hw * 0.45f, sporty ? 0.07f : 0.11f, 0.05f));
            if (sporty)
            {
                var pipe = new MeshBuilder();
                ShapeKit.CylinderY(pipe, Vector3.Zero, 0.045f, 0.2f, 10);
                s.Chrome.AddMesh(pipe.Build(), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * hw * 0.4f, low + 0.08f, p.Rear - 0.02f));
            }
        }

        if (p.Look.Style == BodyStyle.Supercar)
        {
            ShapeKit.Box(s.TailLamps, new(0f, p.Tail - 0.075f, p.Rear - 0.004f), new(hw * 0.95f, 0.025f, 0.04f));
            ShapeKit.Box(s.Trim, new(0f, low + 0.06f, p.Rear - 0.01f), new(hw * 1.2f, 0.1f, 0.05f));
        }

        ShapeKit.Box(s.LampCluster[0], new(0f, p.Tail - 0.09f, p.Rear - 0.004f), new(hw * 0.5f, 0.05f, 0.04f));
        ShapeKit.Box(s.LampCluster[1], new(0f, p.Tail - 0.025f, p.Rear + 0.03f), new(hw * 0.3f, 0.03f, 0.04f));
        ShapeKit.Box(s.LampCluster[2], new(0f, low + 0.34f, p.Rear - 0.01f), new(0.16f, 0.06f, 0.03f));

        AddFeatures(s, p, cabRear, cabFront, roofRear, roofFront, rw);
        return s;
    }

    private static void AddFeatures(CarBodyShapes s, CarBodyPlan p, float cabRear, float cabFront, float roofRear, float roofFront, float rw)
    {
        var f = p.Look.Features;
        var hw = p.HalfWidth;
        if (f.HasFlag(LookFeature.RearWing))
        {
            var z = p.Rear + 0.28f;
            var y = p.Tail + 0.24f;
            foreach (var side in (float[])[-1f, 1f])
            {
                ShapeKit.Box(s.Trim, new(side * hw * 0.5f, p.Tail + 0.12f, z), new(0.05f, 0.24f, 0.12f));
            }

            ShapeKit.Loft(s.Accent, new(z - 0.18f, y, y + 0.05f, hw * 0.92f, hw * 0.92f), new(z + 0.16f, y + 0.02f, y + 0.04f, hw * 0.92f, hw * 0.92f));
        }

        if (f.HasFlag(LookFeature.CentreFin))
        {
            ShapeKit.Block(
                s.Accent,
                new(-0.02f, p.Tail, p.Rear + 0.1f), new(0.02f, p.Tail, p.Rear + 0.1f), new(0.02f, p.Belt, roofRear), new(-0.02f, p.Belt, roofRear),
                new(-0.02f, p.Tail + 0.1f, p.Rear + 0.1f), new(0.02f, p.Tail + 0.1f, p.Rear + 0.1f), new(0.02f, p.Roof + 0.04f, roofRear), new(-0.02f, p.Roof + 0.04f, roofRear));
        }

        if (f.HasFlag(LookFeature.Stripes))
        {
            foreach (var x in (float[])[-0.16f, 0.16f])
            {
                var yRear = Top(p, cabFront, cabRear, cabFront) + 0.012f;
                var yFront = p.HoodFront + 0.012f;
                ShapeKit.Loft(s.Accent, new(cabFront, yRear - 0.01f, yRear, 0.06f, 0.06f), new(p.Front - 0.02f, yFront - 0.01f, yFront, 0.06f, 0.06f), x);
                ShapeKit.Loft(s.Accent, new(roofRear + 0.05f, p.Roof + 0.04f, p.Roof + 0.055f, 0.06f, 0.06f), new(roofFront - 0.05f, p.Roof + 0.04f, p.Roof + 0.055f, 0.06f, 0.06f), x);
                ShapeKit.Loft(s.Accent, new(p.Rear + 0.02f, p.Tail + 0.002f, p.Tail + 0.014f, 0.06f, 0.06f), new(cabRear, p.Belt + 0.002f, p.Belt + 0.014f, 0.06f, 0.06f), x);
            }
        }

        if (f.HasFlag(LookFeature.TwoTone))
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                ShapeKit.Box(s.Accent, new(side * (hw + 0.006f), (p.SideBottom + p.Belt) / 2f - 0.04f, (p.RearAxle + p.FrontAxle) / 2f), new(0.02f, (p.Belt - p.SideBottom) * 0.55f, (p.FrontAxle - p.RearAxle) - 2f * p.WheelRadius - 0.2f));
            }
        }

        if (f.HasFlag(LookFeature.SideBlade))
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                ShapeKit.Box(s.Accent, new(side * (hw + 0.008f), (p.SideBottom + p.Belt) / 2f, p.RearAxle + p.WheelRadius + 0.25f), new(0.02f, p.Belt - p.SideBottom - 0.06f, 0.3f));
            }
        }

        if (f.HasFlag(LookFeature.RoofRails))
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                ShapeKit.Box(s.Chrome, new(side * rw * 0.8f, p.Roof + 0.09f, (roofRear + roofFront) / 2f), new(0.04f, 0.05f, (roofFront - roofRear) * 0.9f));
            }
        }

        if (f.HasFlag(LookFeature.DuckTail))
        {
            ShapeKit.Loft(s.NewPaint(), new(p.Rear + 0.01f, p.Tail - 0.02f, p.Tail + 0.07f, hw * 0.86f, hw * 0.84f), new(p.Rear + 0.2f, p.Tail - 0.02f, p.Tail + 0.02f, hw * 0.88f, hw * 0.86f));
        }
    }

    /// <summary>
    /// The body's collision shell for the models that dent: six-cornered sections every half metre or less from the
    /// tail to the nose, on the collision box's floor and as wide as the box, up over the lower body and the cabin.
    /// The sections give the hull vertices near every impact, so a dent shows in the shape the car collides with.
    /// </summary>
    public static Mesh Shell(CarBodyPlan p)
    {
        const float step = 0.5f;
        var sh = p.Shape;
        var cabRear = p.At(sh.CabinRear);
        var cabFront = p.At(sh.CabinFront);
        var roofRear = p.At(sh.RoofRear);
        var roofFront = p.At(sh.RoofFront);
        var shoulder = Shoulder(p);
        var stations = new SortedSet<float> { p.Rear, p.Front, cabRear, roofRear, roofFront, cabFront };
        var count = (int)MathF.Ceiling(p.Length / step);
        for (var i = 1; i < count; i++)
        {
            stations.Add(p.Rear + p.Length * i / count);
        }

        var zs = new List<float>();
        foreach (var z in stations)
        {
            if (zs.Count == 0 || z - zs[^1] > 0.01f)
            {
                zs.Add(z);
            }
        }

        const int corners = 6;
        var vertices = new Vector3[zs.Count * corners];
        for (var i = 0; i < zs.Count; i++)
        {
            var z = zs[i];
            var width = Width(p, z);
            var top = Top(p, z, cabRear, cabFront);
            var (cabinTop, cabinWidth) = (top, CabinBottomHalfWidth(p) * width / p.HalfWidth);
            if (z > cabRear && z < cabFront)
            {
                var rise = z < roofRear ? (z - cabRear) / MathF.Max(0.01f, roofRear - cabRear)
                    : z > roofFront ? (cabFront - z) / MathF.Max(0.01f, cabFront - roofFront)
                    : 1f;
                cabinTop = Mathx.Lerp(top, p.Roof, rise);
                cabinWidth = Mathx.Lerp(cabinWidth, p.HalfWidth * sh.RoofWidth, rise);
            }

            // Corners go round the section: floor left, floor right, shoulder right, cabin right, cabin left, shoulder left.
            var at = i * corners;
            vertices[at] = new(-p.HalfWidth, p.BoxBottom, z);
            vertices[at + 1] = new(p.HalfWidth, p.BoxBottom, z);
            vertices[at + 2] = new(width * shoulder, top, z);
            vertices[at + 3] = new(cabinWidth, cabinTop + 0.01f, z);
            vertices[at + 4] = new(-cabinWidth, cabinTop + 0.01f, z);
            vertices[at + 5] = new(-width * shoulder, top, z);
        }

        var triangles = new List<int>();
        for (var i = 0; i + 1 < zs.Count; i++)
        {
            for (var c = 0; c < corners; c++)
            {
                var a = i * corners + c;
                var b = i * corners + (c + 1) % corners;
                triangles.AddRange([a, a + corners, b, b, a + corners, b + corners]);
            }
        }

        var last = (zs.Count - 1) * corners;
        for (var c = 1; c + 1 < corners; c++)
        {
            triangles.AddRange([0, c, c + 1, last, last + c + 1, last + c]);
        }

        var mesh = new Mesh("CollisionShell");
        mesh.Set(vertices, [.. triangles]);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Half the width of the cabin glass where it meets the belt.</summary>
    internal static float CabinBottomHalfWidth(CarBodyPlan p) => p.HalfWidth * (Shoulder(p) - 0.03f);

    /// <summary>How far in the shoulders draw from the body's width: hard on sports cars, a little on the others.</summary>
    private static float Shoulder(CarBodyPlan p) => p.Look.Style switch
    {
        BodyStyle.Supercar => 0.88f,
        BodyStyle.Coupe => 0.92f,
        _ => 0.96f,
    };

    /// <summary>Top of the lower body along the car: the tail, the belt under the cabin, the bonnet falling to the nose.</summary>
    private static float Top(CarBodyPlan p, float z, float cabRear, float cabFront)
    {
        if (z <= cabRear)
        {
            return Mathx.Lerp(p.Tail, p.Belt, (z - p.Rear) / MathF.Max(0.01f, cabRear - p.Rear));
        }

        return z <= cabFront ? p.Belt : Mathx.Lerp(p.Belt, p.HoodFront, (z - cabFront) / MathF.Max(0.01f, p.Front - cabFront));
    }

    /// <summary>The body is a little narrower at the nose and the tail.</summary>
    private static float Width(CarBodyPlan p, float z)
    {
        var t = (z - p.Rear) / p.Length;
        var taper = t < 0.15f ? Mathx.Lerp(0.92f, 1f, t / 0.15f) : t > 0.85f ? Mathx.Lerp(1f, 0.9f, (t - 0.85f) / 0.15f) : 1f;
        return p.HalfWidth * taper;
    }

    private static CarBodyShapes Truck(CarBodyPlan p)
    {
        var s = new CarBodyShapes();
        var hw = p.HalfWidth;
        var g = p.Ground;
        var cabRear = p.Front - 1.4f;

        // The cab over the front axle: painted lower half, glass upper half with a painted back wall and roof.
        ShapeKit.Loft(s.NewPaint(), new(cabRear, g + 0.52f, g + 1.22f, hw, hw * 0.98f), new(p.Front, g + 0.52f, g + 1.16f, hw * 0.98f, hw * 0.96f));
        ShapeKit.Block(
            s.CabinGlass,
            new(-hw * 0.97f, g + 1.2f, cabRear + 0.06f), new(hw * 0.97f, g + 1.2f, cabRear + 0.06f), new(hw * 0.95f, g + 1.14f, p.Front - 0.03f), new(-hw * 0.95f, g + 1.14f, p.Front - 0.03f),
            new(-hw * 0.93f, g + 1.86f, cabRear + 0.06f), new(hw * 0.93f, g + 1.86f, cabRear + 0.06f), new(hw * 0.9f, g + 1.86f, p.Front - 0.22f), new(-hw * 0.9f, g + 1.86f, p.Front - 0.22f));
        ShapeKit.Box(s.NewPaint(), new(0f, g + 1.53f, cabRear + 0.04f), new(2f * hw * 0.97f, 0.68f, 0.08f));
        ShapeKit.Loft(s.CabinRoof, new(cabRear, g + 1.85f, g + 1.95f, hw * 0.95f, hw * 0.92f), new(p.Front - 0.2f, g + 1.85f, g + 1.93f, hw * 0.92f, hw * 0.9f));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.Trim, new(side * (hw + 0.12f), g + 1.35f, p.Front - 0.2f), new(0.05f, 0.3f, 0.12f));
        }

        // The dropside bed on a dark chassis, with a tall headboard behind the cab.
        var bedFront = cabRear - 0.08f;
        ShapeKit.Box(s.Trim, new(0f, g + 0.64f, (p.Rear + bedFront) / 2f + 0.1f), new(hw * 1.1f, 0.26f, bedFront - p.Rear - 0.2f));
        ShapeKit.Box(s.Accent, new(0f, g + 0.82f, (p.Rear + bedFront) / 2f), new(2f * hw, 0.1f, bedFront - p.Rear));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.Accent, new(side * (hw - 0.02f), g + 1.06f, (p.Rear + bedFront) / 2f), new(0.04f, 0.38f, bedFront - p.Rear));
        }

        ShapeKit.Box(s.Accent, new(0f, g + 1.06f, p.Rear + 0.02f), new(2f * hw, 0.38f, 0.04f));
        ShapeKit.Box(s.Trim, new(0f, g + 1.22f, bedFront - 0.03f), new(2f * hw, 0.7f, 0.06f));

        // Bumper, plates, lamps.
        ShapeKit.Box(s.Trim, new(0f, g + 0.46f, p.Front + 0.03f), new(2f * hw, 0.16f, 0.1f));
        ShapeKit.Box(s.Chrome, new(0f, g + 0.68f, p.Front + 0.015f), new(hw * 1.1f, 0.16f, 0.03f));
        ShapeKit.Box(s.Chrome, new(0f, g + 0.62f, p.Rear - 0.02f), new(0.5f, 0.11f, 0.02f));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.HeadLamps, new(side * hw * 0.72f, g + 0.86f, p.Front + 0.005f), new(hw * 0.36f, 0.14f, 0.05f));
            ShapeKit.Box(s.TailLamps, new(side * hw * 0.75f, g + 0.7f, p.Rear - 0.02f), new(hw * 0.3f, 0.1f, 0.04f));
        }

        ShapeKit.Box(s.LampCluster[0], new(0f, g + 0.78f, p.Rear - 0.03f), new(hw * 0.4f, 0.04f, 0.03f));
        ShapeKit.Box(s.LampCluster[1], new(0f, g + 1.3f, p.Rear + 0.0f), new(hw * 0.3f, 0.04f, 0.04f));
        ShapeKit.Box(s.LampCluster[2], new(hw * 0.45f, g + 0.58f, p.Rear - 0.03f), new(0.12f, 0.06f, 0.03f));
        return s;
    }

    private static CarBodyShapes Bus(CarBodyPlan p)
    {
        var s = new CarBodyShapes();
        var hw = p.HalfWidth;
        var g = p.Ground;
        var r = p.WheelRadius;
        var waist = g + 1.3f;
        var top = g + 2.5f;

        // Lower body, with arches over the wheels.
        float[] cuts = [p.Rear, p.RearAxle - r - 0.06f, p.RearAxle + r + 0.06f, p.FrontAxle - r - 0.06f, p.FrontAxle + r + 0.06f, p.Front];
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            var inArch = i is 1 or 3;
            ShapeKit.Loft(s.NewPaint(), new(cuts[i], inArch ? g + 2.1f * r : g + 0.32f, waist, hw, hw), new(cuts[i + 1], inArch ? g + 2.1f * r : g + 0.32f, waist, hw, hw));
        }

        // The window band with its pillars, the roof and the roof unit.
        ShapeKit.Loft(s.CabinGlass, new(p.Rear + 0.04f, waist, top, hw - 0.03f, hw - 0.05f), new(p.Front - 0.04f, waist - 0.35f, top, hw - 0.03f, hw - 0.05f));
        var pillars = s.NewPaint();
        var bays = (int)MathF.Round((p.Length - 0.6f) / 1.25f);
        for (var i = 0; i <= bays; i++)
        {
            var z = p.Rear + 0.3f + i * (p.Length - 0.6f) / bays;
            foreach (var side in (float[])[-1f, 1f])
            {
                ShapeKit.Box(pillars, new(side * (hw - 0.02f), (waist + top) / 2f, z), new(0.05f, top - waist, 0.14f));
            }
        }

        ShapeKit.Loft(s.CabinRoof, new(p.Rear, top - 0.02f, top + 0.2f, hw, hw * 0.92f), new(p.Front, top - 0.02f, top + 0.16f, hw, hw * 0.9f));

        // The back wall with its rear window.
        var back = s.NewPaint();
        ShapeKit.Box(back, new(0f, (waist + top) / 2f, p.Rear + 0.02f), new(2f * hw, top - waist, 0.06f));
        ShapeKit.Box(s.Glass, new(0f, (waist + top) / 2f + 0.15f, p.Rear - 0.015f), new(hw * 1.3f, (top - waist) * 0.5f, 0.02f));
        ShapeKit.Box(s.Trim, new(0f, top + 0.3f, p.Rear + p.Length * 0.4f), new(hw * 1.3f, 0.2f, 2.2f));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.Accent, new(side * (hw + 0.006f), waist - 0.1f, (p.Rear + p.Front) / 2f), new(0.02f, 0.12f, p.Length - 0.1f));
        }

        // Doors on the kerb side, destination sign, bumpers, lamps.
        ShapeKit.Box(s.Trim, new(hw + 0.008f, (g + 0.36f + top - 0.15f) / 2f, p.Front - 1.0f), new(0.02f, top - 0.15f - g - 0.36f, 1.1f));
        ShapeKit.Box(s.Trim, new(hw + 0.008f, (g + 0.36f + top - 0.15f) / 2f, (p.Rear + p.Front) / 2f - 0.4f), new(0.02f, top - 0.15f - g - 0.36f, 1.2f));
        ShapeKit.Box(s.HeadLamps, new(0f, top - 0.12f, p.Front + 0.01f), new(hw * 1.4f, 0.18f, 0.03f));
        ShapeKit.Box(s.Trim, new(0f, g + 0.42f, p.Front + 0.04f), new(2f * hw, 0.22f, 0.08f));
        ShapeKit.Box(s.Trim, new(0f, g + 0.42f, p.Rear - 0.04f), new(2f * hw, 0.22f, 0.08f));
        ShapeKit.Box(s.Chrome, new(0f, g + 0.7f, p.Front + 0.02f), new(0.55f, 0.14f, 0.02f));
        foreach (var side in (float[])[-1f, 1f])
        {
            ShapeKit.Box(s.HeadLamps, new(side * hw * 0.75f, g + 0.72f, p.Front + 0.01f), new(hw * 0.3f, 0.14f, 0.05f));
            ShapeKit.Box(s.TailLamps, new(side * hw * 0.8f, g + 0.95f, p.Rear - 0.01f), new(hw * 0.25f, 0.3f, 0.05f));
        }

        ShapeKit.Box(s.LampCluster[0], new(0f, g + 1.1f, p.Rear - 0.02f), new(hw * 0.8f, 0.05f, 0.03f));
        ShapeKit.Box(s.LampCluster[1], new(0f, top + 0.05f, p.Rear - 0.02f), new(hw * 0.5f, 0.05f, 0.03f));
        ShapeKit.Box(s.LampCluster[2], new(0f, g + 0.75f, p.Rear - 0.02f), new(0.2f, 0.08f, 0.03f));
        return s;
    }
}
