using System.Numerics;
using DrivingExam.Game.Car;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The measurements a model is built to, in the car object's frame: its collision box from the physical set-up,
/// the ground under it, its wheel places and the heights of its silhouette.
/// </summary>
internal sealed class CarBodyPlan
{
    // Heights above the ground and cabin places as fractions of the length, rear to front, by silhouette.
    private static readonly Dictionary<BodyStyle, Silhouette> Silhouettes = new()
    {
        [BodyStyle.Sedan] = new(Belt: 0.82f, Roof: 1.42f, HoodFront: 0.72f, Tail: 0.86f, CabinRear: 0.22f, CabinFront: 0.7f, RoofRear: 0.33f, RoofFront: 0.57f, RoofWidth: 0.8f),
        [BodyStyle.Hatch] = new(0.84f, 1.5f, 0.72f, 0.9f, 0.03f, 0.72f, 0.06f, 0.52f, 0.82f),
        [BodyStyle.Van] = new(0.9f, 1.76f, 0.82f, 0.95f, 0.02f, 0.84f, 0.04f, 0.62f, 0.86f),
        [BodyStyle.Suv] = new(1f, 1.72f, 0.92f, 1f, 0.04f, 0.74f, 0.07f, 0.58f, 0.84f),
        [BodyStyle.Supercar] = new(0.7f, 1.12f, 0.46f, 0.8f, 0.3f, 0.76f, 0.42f, 0.6f, 0.62f),
        [BodyStyle.Coupe] = new(0.78f, 1.3f, 0.62f, 0.8f, 0.16f, 0.7f, 0.33f, 0.56f, 0.72f),
    };

    public CarBodyPlan(CarModelRow row, CarLook look)
    {
        Look = look;
        var c = row.BoxCenter;
        var s = row.BoxSize;
        Rear = c.Z - s.Z / 2f;
        Front = c.Z + s.Z / 2f;
        HalfWidth = s.X / 2f;
        BoxBottom = c.Y - s.Y / 2f;
        BoxTop = c.Y + s.Y / 2f;
        Ground = BoxBottom - look.Clearance;
        WheelRadius = look.WheelRadius;
        WheelWidth = look.Style == BodyStyle.Bus ? 0.34f : 0.24f;
        FrontAxle = Front - look.FrontOverhang;
        RearAxle = Rear + look.RearOverhang;
        WheelX = HalfWidth - WheelWidth / 2f + 0.02f;
        if (Silhouettes.TryGetValue(look.Style, out var sil))
        {
            Shape = sil;
        }
    }

    public CarLook Look { get; }

    public Silhouette Shape { get; } = new(0.8f, 1.4f, 0.7f, 0.85f, 0.2f, 0.7f, 0.3f, 0.55f, 0.8f);

    public float Rear { get; }

    public float Front { get; }

    public float Length => Front - Rear;

    public float HalfWidth { get; }

    public float BoxBottom { get; }

    public float BoxTop { get; }

    public float Ground { get; }

    public float WheelRadius { get; }

    public float WheelWidth { get; }

    public float FrontAxle { get; }

    public float RearAxle { get; }

    public float WheelX { get; }

    public float WheelY => Ground + WheelRadius;

    /// <summary>Where the body's sides start above the wheels, so the tyres show below them.</summary>
    public float SideBottom => Ground + WheelRadius * 1.15f;

    public float Belt => Ground + Shape.Belt;

    public float Roof => Ground + Shape.Roof;

    public float HoodFront => Ground + Shape.HoodFront;

    public float Tail => Ground + Shape.Tail;

    public float At(float fraction) => Rear + Length * fraction;

    /// <summary>The wheel centres, front left, front right, rear left, rear right.</summary>
    public Vector3[] WheelCentres =>
    [
        new(-WheelX, WheelY, FrontAxle),
        new(WheelX, WheelY, FrontAxle),
        new(-WheelX, WheelY, RearAxle),
        new(WheelX, WheelY, RearAxle),
    ];

    internal readonly record struct Silhouette(
        float Belt,
        float Roof,
        float HoodFront,
        float Tail,
        float CabinRear,
        float CabinFront,
        float RoofRear,
        float RoofFront,
        float RoofWidth);
}
