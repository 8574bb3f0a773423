using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>An axis-aligned patch of the city's plan: x from X0 to X1 (east), z from Z0 to Z1 (north).</summary>
public readonly record struct Area(float X0, float X1, float Z0, float Z1)
{
    public Vector3 Centre(float y) => new((X0 + X1) / 2f, y, (Z0 + Z1) / 2f);

    public Vector3 Size(float height) => new(X1 - X0, height, Z1 - Z0);
}

public static partial class CarDriveJuhangScene
{
    public const float LaneWidth = 3.5f;

    /// <summary>The height of the kerbs and pavements above the road.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>The ring road runs this far from the centre crossing; its four sides meet the arms at T1 to T4.</summary>
    public const float RingDistance = 250f;

    /// <summary>Half the ring's width: two lanes each way and a 1 m median.</summary>
    public const float RingHalfWidth = 7.5f;

    /// <summary>The north-south arms: three lanes each way and a 7 m median that holds each arm's left-turn pocket.</summary>
    public const float AvenueHalfWidth = 14f;

    public const float AvenueMedian = 3.5f;

    /// <summary>The east-west arms: three lanes each way and a 1 m median.</summary>
    public const float StreetHalfWidth = 11f;

    public const float StreetMedian = 0.5f;

    /// <summary>The yard the road test starts and ends in, east of arm 1, and its mouth at J0.</summary>
    public static readonly Area Yard = new(AvenueHalfWidth, 96f, -232f, -164f);

    public const float YardMouthZ = -200f;

    /// <summary>A bus bay let into the pavement beside arm 1's north-bound lanes.</summary>
    public static readonly Area BusBay = new(AvenueHalfWidth, AvenueHalfWidth + 3f, -110f, -90f);

    /// <summary>The one-lane underpass on the ring's south side, eastbound, in the outer lane.</summary>
    public static readonly Area Underpass = new(60f, 100f, -RingDistance - RingHalfWidth, -RingDistance - RingHalfWidth + LaneWidth);

    /// <summary>Where the city's ground ends; a wall stands on it.</summary>
    public const float CityHalfSize = 300f;

    /// <summary>Where the left-turn pockets of arms 1 and 3 open, and the hatched taper before them.</summary>
    public const float PocketStart = 62f;

    public const float TaperStart = 80f;

    /// <summary>Arm 3's median is painted, not raised, from its taper out to here.</summary>
    public const float PaintedMedianEnd = 120f;

    /// <summary>The U-turn bay M on arm 2, where the median opens for 20 m.</summary>
    public const float UTurnX = -150f;

    private const float MarkHeight = 0.004f;
    private const float Dash = 3f;
    private const float DashGap = 6f;

    private static void BuildCity(StaticScenery s, CityMaterials m)
    {
        var ground = 2f * CityHalfSize + 60f;
        s.Box(m.Grass, new(0f, -0.3f, 0f), new(ground, 0.58f, ground));
        s.Solid(new(0f, -0.5f, 0f), new(ground, 1f, ground));
        BuildRoads(s, m);
        BuildCentreCrossingMarks(s, m);
        BuildRingMarks(s, m);
        BuildBlocks(s, m);
        BuildYard(s, m);
        BuildUnderpass(s, m);
        BuildBoundary(s, m);
    }

