using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The silhouette a model is built with.</summary>
internal enum BodyStyle
{
    /// <summary>Three boxes: bonnet, cabin, boot.</summary>
    Sedan,

    /// <summary>Short, with the cabin running to the tail.</summary>
    Hatch,

    /// <summary>A tall one-box people carrier.</summary>
    Van,

    /// <summary>Tall two-box with high ground clearance.</summary>
    Suv,

    /// <summary>A cab over the front axle and a dropside bed.</summary>
    Truck,

    /// <summary>A long box with a window band.</summary>
    Bus,

    /// <summary>A low wedge with the cabin set back.</summary>
    Supercar,

    /// <summary>A long bonnet and a fastback roof.</summary>
    Coupe,

    Motorbike,
}

/// <summary>Details that set a model apart from others of its style.</summary>
[Flags]
internal enum LookFeature
{
    None = 0,
    RearWing = 1,
    CentreFin = 2,
    Stripes = 4,
    TwoTone = 8,
    RoofRails = 16,
    DuckTail = 32,
    BigGrille = 64,
    SideBlade = 128,
    GlassRoof = 256,
    NoGrille = 512,
}

/// <summary>
/// How a model looks when built from shapes: its silhouette, colours and wheel placement. The collision box of
/// the model's physical set-up gives its length, width and height; these numbers dress it.
/// </summary>
/// <param name="Word">The word its objects are named by ("Accent" for AccentwheelFLTrans, Accent_LO ...).</param>
/// <param name="WheelPrefix">The prefix of its visible wheels ("Sm" for SmwheelFLTrans; "" for wheelFLTrans).</param>
internal sealed record CarLook(
    int Car,
    string Word,
    string WheelPrefix,
    BodyStyle Style,
    Color Paint,
    Color Accent,
    float WheelRadius,
    float FrontOverhang,
    float RearOverhang,
    float Clearance,
    LookFeature Features = LookFeature.None);

