/*
 * Holds fixed set-up numbers for each car model as immutable rows and hands out a row by car
 * number. The numbers sit in one static array, built once when the table class is first used, and
 * a lookup validates the number and then uses it directly as the array index. Most rows are
 * spelled out in full, while two helper methods build the models that share a body, and a `with`
 * expression then fills in or replaces what differs. Nullable members mean "leave the scene as it
 * is", whereas a plain value that a row omits takes its default, often zero. Nothing here touches
 * the scene; callers apply the values.
 */
using System.Numerics;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car;

/// <summary>What the interior wipers do when a model is set up.</summary>
public enum WiperVisibility
{
    /// <summary>Both wipers keep the scene's visibility.</summary>
    Unchanged,
    /// <summary>
    /// Names the second wiper alone and makes no statement about the first. Cars 10 and 21 use it.
    /// </summary>
    SecondHidden,
    /// <summary>
    /// Differs from Unchanged in that it asks for visible wipers whatever state the scene left them
    /// in. Cars 11, 23 and 24 use it.
    /// </summary>
    BothShown,
    /// <summary>
    /// Used by car 22 alone. Its row still carries a full wiper position, rotation and scale, the
    /// same numbers as car 21, so the two rows differ in visibility and not in placement.
    /// </summary>
    BothHidden,
}

/// <summary>The four lens flares of a model, front right, front left, rear left, rear right (local positions).</summary>
public readonly record struct FlarePlaces(Vector3 FrontRight, Vector3 FrontLeft, Vector3 RearLeft, Vector3 RearRight);

/// <summary>The mirror cameras and the down camera of a model (local positions).</summary>
public readonly record struct MirrorPlaces(Vector3 BackMirror, Vector3 SideMirrorL, Vector3 SideMirrorR, Vector3 DownCamera);

/// <summary>One model's physical set-up: wheel set, torque, collision box, sensors, mirrors, flares, props and mass.</summary>
public sealed record CarModelRow
{
    /// <summary>
    /// Must equal the row's position in the table, because the lookup goes by index and does not
    /// compare this value. It is required, so a row that forgets it does not compile, but a wrong
    /// number would compile and go unnoticed here.
    /// </summary>
    public required int Car { get; init; }

    /// <summary>The word the model's wheel colliders end in ("AccentCar" for wheelFL_AccentCar ...); null for the motorbike.</summary>
    public string? WheelSet { get; init; }

    /// <summary>
    /// Ranges from 300 to 1700 over the rows that have a wheel set. The motorbike row omits it and
    /// so holds 0, which there means "not set" and is no real torque.
    /// </summary>
    public float MaxTorque { get; init; }

    /// <summary>The car's first audio source plays the clip of EnginSound_1; otherwise its clip is cleared.</summary>
    public bool EngineClip { get; init; }

    /// <summary>The four colliders of the set are enabled before they are taken.</summary>
    public bool EnableCollidersFirst { get; init; }

    /// <summary>The manual-gear control background is shown.</summary>
    public bool ShowSliderTBack2 { get; init; }

    /// <summary>
    /// Offset of the collision box from the origin it is measured from, needed because a model's
    /// origin need not be the middle of its body. The bus shows it best: centre z -2.88 with length
    /// 10.7 spans z -8.23 to 2.47, which just encloses its flares at about -8.27 to 2.39 apart from
    /// a few hundredths at the rear.
    /// </summary>
    public Vector3 BoxCenter { get; init; }

    /// <summary>
    /// Full edge lengths (width, height, length), not half extents. For car 0 a length of 4 around
    /// centre z -0.07 runs from -2.07 to 1.93, which takes in its flares at -2.04 and 1.81. When
    /// changing the length, check the centre too, since the box grows equally at both ends.
    /// </summary>
    public Vector3 BoxSize { get; init; }

    /// <summary>Local y and z of the rear parking sensor; its x stays.</summary>
    public Vector2 RearSensor { get; init; }

    /// <summary>Local y and z of the front parking sensor; its x stays.</summary>
    public Vector2 FrontSensor { get; init; }

