using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CarDriveJuhangScene
{
    private const float StripeLift = 0.02f;
    private const float ChevronsPerMetre = 0.25f;

    /// <summary>
    /// The route's guide marks: chevron stripes scrolling the way to drive along the yard's way out, arm 1 to the
    /// pocket, arm 2 to M and back, the ring's east side and the way into the end box; a floating arrow over the yard's mouth while the car
    /// waits there, and a marker at the pocket that comes on as the car reaches the taper.
    /// </summary>
    private static void BuildRouteMarks(World world, Transform parent)
    {
        var chevrons = new Material(ShaderKind.Transparent, "RouteStripe") { Color = new(0.2f, 0.95f, 0.45f, 0.75f), MainTexture = ChevronTexture() };
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)
                 [
                     (new(68f, YardMouthZ + 3.5f), new(22f, YardMouthZ + 3.5f)),
                     (new(AvenueMedian + LaneWidth * 0.5f, -178f), new(AvenueMedian + LaneWidth * 0.5f, -PocketStart - 4f)),
                     (new(-40f, StreetMedian + LaneWidth * 0.5f), new(-108f, StreetMedian + LaneWidth * 0.5f)),
                     (new(UTurnX + 30f, -StreetMedian - LaneWidth * 2.5f), new(-40f, -StreetMedian - LaneWidth * 2.5f)),
                     (new(26f, YardMouthZ - 3.5f), new(62f, YardMouthZ - 3.5f)),
                     (new(RingDistance + 0.5f + LaneWidth * 0.5f, -236f), new(RingDistance + 0.5f + LaneWidth * 0.5f, -20f)),
                 ])
        {
            Stripe(world, parent, chevrons, from, to);
        }

        var arrow = new MeshBuilder();
        ShapeKit.Box(arrow, new(0f, 0f, -0.6f), new(0.5f, 0.25f, 1.6f));
        ShapeKit.TurnedBox(arrow, new(-0.32f, 0f, 0.35f), new(0.4f, 0.25f, 1f), -40f);
        ShapeKit.TurnedBox(arrow, new(0.32f, 0f, 0.35f), new(0.4f, 0.25f, 1f), 40f);
        var marker = new Material(ShaderKind.Emissive, "RouteMarker") { Color = new(0.2f, 0.95f, 0.45f) };
        var mesh = arrow.Build("RouteMarker");

        // Over the mouth, pointing north: the way out is to the right.
        var mouth = ShapeKit.MeshObject(world, "MouthArrow", parent, mesh, marker);
        mouth.Transform.SetPositionAndRotation(new(8f, 3.5f, YardMouthZ + 3.5f), Quat.Euler(0f, 0f, 0f));
        mouth.SetActive(false);
        var atMouth = Marker<WayOnOff2>(world, parent, "MouthMarker", new(AvenueHalfWidth, 34f, YardMouthZ, YardMouthZ + 7f));
        atMouth.WayOnOff = mouth;

        // At the pocket, pointing left: it comes on as the car reaches the taper and stays.
        var pocket = ShapeKit.MeshObject(world, "PocketArrow", parent, mesh, marker);
        pocket.Transform.SetPositionAndRotation(new(AvenueMedian / 2f, 3.5f, -40f), Quat.Euler(0f, 270f, 0f));
        pocket.SetActive(false);
        var atTaper = Marker<WayOnOff>(world, parent, "TaperMarker", new(AvenueMedian, AvenueHalfWidth, -TaperStart - 4f, -TaperStart));
        atTaper.WayOn = pocket;
    }

    private static T Marker<T>(World world, Transform parent, string name, Area area)
        where T : Behaviour, new()
    {
        var go = world.CreateObject(name, parent);
        go.Transform.Position = area.Centre(VolumeHeight / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = area.Size(VolumeHeight);
        return go.AddComponent<T>();
    }

    /// <summary>A stripe lying on the road from one point to another, its chevrons scrolling towards the end.</summary>
    private static void Stripe(World world, Transform parent, Material material, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        var b = new MeshBuilder();
        const float half = 0.5f;
        var n = Vector3.UnitY;
        var repeats = length * ChevronsPerMetre;
        var i0 = b.AddVertex(new(-half, 0f, 0f), n, new(0f, 0f));
        var i1 = b.AddVertex(new(half, 0f, 0f), n, new(1f, 0f));
        var i2 = b.AddVertex(new(half, 0f, length), n, new(1f, repeats));
        var i3 = b.AddVertex(new(-half, 0f, length), n, new(0f, repeats));
        b.AddTriangle(i0, i3, i2, n);
        b.AddTriangle(i0, i2, i1, n);
        var stripe = ShapeKit.MeshObject(world, "WayAni2", parent, b.Build("RouteStripe"), material);
        stripe.Transform.SetPositionAndRotation(new(from.X, StripeLift, from.Y), Quat.LookRotation(new Vector3(along.X, 0f, along.Y)));
        var scroll = stripe.AddComponent<WayAni2>();
        (scroll.chkW, scroll.SpeedT) = (0, 0.6f);
    }

    /// <summary>Chevrons pointing up the texture (along the stripe), on a clear ground.</summary>
    private static Texture2D ChevronTexture()
    {
        const int size = 32;
        var t = new Texture2D(size, size, "Chevrons");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var v = (y + MathF.Abs(x - size / 2f)) % size;
                t.SetPixel(x, y, v < size * 0.3f ? Color.White : Color.Clear);
            }
        }

        return t;
    }
}