internal static class PlayerCarLooks
{
    private static readonly CarLook[] Looks =
    [
        new(CarNumber.Accent, "Accent", "Accent", BodyStyle.Sedan, C(0.5f, 0.7f, 0.92f), C(0.15f, 0.15f, 0.17f), 0.31f, 0.85f, 0.8f, 0.16f),
        new(CarNumber.Truck, "Truck", "Truck", BodyStyle.Truck, C(0.12f, 0.28f, 0.72f), C(0.78f, 0.8f, 0.82f), 0.34f, 0.55f, 1.05f, 0.22f),
        new(CarNumber.Bus, "Bus", "_Bus", BodyStyle.Bus, C(0.18f, 0.58f, 0.3f), C(0.95f, 0.9f, 0.75f), 0.5f, 2.1f, 2.7f, 0.3f),
        new(CarNumber.Bugatti, "Bugatti", "Bugatti", BodyStyle.Supercar, C(0.08f, 0.12f, 0.42f), C(0.7f, 0.72f, 0.76f), 0.35f, 0.95f, 0.85f, 0.11f, LookFeature.TwoTone | LookFeature.BigGrille),
        new(CarNumber.Spark, "Spark", "Sm", BodyStyle.Hatch, C(0.5f, 0.86f, 0.76f), C(0.15f, 0.15f, 0.17f), 0.28f, 0.6f, 0.5f, 0.15f),
        new(CarNumber.LamborAven, "LamborAven", "LamborAven", BodyStyle.Supercar, C(0.58f, 0.86f, 0.08f), C(0.08f, 0.08f, 0.09f), 0.34f, 1f, 0.85f, 0.1f, LookFeature.RearWing),
        new(CarNumber.Carnival, "Carnival", "New1", BodyStyle.Van, C(0.74f, 0.64f, 0.5f), C(0.2f, 0.2f, 0.22f), 0.34f, 0.9f, 0.9f, 0.17f),
        new(CarNumber.LamboSentena, "LamboSentena", "New2", BodyStyle.Supercar, C(0.22f, 0.22f, 0.24f), C(0.85f, 0.1f, 0.08f), 0.34f, 1f, 0.85f, 0.1f, LookFeature.Stripes | LookFeature.RearWing),
        new(CarNumber.R8, "R8", "", BodyStyle.Coupe, C(0.74f, 0.76f, 0.78f), C(0.08f, 0.08f, 0.09f), 0.33f, 0.9f, 0.8f, 0.12f, LookFeature.SideBlade),
        new(CarNumber.K9, "K9", "K9", BodyStyle.Sedan, C(0.07f, 0.07f, 0.09f), C(0.8f, 0.8f, 0.82f), 0.33f, 0.9f, 0.95f, 0.16f, LookFeature.BigGrille),
        new(CarNumber.Ferrari, "Ferrari", "Ferrari", BodyStyle.Supercar, C(0.82f, 0.04f, 0.04f), C(0.95f, 0.95f, 0.95f), 0.34f, 1f, 0.9f, 0.11f, LookFeature.Stripes),
        new(CarNumber.LaFerrari, "LaFerrari", "LaFerrari", BodyStyle.Supercar, C(0.08f, 0.08f, 0.09f), C(0.85f, 0.08f, 0.06f), 0.34f, 0.95f, 0.85f, 0.1f, LookFeature.TwoTone | LookFeature.DuckTail),
        new(CarNumber.Motorbike, "Motorbike", "", BodyStyle.Motorbike, C(0.95f, 0.95f, 0.97f), C(0.1f, 0.25f, 0.75f), 0.32f, 0f, 0f, 0f),
        new(CarNumber.Lykan, "Lykan", "Lykan", BodyStyle.Supercar, C(0.42f, 0.15f, 0.62f), C(0.08f, 0.08f, 0.09f), 0.34f, 1f, 0.85f, 0.11f, LookFeature.DuckTail),
        new(CarNumber.Sorento, "Sorento", "Sorento", BodyStyle.Suv, C(0.45f, 0.3f, 0.2f), C(0.2f, 0.2f, 0.22f), 0.38f, 0.95f, 0.95f, 0.24f, LookFeature.RoofRails),
        new(CarNumber.Veneno, "Veneno", "Veneno", BodyStyle.Supercar, C(0.52f, 0.54f, 0.52f), C(0.15f, 0.75f, 0.3f), 0.34f, 1.05f, 0.9f, 0.1f, LookFeature.RearWing | LookFeature.CentreFin | LookFeature.Stripes),
        new(CarNumber.VenenoRs, "VenenoRs", "Veneno", BodyStyle.Supercar, C(0.9f, 0.9f, 0.92f), C(0.8f, 0.1f, 0.1f), 0.34f, 1.05f, 0.9f, 0.1f, LookFeature.RearWing | LookFeature.CentreFin),
        new(CarNumber.G70, "G70", "G70", BodyStyle.Sedan, C(0.45f, 0.05f, 0.12f), C(0.12f, 0.12f, 0.13f), 0.33f, 0.85f, 0.85f, 0.14f),
        new(CarNumber.Camaro, "Camaro", "Camaro", BodyStyle.Coupe, C(0.98f, 0.8f, 0.05f), C(0.06f, 0.06f, 0.07f), 0.34f, 0.85f, 0.8f, 0.13f, LookFeature.Stripes | LookFeature.DuckTail),
        new(CarNumber.Mclaren, "Mclaren", "Mclaren", BodyStyle.Supercar, C(1f, 0.48f, 0.05f), C(0.08f, 0.08f, 0.09f), 0.34f, 0.95f, 0.85f, 0.1f, LookFeature.RearWing | LookFeature.TwoTone),
        new(CarNumber.Sian, "Sian", "Sian", BodyStyle.Supercar, C(0.82f, 0.66f, 0.24f), C(0.1f, 0.1f, 0.11f), 0.34f, 0.95f, 0.85f, 0.1f, LookFeature.DuckTail | LookFeature.SideBlade),
        new(CarNumber.Bolide, "Bolide", "Bolide", BodyStyle.Supercar, C(0.25f, 0.55f, 0.95f), C(0.05f, 0.05f, 0.06f), 0.34f, 0.85f, 0.8f, 0.08f, LookFeature.CentreFin | LookFeature.TwoTone | LookFeature.RearWing),
        new(CarNumber.Tesla, "Tesla", "Tesla", BodyStyle.Sedan, C(0.94f, 0.94f, 0.95f), C(0.1f, 0.1f, 0.12f), 0.33f, 0.85f, 0.85f, 0.14f, LookFeature.GlassRoof | LookFeature.NoGrille),
        new(CarNumber.N74, "N74", "N74", BodyStyle.Coupe, C(0.2f, 0.6f, 0.65f), C(0.85f, 0.85f, 0.86f), 0.34f, 0.8f, 0.75f, 0.13f, LookFeature.RearWing | LookFeature.NoGrille),
        new(CarNumber.Mustang, "Mustang", "Mustang", BodyStyle.Coupe, C(0.1f, 0.2f, 0.52f), C(0.95f, 0.95f, 0.95f), 0.34f, 0.9f, 0.8f, 0.13f, LookFeature.Stripes | LookFeature.DuckTail),
    ];

    public static CarLook Get(int car) => Looks[car];

    private static Color C(float r, float g, float b) => new(r, g, b, 1f);
}