    /// <summary>The asphalt: both avenues and streets out to the ring, the ring, the yard and its mouth.</summary>
    private static void BuildRoads(StaticScenery s, CityMaterials m)
    {
        const float ringOuter = RingDistance + RingHalfWidth;
        foreach (var area in (ReadOnlySpan<Area>)
                 [
                     new(-AvenueHalfWidth, AvenueHalfWidth, -ringOuter, ringOuter),
                     new(-ringOuter, ringOuter, -StreetHalfWidth, StreetHalfWidth),
                     new(-ringOuter, ringOuter, -ringOuter, -RingDistance + RingHalfWidth),
                     new(-ringOuter, ringOuter, RingDistance - RingHalfWidth, ringOuter),
                     new(-ringOuter, -RingDistance + RingHalfWidth, -ringOuter, ringOuter),
                     new(RingDistance - RingHalfWidth, ringOuter, -ringOuter, ringOuter),
                     Yard,
                     BusBay,
                 ])
        {
            s.Box(m.Asphalt, area.Centre(-0.05f), area.Size(0.1f));
        }

        Paint(s, m.Yellow, BusBay with { Z1 = BusBay.Z0 + 0.15f });
        Paint(s, m.Yellow, BusBay with { Z0 = BusBay.Z1 - 0.15f });
        Paint(s, m.Yellow, BusBay with { X0 = BusBay.X1 - 0.15f });

        // Raised medians: the avenues' from the pockets' tapers out to the ring (arm 3's painted for a stretch, where a
        // car can cross to the other side) and beside each pocket; the streets' except at the U-turn bay M.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var near = sign < 0f ? TaperStart : PaintedMedianEnd;
            Island(s, m, Span(new(-AvenueMedian, AvenueMedian, 0f, 0f), sign, near, RingDistance - RingHalfWidth));
            var beside = sign < 0f ? new Area(-AvenueMedian, 0f, 0f, 0f) : new Area(0f, AvenueMedian, 0f, 0f);
            Island(s, m, Span(beside, sign, 20f, TaperStart));
        }