    /// <summary>
    /// A struct and not nullable, so a row that omits it holds four zero vectors and no sign that
    /// they are missing. Only the motorbike row does so; check HasPhysicalSetUp before placing
    /// anything from here.
    /// </summary>
    public MirrorPlaces Mirrors { get; init; }

    /// <summary>The mirrors are placed half a second after set-up (timeinvoke) instead of at once.</summary>
    public bool MirrorsLate { get; init; }

    /// <summary>Null leaves the flares where the scene put them.</summary>
    public FlarePlaces? Flares { get; init; }

    /// <summary>Local Euler angles of the two front flares, for the one model whose flares are turned.</summary>
    public (Vector3 FrontRight, Vector3 FrontLeft)? FrontFlareRotation { get; init; }

    /// <summary>
    /// Every row with a wheel set gives its own value. The Late helper does not supply one, so a
    /// new row built with it must add position, rotation and scale in its `with` block or all three
    /// stay zero.
    /// </summary>
    public Vector3 WiperPosition { get; init; }

    /// <summary>
    /// Angles in degrees, as values such as 90 and 82.781 show. They may be negative: cars 21 and
    /// 22 use -15.73 for x.
    /// </summary>
    public Vector3 WiperRotation { get; init; }

    /// <summary>
    /// Usually the same on all three axes and written with S; car 19 is the exception with 85, 80,
    /// 80. The default is zero, which would shrink the wipers to nothing, so a row with a wheel set
    /// must state it.
    /// </summary>
    public Vector3 WiperScale { get; init; }

    /// <summary>
    /// Rows that omit this get Unchanged, because that is the enum's first member and so its zero
    /// value. Putting another member before it would silently change all those rows.
    /// </summary>
    public WiperVisibility Wipers { get; init; }

    /// <summary>Null leaves the prop where the scene put it.</summary>
    public Vector3? Gunhole { get; init; }

    /// <summary>
    /// Default for each row that names no mass, the motorbike included, so changing it changes all
    /// of them at once. The exceptions are the truck and the bus with 500, car 4 with 1200 and car
    /// 23 with 1500.
    /// </summary>
    public float Mass { get; init; } = 1400f;

    /// <summary>
    /// The default lies 0.4 below the origin, and a low centre of mass makes a body harder to tip
    /// over. The truck and the bus use -0.1 instead, and the bus also moves it back to z -3.1, near
    /// the middle of its long box at z -2.88.
    /// </summary>
    public Vector3 CenterOfMass { get; init; } = new(0f, -0.4f, 0f);

    /// <summary>The motorbike rides on its own controller and gets only its mass here.</summary>
    public bool HasPhysicalSetUp => WheelSet is not null;
}

/// <summary>The per-model physical set-up, one row per car number.</summary>
public static class CarModelTable
{
    /// <summary>
    /// Has to stand above Rows: static fields are initialised in textual order, and the Late calls
    /// inside Rows read this value. Declared below, it would still be all zeros when they copy it,
    /// and the mirrors would land on the origin with no error. The down camera is left at default
    /// here because Late replaces it for each model.
    /// </summary>
    private static readonly MirrorPlaces LateMirrors18 = new(V(0f, 0.461f, -1.619f), V(-0.895f, 0.217f, 0.21f), V(0.912f, 0.217f, 0.221f), default);

