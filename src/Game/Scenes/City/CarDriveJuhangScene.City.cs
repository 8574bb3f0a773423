using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CarDriveJuhangScene
{
    /// <summary>Road centre lines run at these x (north-south roads) and z (east-west roads).</summary>
    public static readonly float[] RoadLines = [-80f, 0f, 80f];

    /// <summary>Half of the city's extent; the roads run out to it.</summary>
    public const float CityHalfSize = 160f;

    /// <summary>Two lanes each way of 3.5 m.</summary>
    public const float RoadHalfWidth = 7f;

    public const float LaneWidth = 3.5f;

    /// <summary>The height of the kerbs and pavements above the road.</summary>
    public const float KerbHeight = 0.15f;

    private static void BuildCity(World world, Transform parent)
    {
        var m = new CityMaterials();
        var s = new StaticScenery();
        s.Box(m.Grass, new(0f, -0.3f, 0f), new(2f * CityHalfSize + 80f, 0.58f, 2f * CityHalfSize + 80f));
        BuildRoads(s, m);
        BuildBlocks(s, m);
        BuildBoundary(s, m);
        s.Solid(new(0f, -0.5f, 0f), new(2f * CityHalfSize + 80f, 1f, 2f * CityHalfSize + 80f));
        s.Build(world, parent);
    }

    private static void BuildRoads(StaticScenery s, CityMaterials m)
    {
        var ends = new List<float> { -CityHalfSize };
        foreach (var line in RoadLines)
        {
            ends.Add(line - RoadHalfWidth);
            ends.Add(line + RoadHalfWidth);
        }

        ends.Add(CityHalfSize);
        foreach (var line in RoadLines)
        {
            // Crossings.
            foreach (var other in RoadLines)
            {
                s.Box(m.Asphalt, new(line, -0.05f, other), new(2f * RoadHalfWidth, 0.1f, 2f * RoadHalfWidth));
            }

            // Segments between crossings, along z (north-south) and along x (east-west).
            for (var i = 0; i + 1 < ends.Count; i += 2)
            {
                var a = ends[i];
                var b = ends[i + 1];
                s.Box(m.Asphalt, new(line, -0.05f, (a + b) / 2f), new(2f * RoadHalfWidth, 0.1f, b - a));
                s.Box(m.Asphalt, new((a + b) / 2f, -0.05f, line), new(b - a, 0.1f, 2f * RoadHalfWidth));
                Marks(s, m, line, a, b, alongZ: true, crossingAtStart: i > 0, crossingAtEnd: i + 2 < ends.Count - 1);
                Marks(s, m, line, a, b, alongZ: false, crossingAtStart: i > 0, crossingAtEnd: i + 2 < ends.Count - 1);
            }
        }
    }

    /// <summary>Where the ground ends, a wall on the grass keeps cars from driving off the edge of the world.</summary>
    private static void BuildBoundary(StaticScenery s, CityMaterials m)
    {
        const float inset = CityHalfSize + 30f;
        const float height = 1.2f;
        const float thickness = 1f;
        const float length = 2f * inset + thickness;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var (centre, size) in (ReadOnlySpan<(Vector3, Vector3)>)
                     [(new(sign * inset, height / 2f, 0f), new(thickness, height, length)),
                      (new(0f, height / 2f, sign * inset), new(length, height, thickness))])
            {
                s.Box(m.Kerb, centre, size);
                s.Solid(centre, size);
            }
        }
    }

    /// <summary>The marks of one road segment: double yellow centre, dashed lane lines, edge lines, crossings and stop lines.</summary>
    private static void Marks(StaticScenery s, CityMaterials m, float line, float a, float b, bool alongZ, bool crossingAtStart, bool crossingAtEnd)
    {
        const float y = 0.004f;
        var start = a + (crossingAtStart ? 6f : 0f);
        var end = b - (crossingAtEnd ? 6f : 0f);

        void Strip(Material material, float across0, float across1, float along0, float along1)
        {
            if (alongZ)
            {
                s.Mark(material, line + across0, along0, line + across1, along1, y);
            }
            else
            {
                s.Mark(material, along0, line + across0, along1, line + across1, y);
            }
        }

        Strip(m.Yellow, -0.25f, -0.1f, start, end);
        Strip(m.Yellow, 0.1f, 0.25f, start, end);
        Strip(m.White, -RoadHalfWidth + 0.25f, -RoadHalfWidth + 0.4f, a, b);
        Strip(m.White, RoadHalfWidth - 0.4f, RoadHalfWidth - 0.25f, a, b);
        for (var d = start + 2f; d + 3f < end - 1f; d += 9f)
        {
            Strip(m.White, -LaneWidth - 0.07f, -LaneWidth + 0.07f, d, d + 3f);
            Strip(m.White, LaneWidth - 0.07f, LaneWidth + 0.07f, d, d + 3f);
        }

        // Zebra crossings by each crossing, and the stop line before them on the lanes that come in.
        foreach (var (atCrossing, zebra0, zebra1, stop, inLanes) in (ReadOnlySpan<(bool, float, float, float, float)>)
                 [(crossingAtStart, a + 1f, a + 5f, a + 5.6f, -1f), (crossingAtEnd, b - 5f, b - 1f, b - 5.6f, 1f)])
        {
            if (!atCrossing)
            {
                continue;
            }

            for (var x = -RoadHalfWidth + 0.6f; x < RoadHalfWidth - 0.6f; x += 1.2f)
            {
                Strip(m.White, x, x + 0.6f, zebra0, zebra1);
            }

            // Traffic keeps right: heading north the lanes lie east of the centre line, heading east they lie south of it.
            var positiveSide = alongZ ? inLanes > 0f : inLanes < 0f;
            Strip(m.White, positiveSide ? 0.25f : -RoadHalfWidth + 0.4f, positiveSide ? RoadHalfWidth - 0.4f : -0.25f, stop - 0.2f, stop + 0.2f);
        }
    }

    /// <summary>Raised pavements with kerbs, buildings, trees and lamps on every block; one block is a car park.</summary>
    private static void BuildBlocks(StaticScenery s, CityMaterials m)
    {
        var edges = new List<float> { -CityHalfSize };
        foreach (var line in RoadLines)
        {
            edges.Add(line - RoadHalfWidth);
            edges.Add(line + RoadHalfWidth);
        }

        edges.Add(CityHalfSize);
        var random = new Random(5);
        for (var i = 0; i + 1 < edges.Count; i += 2)
        {
            for (var j = 0; j + 1 < edges.Count; j += 2)
            {
                var x0 = edges[i];
                var x1 = edges[i + 1];
                var z0 = edges[j];
                var z1 = edges[j + 1];
                var centre = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
                var size = new Vector2(x1 - x0, z1 - z0);
                s.Solid(new(centre.X, KerbHeight / 2f, centre.Z), new(size.X, KerbHeight, size.Y));
                s.Box(m.Kerb, new(centre.X, KerbHeight / 2f + 0.005f, centre.Z), new(size.X + 0.02f, KerbHeight, size.Y + 0.02f));
                s.Box(m.Pavement, new(centre.X, KerbHeight / 2f + 0.01f, centre.Z), new(size.X - 0.5f, KerbHeight, size.Y - 0.5f));
                if (IsCarParkBlock(centre))
                {
                    BuildCarPark(s, m, centre, size);
                }
                else
                {
                    BuildBuildings(s, m, centre, size, random);
                }

                BuildStreetFurniture(s, m, x0, x1, z0, z1);
            }
        }
    }

    /// <summary>The block south-east of the centre crossing holds the car park that free driving from parking starts in.</summary>
    private static bool IsCarParkBlock(Vector3 centre) => centre.X is > 0f and < 80f && centre.Z is > -80f and < 0f;

    private static void BuildCarPark(StaticScenery s, CityMaterials m, Vector3 centre, Vector2 size)
    {
        s.Box(m.Asphalt, new(centre.X, KerbHeight + 0.02f, centre.Z), new(size.X - 6f, 0.04f, size.Y - 6f));
        var y = KerbHeight + 0.045f;
        for (var row = -1; row <= 1; row += 2)
        {
            var zLine = centre.Z + row * 12f;
            for (var x = centre.X - size.X / 2f + 6f; x <= centre.X + size.X / 2f - 6f; x += 2.6f)
            {
                s.Mark(m.White, x - 0.06f, zLine - 2.6f, x + 0.06f, zLine + 2.6f, y);
            }
        }
    }

    private static void BuildBuildings(StaticScenery s, CityMaterials m, Vector3 centre, Vector2 size, Random random)
    {
        // Two to four buildings set back from the pavement edge.
        var inner = size - new Vector2(10f, 10f);
        var columns = inner.X > 40f ? 2 : 1;
        var rows = inner.Y > 40f ? 2 : 1;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var w = inner.X / columns - 6f;
                var d = inner.Y / rows - 6f;
                if (w < 6f || d < 6f)
                {
                    continue;
                }

                var cx = centre.X - inner.X / 2f + (c + 0.5f) * inner.X / columns;
                var cz = centre.Z - inner.Y / 2f + (r + 0.5f) * inner.Y / rows;
                var height = 9f + (float)random.NextDouble() * 30f;
                var wall = m.Walls[random.Next(m.Walls.Length)];
                s.TiledBox(wall, new(cx, KerbHeight + height / 2f, cz), new(w, height, d), 3.2f);
                s.Solid(new(cx, KerbHeight + height / 2f, cz), new(w, height, d));
                s.Box(m.Roof, new(cx, KerbHeight + height + 0.15f, cz), new(w, 0.3f, d));
                s.Box(m.Roof, new(cx, KerbHeight + height + 0.6f, cz), new(w * 0.3f, 1f, d * 0.3f));
            }
        }
    }

    /// <summary>Trees and street lamps along the pavement edges.</summary>
    private static void BuildStreetFurniture(StaticScenery s, CityMaterials m, float x0, float x1, float z0, float z1)
    {
        const float setBack = 1.6f;
        foreach (var (edge0, edge1, fixedCoord, alongX) in (ReadOnlySpan<(float, float, float, bool)>)
                 [(x0, x1, z0 + setBack, true), (x0, x1, z1 - setBack, true), (z0, z1, x0 + setBack, false), (z0, z1, x1 - setBack, false)])
        {
            var n = 0;
            for (var d = edge0 + 8f; d < edge1 - 8f; d += 16f, n++)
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

    /// <summary>The materials of the city, one mesh each.</summary>
    private sealed class CityMaterials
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

        public Material[] Walls { get; }

        private static Material Plain(Color c, string name) => new(ShaderKind.Lit, name) { Color = c };

        private static Material Textured(Color c, Texture2D t, string name) => new(ShaderKind.Lit, name) { Color = c, MainTexture = t };
    }
}