        Island(s, m, new(-RingDistance + RingHalfWidth, UTurnX - 10f, -StreetMedian, StreetMedian));
        Island(s, m, new(UTurnX + 10f, -20f, -StreetMedian, StreetMedian));
        Island(s, m, new(20f, RingDistance - RingHalfWidth, -StreetMedian, StreetMedian));
    }

    /// <summary>The part of an avenue's strip from <paramref name="near"/> to <paramref name="far"/> out on arm 1 (sign -1) or arm 3.</summary>
    private static Area Span(Area strip, float sign, float near, float far) =>
        sign < 0f ? strip with { Z0 = -far, Z1 = -near } : strip with { Z0 = near, Z1 = far };

    private static void Island(StaticScenery s, CityMaterials m, Area area)
    {
        s.Box(m.Kerb, area.Centre(KerbHeight / 2f), area.Size(KerbHeight));
        s.Solid(area.Centre(KerbHeight / 2f), area.Size(KerbHeight));
    }

    /// <summary>Lines across or along the road, painted just above it.</summary>
    private static void Paint(StaticScenery s, Material material, Area area) => s.Mark(material, area.X0, area.Z0, area.X1, area.Z1, MarkHeight);

    /// <summary>A dashed lane line along z at x, or along x at z.</summary>
    private static void DashedAlongZ(StaticScenery s, CityMaterials m, float x, float z0, float z1)
    {
        for (var z = z0; z + Dash <= z1; z += Dash + DashGap)
        {
            Paint(s, m.White, new(x - 0.07f, x + 0.07f, z, z + Dash));
        }
    }

    private static void DashedAlongX(StaticScenery s, CityMaterials m, float z, float x0, float x1)
    {
        for (var x = x0; x + Dash <= x1; x += Dash + DashGap)
        {
            Paint(s, m.White, new(x, x + Dash, z - 0.07f, z + 0.07f));
        }
    }

    /// <summary>
    /// X1's marks: lane lines, the pockets and their hatched tapers, the double yellow of the streets, zebras and stop
    /// lines, and the bay M.
    /// </summary>
    private static void BuildCentreCrossingMarks(StaticScenery s, CityMaterials m)
    {
        const float ringInner = RingDistance - RingHalfWidth;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Avenues: arm 1 (sign -1) and arm 3 (sign 1), lanes 3.5 m from the median's edge.
            for (var lane = 1; lane <= 2; lane++)
            {
                var offset = AvenueMedian + lane * LaneWidth;
                DashedAlongZ(s, m, offset, sign < 0f ? -ringInner : 20f, sign < 0f ? -20f : ringInner);
                DashedAlongZ(s, m, -offset, sign < 0f ? -ringInner : 20f, sign < 0f ? -20f : ringInner);
            }

            // The pocket on the approach side: arm 1's east of the centre, arm 3's west of it, with a solid line and the
            // hatched taper before it.
            var pocketSide = -sign;
            var pocket = new Area(Math.Min(0f, pocketSide * AvenueMedian), Math.Max(0f, pocketSide * AvenueMedian), 0f, 0f);
            var zNear = sign * 17.4f;
            var zOpen = sign * PocketStart;
            var zTaper = sign * TaperStart;
            Paint(s, m.Yellow, new(-0.15f, 0.15f, Math.Min(zNear, zTaper), Math.Max(zNear, zTaper)));
            if (sign > 0f)
            {
                Paint(s, m.Yellow, new(-0.15f, 0.15f, TaperStart, PaintedMedianEnd));
            }

            Paint(s, m.White, new(pocketSide * AvenueMedian - 0.07f, pocketSide * AvenueMedian + 0.07f, Math.Min(zNear, zOpen), Math.Max(zNear, zOpen)));
            for (var z = Math.Min(zOpen, zTaper); z < Math.Max(zOpen, zTaper); z += 2f)
            {
                Paint(s, m.Yellow, pocket with { Z0 = z, Z1 = z + 0.5f });
            }

            // Streets: arm 2 (sign -1) and arm 4 (sign 1).
            var x0 = sign < 0f ? -ringInner : 20f;
            var x1 = sign < 0f ? -20f : ringInner;
            Paint(s, m.Yellow, new(x0, x1, -0.25f, -0.1f));
            Paint(s, m.Yellow, new(x0, x1, 0.1f, 0.25f));
            for (var lane = 1; lane <= 2; lane++)
            {
                var offset = StreetMedian + lane * LaneWidth;
                DashedAlongX(s, m, offset, x0, x1);
                DashedAlongX(s, m, -offset, x0, x1);
            }

            // Zebras across each arm and the stop line before them on the lanes that come in.
            for (var a = -AvenueHalfWidth + 0.5f; a < AvenueHalfWidth - 0.5f; a += 1.2f)
            {
                Paint(s, m.White, new(a, a + 0.6f, sign < 0f ? -16f : 12f, sign < 0f ? -12f : 16f));
            }

            for (var a = -StreetHalfWidth + 0.5f; a < StreetHalfWidth - 0.5f; a += 1.2f)
            {
                Paint(s, m.White, new(sign < 0f ? -19f : 15f, sign < 0f ? -15f : 19f, a, a + 0.6f));
            }

            Paint(s, m.White, sign < 0f ? new(0f, AvenueHalfWidth, -17.4f, -17f) : new(-AvenueHalfWidth, 0f, 17f, 17.4f));
            Paint(s, m.White, sign < 0f ? new(-20.4f, -20f, -StreetHalfWidth, -StreetMedian) : new(20f, 20.4f, StreetMedian, StreetHalfWidth));
        }

        // M: the U-turn bay's inner lane, marked as a turning lane up to the opening, and its stop line.
        Paint(s, m.White, new(UTurnX + 10f, -110f, StreetMedian + LaneWidth - 0.07f, StreetMedian + LaneWidth + 0.07f));
        Paint(s, m.White, new(UTurnX + 10f, UTurnX + 10.4f, StreetMedian, StreetMedian + LaneWidth));
    }

    /// <summary>The ring's lane lines, a dashed line between its two lanes each way.</summary>
    private static void BuildRingMarks(StaticScenery s, CityMaterials m)
    {
        const float inner = RingDistance - RingHalfWidth;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var across = sign * RingDistance + side * (0.5f + LaneWidth);
                DashedAlongX(s, m, across, -inner, inner);
                DashedAlongZ(s, m, across, -inner, inner);
            }

            // The centre line, open where an arm meets the ring.
            foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(-inner, -20f), (20f, inner)])
            {
                Paint(s, m.Yellow, new(from, to, sign * RingDistance - 0.15f, sign * RingDistance + 0.15f));
                Paint(s, m.Yellow, new(sign * RingDistance - 0.15f, sign * RingDistance + 0.15f, from, to));
            }
        }
    }

    /// <summary>Raised pavements with kerbs, buildings, trees and lamps inside the ring, around the yard.</summary>
    private static void BuildBlocks(StaticScenery s, CityMaterials m)
    {
        const float inner = RingDistance - RingHalfWidth;
        var random = new Random(5);
        foreach (var block in (ReadOnlySpan<Area>)
                 [
                     new(AvenueHalfWidth, inner, StreetHalfWidth, inner),
                     new(-inner, -AvenueHalfWidth, StreetHalfWidth, inner),
                     new(-inner, -AvenueHalfWidth, -inner, -StreetHalfWidth),
                     new(AvenueHalfWidth, inner, Yard.Z1, BusBay.Z0),
                     new(BusBay.X1, inner, BusBay.Z0, BusBay.Z1),
                     new(AvenueHalfWidth, inner, BusBay.Z1, -StreetHalfWidth),
                     new(Yard.X1, inner, -inner, Yard.Z1),
                     new(AvenueHalfWidth, Yard.X1, -inner, Yard.Z0),
                 ])
        {
            s.Solid(block.Centre(KerbHeight / 2f), block.Size(KerbHeight));
            s.Box(m.Kerb, block.Centre(KerbHeight / 2f + 0.005f), block.Size(KerbHeight) + new Vector3(0.02f, 0f, 0.02f));
            s.Box(m.Pavement, block.Centre(KerbHeight / 2f + 0.01f), block.Size(KerbHeight) - new Vector3(0.5f, 0f, 0.5f));
            BuildBuildings(s, m, block, random);
            BuildStreetFurniture(s, m, block);
        }
    }

    private static void BuildBuildings(StaticScenery s, CityMaterials m, Area block, Random random)
    {
        // Buildings in a grid set back 8 m from the pavement edge, about 36 m apart.
        const float setBack = 8f;
        const float pitch = 36f;
        var width = block.X1 - block.X0 - 2f * setBack;
        var depth = block.Z1 - block.Z0 - 2f * setBack;
        var columns = (int)MathF.Max(1f, MathF.Floor(width / pitch));
        var rows = (int)MathF.Max(1f, MathF.Floor(depth / pitch));
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var w = width / columns - 8f;
                var d = depth / rows - 8f;
                if (w < 6f || d < 6f)
                {
                    continue;
                }

                var cx = block.X0 + setBack + (c + 0.5f) * width / columns;
                var cz = block.Z0 + setBack + (r + 0.5f) * depth / rows;
                var height = 9f + (float)random.NextDouble() * 30f;
                var wall = m.Walls[random.Next(m.Walls.Length)];
                s.TiledBox(wall, new(cx, KerbHeight + height / 2f, cz), new(w, height, d), 3.2f);
                s.Solid(new(cx, KerbHeight + height / 2f, cz), new(w, height, d));
                s.Box(m.Roof, new(cx, KerbHeight + height + 0.15f, cz), new(w, 0.3f, d));
            }
        }
    }

    /// <summary>Trees and street lamps along the pavement edges.</summary>
    private static void BuildStreetFurniture(StaticScenery s, CityMaterials m, Area block)
    {
        const float setBack = 1.6f;
        foreach (var (edge0, edge1, fixedCoord, alongX) in (ReadOnlySpan<(float, float, float, bool)>)
                 [
                     (block.X0, block.X1, block.Z0 + setBack, true), (block.X0, block.X1, block.Z1 - setBack, true),
                     (block.Z0, block.Z1, block.X0 + setBack, false), (block.Z0, block.Z1, block.X1 - setBack, false),
                 ])
        {
            var n = 0;
            for (var d = edge0 + 30f; d < edge1 - 30f; d += 24f, n++)
            {
                var p = alongX ? new Vector3(d, KerbHeight, fixedCoord) : new Vector3(fixedCoord, KerbHeight, d);
                if (n % 2 == 0)
                {
                    ShapeKit.CylinderY(s.For(m.Trunk), p + new Vector3(0f, 1.2f, 0f), 0.15f, 2.4f, 8);
                    s.For(m.Leaves).AddMesh(Primitives.Sphere(1.6f, 10, 7), Matrix4x4.CreateScale(1f, 1.15f, 1f) * Matrix4x4.CreateTranslation(p + new Vector3(0f, 3.4f, 0f)));
                }
                else
                {
                    s.Box(m.Pole, p + new Vector3(0f, 3f, 0f), new(0.14f, 6f, 0.14f));
                    s.Box(m.LampHead, p + new Vector3(0f, 6f, 0f), new(0.5f, 0.15f, 0.5f));
                }
            }
        }
    }

    /// <summary>
    /// The yard: a fenced lot whose mouth at J0 takes cars out to the right (north) and in from the north-bound lanes.
    /// Outbound along its north half past the start bay, inbound along its south half past the two parking bays.
    /// </summary>
    private static void BuildYard(StaticScenery s, CityMaterials m)
    {
        const float fence = 1f;
        const float mouthHalf = 7f;
        foreach (var wall in (ReadOnlySpan<Area>)
                 [
                     new(Yard.X0, Yard.X1, Yard.Z1, Yard.Z1 + 0.4f),
                     new(Yard.X0, Yard.X1, Yard.Z0 - 0.4f, Yard.Z0),
                     new(Yard.X1, Yard.X1 + 0.4f, Yard.Z0, Yard.Z1),
                     new(Yard.X0, Yard.X0 + 0.4f, Yard.Z0, YardMouthZ - mouthHalf),
                     new(Yard.X0, Yard.X0 + 0.4f, YardMouthZ + mouthHalf, Yard.Z1),
                 ])
        {
            s.Box(m.Kerb, wall.Centre(fence / 2f), wall.Size(fence));
            s.Solid(wall.Centre(fence / 2f), wall.Size(fence));
        }

        Paint(s, m.Yellow, new(Yard.X0, Yard.X1 - 6f, YardMouthZ - 0.1f, YardMouthZ + 0.1f));
        foreach (var bay in (ReadOnlySpan<Area>)[TruckBay, CarBay, StartBay])
        {
            Paint(s, m.White, bay with { X1 = bay.X0 + 0.15f });
            Paint(s, m.White, bay with { X0 = bay.X1 - 0.15f });
            Paint(s, m.White, bay.Z1 < YardMouthZ ? bay with { Z1 = bay.Z0 + 0.15f } : bay with { Z0 = bay.Z1 - 0.15f });
        }
    }

    /// <summary>The bays of the yard: the start bay on the way out, the truck's and bus's bay and the cars' bay on the way in.</summary>
    public static readonly Area StartBay = new(70f, 95f, YardMouthZ, YardMouthZ + 7f);

    public static readonly Area TruckBay = new(44f, 49f, -228f, -207f);

    public static readonly Area CarBay = new(66f, 69.5f, -216f, -207f);

    /// <summary>A concrete tunnel over the outer lane; the inner lane is walled off along it.</summary>
    private static void BuildUnderpass(StaticScenery s, CityMaterials m)
    {
        const float height = 4.5f;
        var divider = new Area(Underpass.X0 - 10f, Underpass.X1, Underpass.Z1, Underpass.Z1 + 0.5f);
        var outer = new Area(Underpass.X0, Underpass.X1, Underpass.Z0 - 0.5f, Underpass.Z0);
        foreach (var wall in (ReadOnlySpan<Area>)[divider, outer])
        {
            s.Box(m.Kerb, wall.Centre(height / 2f), wall.Size(height));
            s.Solid(wall.Centre(height / 2f), wall.Size(height));
        }

        var roof = new Area(Underpass.X0, Underpass.X1, Underpass.Z0 - 4f, Underpass.Z1 + 8f);
        s.Box(m.Roof, roof.Centre(height + 0.4f), roof.Size(0.8f));
        s.Box(m.Grass, roof.Centre(height + 0.85f), roof.Size(0.1f));
    }

    /// <summary>Where the ground ends, a wall on the grass keeps cars from driving off the edge of the world.</summary>
    private static void BuildBoundary(StaticScenery s, CityMaterials m)
    {
        const float height = 1.2f;
        const float thickness = 1f;
        const float length = 2f * CityHalfSize + thickness;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var (centre, size) in (ReadOnlySpan<(Vector3, Vector3)>)
                     [(new(sign * CityHalfSize, height / 2f, 0f), new(thickness, height, length)),
                      (new(0f, height / 2f, sign * CityHalfSize), new(length, height, thickness))])
            {
                s.Box(m.Kerb, centre, size);
                s.Solid(centre, size);
            }
        }
    }

    /// <summary>The materials of the city, one mesh each.</summary>
    internal sealed class CityMaterials
    {
        public CityMaterials()
        {
            var window = new Texture2D(16, 16, "Windows");
            for (var y = 0; y < 16; y++)
            {
                for (var x = 0; x < 16; x++)
                {
                    var pane = x is >= 3 and <= 12 && y is >= 5 and <= 13;
                    window.SetPixel(x, y, pane ? new Color(0.32f, 0.42f, 0.55f) : Color.White);
                }
            }

            Walls =
            [
                Textured(new(0.86f, 0.82f, 0.74f), window, "WallSand"),
                Textured(new(0.72f, 0.74f, 0.78f), window, "WallGrey"),
                Textured(new(0.78f, 0.55f, 0.45f), window, "WallBrick"),
                Textured(new(0.92f, 0.92f, 0.9f), window, "WallWhite"),
                Textured(new(0.55f, 0.66f, 0.72f), window, "WallBlue"),
            ];
        }

        public Material Grass { get; } = Plain(new(0.33f, 0.5f, 0.26f), "Grass");

        public Material Asphalt { get; } = Plain(new(0.2f, 0.2f, 0.22f), "Asphalt");

        public Material White { get; } = Plain(new(0.93f, 0.93f, 0.9f), "LaneWhite");

        public Material Yellow { get; } = Plain(new(0.95f, 0.75f, 0.1f), "LaneYellow");

        public Material Kerb { get; } = Plain(new(0.62f, 0.62f, 0.6f), "Kerb");

        public Material Pavement { get; } = Plain(new(0.7f, 0.66f, 0.6f), "Pavement");

        public Material Roof { get; } = Plain(new(0.35f, 0.35f, 0.37f), "Roof");

        public Material Trunk { get; } = Plain(new(0.35f, 0.24f, 0.15f), "Trunk");

        public Material Leaves { get; } = Plain(new(0.2f, 0.45f, 0.2f), "Leaves");

        public Material Pole { get; } = Plain(new(0.3f, 0.32f, 0.34f), "Pole");

        public Material LampHead { get; } = new(ShaderKind.Emissive, "StreetLamp") { Color = new(1f, 0.95f, 0.8f) };

        public Material Housing { get; } = Plain(new(0.12f, 0.12f, 0.13f), "SignalHousing");

        public Material Red { get; } = Lit(new(1f, 0.15f, 0.1f), "SignalRed");

        public Material Amber { get; } = Lit(new(1f, 0.7f, 0.05f), "SignalAmber");

        public Material Green { get; } = Lit(new(0.1f, 1f, 0.45f), "SignalGreen");

        public Material Walker { get; } = Plain(new(0.2f, 0.35f, 0.75f), "Walker");

        public Material[] Walls { get; }

        private static Material Plain(Color c, string name) => new(ShaderKind.Lit, name) { Color = c };

        private static Material Lit(Color c, string name) => new(ShaderKind.Emissive, name) { Color = c };

        private static Material Textured(Color c, Texture2D t, string name) => new(ShaderKind.Lit, name) { Color = c, MainTexture = t };
    }
}