    /// <summary>
    /// The order is the lookup key: element n must be the row of car number n, for 0 to 24. Add a
    /// new car at the end and extend the valid range in CarNumber with it; inserting, removing or
    /// swapping a row gives other cars the wrong set-up. The motorbike keeps an almost empty row so
    /// that the cars after it stay at their index. In the rows built by Late, `with` copies the
    /// shared row and changes just the members it names; car 24 replaces the whole Mirrors value,
    /// so the default down camera it passes is never used.
    /// </summary>
    private static readonly CarModelRow[] Rows =
    [
        new()
        {
            // Sensor pairs hold y first and z second, so the rear sensor here goes to y 0.167, z
            // 0.132. Members not named keep their defaults: mass 1400, mirrors placed at once,
            // wipers unchanged.
            Car = CarNumber.Accent, WheelSet = "AccentCar", MaxTorque = 500f, EngineClip = true,
            BoxCenter = V(0f, 0.18f, -0.07f), BoxSize = V(1.6f, 1f, 4f), RearSensor = new(0.167f, 0.132f), FrontSensor = new(-0.27f, -0.277f),
            Mirrors = new(V(0f, 0.531f, -1.445f), V(-1f, 0.18f, 0.37f), V(1f, 0.18f, 0.37f), V(-0.26f, 0.419f, 0.278f)),
            Flares = new(V(0.696f, 0.007f, 1.81f), V(-0.679f, 0.007f, 1.81f), V(-0.501f, 0.101f, -2.04f), V(0.517f, 0.101f, -2.04f)),
            WiperPosition = V(-0.131f, 0.225f, 1.099f), WiperRotation = V(24.399f, 14.233f, 5.722f), WiperScale = S(77f),
        },
        new()
        {
            Car = CarNumber.Truck, WheelSet = "TruckCars", MaxTorque = 300f, EngineClip = true, ShowSliderTBack2 = true,
            BoxCenter = V(0f, 0.16f, -0.24f), BoxSize = V(1.6f, 1f, 4.75f), RearSensor = new(0.156f, -0.468f), FrontSensor = new(-0.267f, -0.077f),
            Mirrors = new(V(0f, 0.84f, -1.38f), V(-1.1f, 0.67f, 1.32f), V(1.1f, 0.67f, 1.32f), V(-0.26f, 0.925f, 1.06f)),
            Flares = new(V(0.696f, 0.206f, 1.964f), V(-0.679f, 0.206f, 1.964f), V(-0.808f, -0.143f, -2.689f), V(0.77f, -0.141f, -2.73f)),
            WiperPosition = V(-0.153f, 0.57f, 1.816f), WiperRotation = V(45.027f, 24.643f, 20.857f), WiperScale = S(80f),
            Mass = 500f, CenterOfMass = V(0f, -0.1f, 0f),
        },
        new()
        {
            Car = CarNumber.Bus, WheelSet = "Bus", MaxTorque = 350f, EngineClip = true, ShowSliderTBack2 = true, EnableCollidersFirst = true,
            BoxCenter = V(0f, 0.88f, -2.88f), BoxSize = V(2.5f, 2.54f, 10.7f), RearSensor = new(0.27f, -6f), FrontSensor = new(-0.27f, 0.317f),
            Mirrors = new(V(0f, 1.36f, -6.84f), V(-1.38f, 1f, 1.32f), V(1.38f, 1f, 1.32f), V(-0.389f, 1.84f, 1.197f)),
            Flares = new(V(1.144f, 0.135f, 2.356f), V(-1.123f, 0.14f, 2.389f), V(-0.787f, 0.544f, -8.225f), V(0.793f, 0.544f, -8.265f)),
            WiperPosition = V(-0.163f, 0.596f, 2.369f), WiperRotation = V(68.224f, 90f, 90f), WiperScale = S(110f),
            Mass = 500f, CenterOfMass = V(0f, -0.1f, -3.1f),
        },
        new()
        {
            Car = CarNumber.Bugatti, WheelSet = "BugattiCar", MaxTorque = 700f,
            BoxCenter = V(0f, 0.03f, 0.13f), BoxSize = V(1.87f, 0.82f, 4.12f), RearSensor = new(0.03f, 0.24f), FrontSensor = new(-0.397f, -0.051f),
            Mirrors = new(V(0f, 0.475f, -1.286f), V(-0.9727f, 0.18f, 0.514f), V(0.9589f, 0.18f, 0.514f), V(-0.26f, 0.223f, 0.711f)),
            Flares = new(V(0.783f, -0.044f, 2.056f), V(-0.786f, -0.06f, 2.062f), V(-0.635f, -0.005f, -1.992f), V(0.639f, -0.005f, -1.996f)),
            WiperPosition = V(-0.162f, 0.054f, 1.474f), WiperRotation = V(21.423f, 13.913f, 5.597f), WiperScale = S(85f),
        },
        new()
        {
            Car = CarNumber.Spark, WheelSet = "SmCars", MaxTorque = 400f, EngineClip = true,
            BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.6f, 1f, 3.37f), RearSensor = new(0.12f, 0.54f), FrontSensor = new(-0.328f, -0.483f),
            Mirrors = new(V(0f, 0.42f, -1.582f), V(-0.801f, 0.18f, 0.312f), V(0.825f, 0.18f, 0.312f), V(-0.102f, 0.406f, 0.227f)),
            Flares = new(V(0.696f, 0.07f, 1.27f), V(-0.679f, 0.07f, 1.27f), V(-0.501f, 0.23f, -1.6f), V(0.517f, 0.23f, -1.6f)),
            WiperPosition = V(-0.089383f, 0.17326f, 0.995313f), WiperRotation = V(32.02f, 14.909f, 6.053f), WiperScale = S(70f),
            Mass = 1200f,
        },
        new()
        {
            Car = CarNumber.LamborAven, WheelSet = "LamborAvenCars", MaxTorque = 1700f, EnableCollidersFirst = true,
            BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.6f, 0.67f, 4.3f), RearSensor = new(0f, 0f), FrontSensor = new(-0.373f, 0.007f),
            Mirrors = new(V(0f, 0.28f, -1.18f), V(-0.934f, 0.063f, 0.39f), V(0.95f, 0.063f, 0.39f), V(-0.283f, 0.195f, 0.484f)),
            Flares = new(V(0.696f, -0.145f, 1.964f), V(-0.679f, -0.145f, 1.964f), V(-0.61f, 0.042f, -1.94f), V(0.63f, 0.042f, -1.94f)),
            WiperPosition = V(-0.157f, -0.015f, 1.433f), WiperRotation = V(21.241f, 12.881f, 5.198f), WiperScale = S(85f),
        },
        new()
        {
            Car = CarNumber.Carnival, WheelSet = "New1Car", MaxTorque = 500f, EngineClip = true,
            BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.82f, 1.07f, 5f), RearSensor = new(0.12f, -0.3f), FrontSensor = new(-0.328f, 0.33f),
            Mirrors = new(V(0f, 0.633f, -2.195f), V(-1.135f, 0.4f, 0.92f), V(1.078f, 0.4f, 0.92f), V(-0.284f, 0.621f, 0.771f)),
            Flares = new(V(0.605f, 0.085f, 2.542f), V(-0.678f, 0.085f, 2.54f), V(-0.679f, -0.24f, -2.397f), V(0.613f, -0.24f, -2.396f)),
            FrontFlareRotation = (V(0f, 30.816f, 0f), V(0f, -30.816f, 0f)),
            WiperPosition = V(-0.1144068f, 0.305f, 1.817635f), WiperRotation = V(27.629f, 19.695f, 8.179f), WiperScale = S(100f),
        },
        new()
        {
            Car = CarNumber.LamboSentena, WheelSet = "New2Car", MaxTorque = 1700f,
            BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.6f, 0.67f, 4.3f), RearSensor = new(0f, 0f), FrontSensor = new(-0.27f, -0.019f),
            Mirrors = new(V(0f, 0.28f, -1.18f), V(-0.934f, 0.063f, 0.546f), V(0.95f, 0.063f, 0.546f), V(-0.231f, 0.18f, 0.471f)),
            Flares = new(V(0.696f, -0.145f, 1.964f), V(-0.679f, -0.145f, 1.964f), V(-0.624f, -0.049f, -2.055f), V(0.616f, -0.049f, -2.055f)),
            WiperPosition = V(-0.156f, -0.017f, 1.37f), WiperRotation = V(18.66f, 13.627f, 5.499f), WiperScale = S(85f),
        },
        new()
        {
            Car = CarNumber.R8, WheelSet = "Cars", MaxTorque = 1200f,
            BoxCenter = V(0f, 0f, 0.1f), BoxSize = V(1.6f, 0.9f, 3.99f), RearSensor = new(0f, 0.26f), FrontSensor = new(-0.33f, -0.077f),
            Mirrors = new(V(0f, 0.31f, -1.12f), V(-0.908f, 0.104f, 0.492f), V(0.903f, 0.104f, 0.492f), V(-0.235f, 0.232f, 0.433f)),
            Flares = new(V(0.567f, -0.248f, 1.938f), V(-0.565f, -0.248f, 1.96f), V(-0.495f, -0.057f, -1.881f), V(0.523f, -0.057f, -1.881f)),
            WiperPosition = V(-0.1456f, 0.0083f, 1.243805f), WiperRotation = V(25.422f, 14.346f, 8.724f), WiperScale = S(80f),
        },
        new()
        {
            Car = CarNumber.K9, WheelSet = "K9Car", MaxTorque = 600f, EngineClip = true,
            BoxCenter = V(0f, 0.15f, 0f), BoxSize = V(1.58f, 1f, 4.29f), RearSensor = new(0.12f, 0f), FrontSensor = new(-0.27f, -0.013f),
            Mirrors = new(V(0f, 0.42f, -1.766f), V(-0.854f, 0.295f, 0.566f), V(0.911f, 0.295f, 0.566f), V(-0.2f, 0.396f, 0.389f)),
            Flares = new(V(0.73f, 0.025f, 1.929f), V(-0.686f, 0.025f, 1.929f), V(-0.592f, 0.17f, -2.092f), V(0.606f, 0.17f, -2.092f)),
            WiperPosition = V(-0.125f, 0.21f, 1.205f), WiperRotation = V(28.42f, 12.236f, 4.798f), WiperScale = S(80f),
        },
        new()
        {
            Car = CarNumber.Ferrari, WheelSet = "FerrariCar", MaxTorque = 1700f,
            BoxCenter = V(0f, 0.03f, 0.1f), BoxSize = V(1.89f, 0.85f, 4.5f), RearSensor = new(0.12f, 0f), FrontSensor = new(-0.398f, 0.175f),
            Mirrors = new(V(0f, 0.33f, -2.086f), V(-0.88f, 0.176f, 0.536f), V(0.885f, 0.176f, 0.536f), V(-0.116f, 0.21f, 0.298f)),
            Flares = new(V(0.712f, -0.08f, 2.04f), V(-0.704f, -0.08f, 2.04f), V(-0.746f, 0.132f, -2.037f), V(0.756f, 0.132f, -2.039f)),
            WiperPosition = V(-0.417f, -0.015f, 1.222f), WiperRotation = V(20.455f, 13.418f, 9.43f), WiperScale = S(90f), Wipers = WiperVisibility.SecondHidden,
        },
        new()
        {
            Car = CarNumber.LaFerrari, WheelSet = "LaFerrariCar", MaxTorque = 700f,
            BoxCenter = V(0f, 0.03f, 0.14f), BoxSize = V(1.89f, 0.85f, 4.3f), RearSensor = new(0f, 0.15f), FrontSensor = new(-0.354f, 0.136f),
            Mirrors = new(V(0f, 0.33f, -2.15f), V(-0.88f, 0.176f, 0.536f), V(0.885f, 0.176f, 0.536f), V(-0.3f, 0.1f, 0.58f)),
            WiperPosition = V(-0.169f, -0.071f, 1.697f), WiperRotation = V(25.37f, 16.077f, 8.499f), WiperScale = S(83f), Wipers = WiperVisibility.BothShown,
            Gunhole = V(0.173f, -0.045f, 1.536f),
        },
        new() { Car = CarNumber.Motorbike },
        new()
        {
            Car = CarNumber.Lykan, WheelSet = "LykanCars", MaxTorque = 600f,
            BoxCenter = V(0f, 0.03f, 0.01f), BoxSize = V(1.69f, 0.85f, 4.36f), RearSensor = new(0f, 0f), FrontSensor = new(-0.33f, 0.02f),
            Mirrors = new(V(0f, 0.33f, -1.291f), V(-0.88f, 0.176f, -0.387f), V(0.885f, 0.176f, -0.387f), V(-0.239f, 0.345f, 0.298f)),
            Flares = new(V(0.712f, -0.08f, 1.868f), V(-0.704f, -0.08f, 1.868f), V(-0.746f, 0.132f, -2.037f), V(0.756f, 0.132f, -2.039f)),
            WiperPosition = V(-0.195f, 0.1f, 1.239f), WiperRotation = V(21.961f, 13.533f, 6.658f), WiperScale = S(85f),
        },
        new()
        {
            Car = CarNumber.Sorento, WheelSet = "SorentoCars", MaxTorque = 600f, EngineClip = true,
            BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.82f, 1.07f, 4.63f), RearSensor = new(0.12f, -0.146f), FrontSensor = new(-0.27f, 0.149f),
            Mirrors = new(V(0f, 0.633f, -2.195f), V(-1.031f, 0.463f, 0.589f), V(1.035f, 0.463f, 0.589f), V(-0.2f, 0.635f, 0.473f)),
            Flares = new(V(0.817f, 0.175f, 2.064f), V(-0.805f, 0.177f, 2.083f), V(-0.722f, 0.319f, -2.197f), V(0.709f, 0.319f, -2.218f)),
            WiperPosition = V(-0.173f, 0.38f, 1.391f), WiperRotation = V(27.981f, 18.617f, 9.398f), WiperScale = S(95f),
        },
        Veneno(CarNumber.Veneno, 700f),
        Veneno(CarNumber.VenenoRs, 1700f),
        new()
        {
            Car = CarNumber.G70, WheelSet = "G70Cars", MaxTorque = 500f,
            BoxCenter = V(0f, 0f, -0.07f), BoxSize = V(1.6f, 0.8f, 4.1f), RearSensor = new(0f, -0.11f), FrontSensor = new(-0.33f, -0.077f),
            Mirrors = new(V(0f, 0.461f, -1.736f), V(-0.948f, 0.217f, 0.353f), V(0.9461f, 0.217f, 0.353f), V(-0.093f, 0.338f, 0.05f)),
            WiperPosition = V(-0.1597667f, 0.1366054f, 0.920734f), WiperRotation = V(29.461f, 16.295f, 8.501f), WiperScale = S(80f),
        },
        Late(CarNumber.Camaro, "CamaroCars", 500f, -0.11f, V(-0.35f, 0.373f, 0.11f)) with
        {
            WiperPosition = V(-0.2451152f, 0.1224198f, 0.8831487f), WiperRotation = V(26.644f, 13.994f, 8.928f), WiperScale = S(75f),
            Gunhole = V(0.253f, 0.156f, 0.82f),
        },
        Late(CarNumber.Mclaren, "MclarenCars", 500f, -0.11f, V(-0.255f, 0.228f, 0.434f)) with
        {
            WiperPosition = V(-0.1958051f, -0.001414549f, 1.1659f), WiperRotation = V(27.15f, 14.542f, 8.54f), WiperScale = V(85f, 80f, 80f),
            Gunhole = V(0.234f, 0.029f, 1.11f),
        },
        Late(CarNumber.Sian, "SianCars", 500f, -0.439f, V(-0.092f, 0.259f, 0.098f)) with
        {
            WiperPosition = V(-0.193f, 0.061f, 1.231f), WiperRotation = V(18.66f, 13.627f, 5.499f), WiperScale = S(100f),
            Gunhole = V(0.308f, 0.068f, 1.074f),
        },
        Late(CarNumber.Bolide, "BolideCars", 500f, -0.11f, V(-0.265f, 0.16f, -0.126f)) with
        {
            WiperPosition = V(0.034451f, 0.014837f, 1.139613f), WiperRotation = V(-15.73f, 82.781f, 24.273f), WiperScale = S(95.563f),
            Wipers = WiperVisibility.SecondHidden, Gunhole = V(0.297f, -0.041f, 0.848f),
        },
        Late(CarNumber.Tesla, "TeslaCars", 400f, -0.11f, V(-0.29f, 0.249f, -0.266f)) with
        {
            WiperPosition = V(0.034451f, 0.014837f, 1.139613f), WiperRotation = V(-15.73f, 82.781f, 24.273f), WiperScale = S(95.563f),
            Wipers = WiperVisibility.BothHidden, Gunhole = V(0.297f, 0.154f, 0.892f),
        },
        Late(CarNumber.N74, "N74Cars", 300f, -0.22f, V(-0.264f, 0.308f, -0.289f)) with
        {
            WiperPosition = V(-0.173f, 0.138f, 0.797f), WiperRotation = V(25.37f, 16.077f, 9.355f), WiperScale = S(85f),
            Wipers = WiperVisibility.BothShown, Gunhole = V(0.265f, 0.182f, 0.607f), Mass = 1500f,
        },
        Late(CarNumber.Mustang, "MustangCars", 300f, -0.22f, default) with
        {
            Mirrors = new(V(0f, 0.5f, -1.6f), V(-0.94f, 0.25f, 0.1f), V(0.94f, 0.25f, 0.1f), V(-0.36f, 0.365f, -0.38f)),
            WiperPosition = V(-0.21f, 0.142f, 0.782f), WiperRotation = V(25.37f, 16.077f, 8.499f), WiperScale = S(85f),
            Wipers = WiperVisibility.BothShown, Gunhole = V(0.283f, 0.221f, 0.609f),
        },
    ];

    /// <summary>The row of a car number; null outside 0..24.</summary>
    public static CarModelRow? Get(int car) => CarNumber.IsValid(car) ? Rows[car] : null;

    /// <summary>
    /// Index order is car number order, and the motorbike is among the rows, so code that walks the
    /// list must allow for a null WheelSet and zero vectors. This is the table itself and not a
    /// copy; its rows have init-only members.
    /// </summary>
    public static IReadOnlyList<CarModelRow> All => Rows;

    /// <summary>
    /// Builds cars 15 and 16, which differ only in number and torque (700 and 1700), so an edit
    /// here moves both. To change one alone, add a `with` block to its entry in Rows.
    /// </summary>
    private static CarModelRow Veneno(int car, float torque) => new()
    {
        Car = car, WheelSet = "VenenoCars", MaxTorque = torque,
        BoxCenter = V(0f, 0.03f, 0f), BoxSize = V(1.6f, 0.67f, 4.52f), RearSensor = new(0f, -0.131f), FrontSensor = new(-0.373f, 0.007f),
        Mirrors = new(V(0f, 0.28f, -2.45f), V(-0.934f, 0.063f, 0.39f), V(0.95f, 0.063f, 0.39f), V(-0.098f, 0.24f, 0.417f)),
        Flares = new(V(0.647f, -0.279f, 2.037f), V(-0.649f, -0.279f, 2.037f), V(-0.61f, 0.042f, -1.94f), V(0.63f, 0.042f, -1.94f)),
        WiperPosition = V(-0.09827124f, 0.05228582f, 1.341851f), WiperRotation = V(17.907f, 17.492f, 5.658f), WiperScale = S(90f),
    };

    // The late-mirror models 18..23 share the body box and the mirror places of car 18.
    private static CarModelRow Late(int car, string wheelSet, float torque, float rearSensorZ, Vector3 downCamera) => new()
    {
        Car = car, WheelSet = wheelSet, MaxTorque = torque, MirrorsLate = true,
        BoxCenter = V(0f, 0f, -0.07f), BoxSize = V(1.6f, 0.8f, 4.1f), RearSensor = new(0f, rearSensorZ), FrontSensor = new(-0.33f, -0.077f),
        Mirrors = LateMirrors18 with { DownCamera = downCamera },
    };

    /// <summary>
    /// Keeps the rows short. Being static, it can be called from the field initialisers above.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Uniform scale: S(77f) gives (77, 77, 77).
    /// </summary>
    private static Vector3 S(float s) => new(s, s, s);
}
