/*
 * Sets up each listed model in a driving scene and compares the result with a hand-written row.
 * The scene test notes what the scene holds before the first frame, runs that frame so the car
 * sets itself up, and compares; a second wait covers the values that arrive later. Where a row
 * leaves something to the scene, the noted value is the expected one, so an unwanted change fails
 * too. Models without a full row have only their torque and mass checked, straight from the game's
 * table.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>
/// The per-model numbers as the game's design gives them, written out here rather than read from the game's tables,
/// and checked on the car that the scene sets up: a wrong number in a table fails here.
/// </summary>
public sealed class ModelValuesTests
{
    /// <summary>
    /// What set-up does to the two wiper objects. AsScene expects both to keep the state the scene
    /// gave them, and SecondHidden expects that of the first while the second is off.
    /// </summary>
    private enum Wipers
    {
        AsScene,
        SecondHidden,
        BothShown,
        BothHidden,
    }

    /// <summary>One model's set-up. A null flare or prop means the model leaves it where the scene put it.</summary>
    private sealed record Model(
        string WheelSet, float Torque,
        Vector3 BoxCentre, Vector3 BoxSize, Vector2 RearSensor, Vector2 FrontSensor,
        Vector3 BackMirror, Vector3 SideMirrorL, Vector3 SideMirrorR, Vector3 DownCamera,
        Vector3[]? Flares,
        Vector3 WiperAt, Vector3 WiperTurn, Vector3 WiperScale, Wipers Wipers, Vector3? Gun,
        float Mass, Vector3 CentreOfMass);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Gives a uniform scale. The Mclaren's wiper is the one row that needs V instead, being 85
    /// along X and 80 along the other axes.
    /// </summary>
    private static Vector3 S(float s) => new(s, s, s);

    // Models 18 to 23 share their mirrors and differ in the down camera.
    private static readonly Vector3 BackMirror18 = V(0f, 0.461f, -1.619f);
    private static readonly Vector3 SideMirrorL18 = V(-0.895f, 0.217f, 0.21f);
    private static readonly Vector3 SideMirrorR18 = V(0.912f, 0.217f, 0.221f);
    /// <summary>
    /// Camaro, Mclaren, Sian, Bolide, Tesla, N74 and Mustang share this collision box, so changing
    /// it changes what seven rows expect.
    /// </summary>
    private static readonly Vector3 SportBoxCentre = V(0f, 0f, -0.07f);
    private static readonly Vector3 SportBoxSize = V(1.6f, 0.8f, 4.1f);
    /// <summary>
    /// The centre of mass, 0.4 below the body's origin, for each row but the bus, which has its own
    /// far back at Z -3.1.
    /// </summary>
    private static readonly Vector3 Usual = V(0f, -0.4f, 0f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the shared vectors have to
    /// stay above this table; below it, the rows would pick up zero vectors. Each row gives either
    /// flares or a gun position and leaves the other null. The VenenoRs repeats the Veneno except
    /// for its torque, 1700 against 700. Sensor pairs are Y then Z, and flares run front right,
    /// front left, rear left, rear right.
    /// </summary>
    private static readonly Dictionary<int, Model> Models = new()
    {
        [CarNumber.Accent] = new("AccentCar", 500f, V(0f, 0.18f, -0.07f), V(1.6f, 1f, 4f), new(0.167f, 0.132f), new(-0.27f, -0.277f),
            V(0f, 0.531f, -1.445f), V(-1f, 0.18f, 0.37f), V(1f, 0.18f, 0.37f), V(-0.26f, 0.419f, 0.278f),
            [V(0.696f, 0.007f, 1.81f), V(-0.679f, 0.007f, 1.81f), V(-0.501f, 0.101f, -2.04f), V(0.517f, 0.101f, -2.04f)],
            V(-0.131f, 0.225f, 1.099f), V(24.399f, 14.233f, 5.722f), S(77f), Wipers.AsScene, null, 1400f, Usual),
        [CarNumber.Bus] = new("Bus", 350f, V(0f, 0.88f, -2.88f), V(2.5f, 2.54f, 10.7f), new(0.27f, -6f), new(-0.27f, 0.317f),
            V(0f, 1.36f, -6.84f), V(-1.38f, 1f, 1.32f), V(1.38f, 1f, 1.32f), V(-0.389f, 1.84f, 1.197f),
            [V(1.144f, 0.135f, 2.356f), V(-1.123f, 0.14f, 2.389f), V(-0.787f, 0.544f, -8.225f), V(0.793f, 0.544f, -8.265f)],
            V(-0.163f, 0.596f, 2.369f), V(68.224f, 90f, 90f), S(110f), Wipers.AsScene, null, 500f, V(0f, -0.1f, -3.1f)),
        [CarNumber.Spark] = new("SmCars", 400f, V(0f, 0.03f, 0f), V(1.6f, 1f, 3.37f), new(0.12f, 0.54f), new(-0.328f, -0.483f),
            V(0f, 0.42f, -1.582f), V(-0.801f, 0.18f, 0.312f), V(0.825f, 0.18f, 0.312f), V(-0.102f, 0.406f, 0.227f),
            [V(0.696f, 0.07f, 1.27f), V(-0.679f, 0.07f, 1.27f), V(-0.501f, 0.23f, -1.6f), V(0.517f, 0.23f, -1.6f)],
            V(-0.089383f, 0.17326f, 0.995313f), V(32.02f, 14.909f, 6.053f), S(70f), Wipers.AsScene, null, 1200f, Usual),
        [CarNumber.Carnival] = new("New1Car", 500f, V(0f, 0.03f, 0f), V(1.82f, 1.07f, 5f), new(0.12f, -0.3f), new(-0.328f, 0.33f),
            V(0f, 0.633f, -2.195f), V(-1.135f, 0.4f, 0.92f), V(1.078f, 0.4f, 0.92f), V(-0.284f, 0.621f, 0.771f),
            [V(0.605f, 0.085f, 2.542f), V(-0.678f, 0.085f, 2.54f), V(-0.679f, -0.24f, -2.397f), V(0.613f, -0.24f, -2.396f)],
            V(-0.1144068f, 0.305f, 1.817635f), V(27.629f, 19.695f, 8.179f), S(100f), Wipers.AsScene, null, 1400f, Usual),
        [CarNumber.R8] = new("Cars", 1200f, V(0f, 0f, 0.1f), V(1.6f, 0.9f, 3.99f), new(0f, 0.26f), new(-0.33f, -0.077f),
            V(0f, 0.31f, -1.12f), V(-0.908f, 0.104f, 0.492f), V(0.903f, 0.104f, 0.492f), V(-0.235f, 0.232f, 0.433f),
            [V(0.567f, -0.248f, 1.938f), V(-0.565f, -0.248f, 1.96f), V(-0.495f, -0.057f, -1.881f), V(0.523f, -0.057f, -1.881f)],
            V(-0.1456f, 0.0083f, 1.243805f), V(25.422f, 14.346f, 8.724f), S(80f), Wipers.AsScene, null, 1400f, Usual),
        [CarNumber.LaFerrari] = new("LaFerrariCar", 700f, V(0f, 0.03f, 0.14f), V(1.89f, 0.85f, 4.3f), new(0f, 0.15f), new(-0.354f, 0.136f),
            V(0f, 0.33f, -2.15f), V(-0.88f, 0.176f, 0.536f), V(0.885f, 0.176f, 0.536f), V(-0.3f, 0.1f, 0.58f),
            null, V(-0.169f, -0.071f, 1.697f), V(25.37f, 16.077f, 8.499f), S(83f), Wipers.BothShown, V(0.173f, -0.045f, 1.536f), 1400f, Usual),
        [CarNumber.Veneno] = new("VenenoCars", 700f, V(0f, 0.03f, 0f), V(1.6f, 0.67f, 4.52f), new(0f, -0.131f), new(-0.373f, 0.007f),
            V(0f, 0.28f, -2.45f), V(-0.934f, 0.063f, 0.39f), V(0.95f, 0.063f, 0.39f), V(-0.098f, 0.24f, 0.417f),
            [V(0.647f, -0.279f, 2.037f), V(-0.649f, -0.279f, 2.037f), V(-0.61f, 0.042f, -1.94f), V(0.63f, 0.042f, -1.94f)],
            V(-0.09827124f, 0.05228582f, 1.341851f), V(17.907f, 17.492f, 5.658f), S(90f), Wipers.AsScene, null, 1400f, Usual),
        [CarNumber.VenenoRs] = new("VenenoCars", 1700f, V(0f, 0.03f, 0f), V(1.6f, 0.67f, 4.52f), new(0f, -0.131f), new(-0.373f, 0.007f),
            V(0f, 0.28f, -2.45f), V(-0.934f, 0.063f, 0.39f), V(0.95f, 0.063f, 0.39f), V(-0.098f, 0.24f, 0.417f),
            [V(0.647f, -0.279f, 2.037f), V(-0.649f, -0.279f, 2.037f), V(-0.61f, 0.042f, -1.94f), V(0.63f, 0.042f, -1.94f)],
            V(-0.09827124f, 0.05228582f, 1.341851f), V(17.907f, 17.492f, 5.658f), S(90f), Wipers.AsScene, null, 1400f, Usual),
        [CarNumber.Camaro] = new("CamaroCars", 500f, SportBoxCentre, SportBoxSize, new(0f, -0.11f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.35f, 0.373f, 0.11f),
            null, V(-0.2451152f, 0.1224198f, 0.8831487f), V(26.644f, 13.994f, 8.928f), S(75f), Wipers.AsScene, V(0.253f, 0.156f, 0.82f), 1400f, Usual),
        [CarNumber.Mclaren] = new("MclarenCars", 500f, SportBoxCentre, SportBoxSize, new(0f, -0.11f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.255f, 0.228f, 0.434f),
            null, V(-0.1958051f, -0.001414549f, 1.1659f), V(27.15f, 14.542f, 8.54f), V(85f, 80f, 80f), Wipers.AsScene, V(0.234f, 0.029f, 1.11f), 1400f, Usual),
        [CarNumber.Sian] = new("SianCars", 500f, SportBoxCentre, SportBoxSize, new(0f, -0.439f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.092f, 0.259f, 0.098f),
            null, V(-0.193f, 0.061f, 1.231f), V(18.66f, 13.627f, 5.499f), S(100f), Wipers.AsScene, V(0.308f, 0.068f, 1.074f), 1400f, Usual),
        [CarNumber.Bolide] = new("BolideCars", 500f, SportBoxCentre, SportBoxSize, new(0f, -0.11f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.265f, 0.16f, -0.126f),
            null, V(0.034451f, 0.014837f, 1.139613f), V(-15.73f, 82.781f, 24.273f), S(95.563f), Wipers.SecondHidden, V(0.297f, -0.041f, 0.848f), 1400f, Usual),
        [CarNumber.Tesla] = new("TeslaCars", 400f, SportBoxCentre, SportBoxSize, new(0f, -0.11f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.29f, 0.249f, -0.266f),
            null, V(0.034451f, 0.014837f, 1.139613f), V(-15.73f, 82.781f, 24.273f), S(95.563f), Wipers.BothHidden, V(0.297f, 0.154f, 0.892f), 1400f, Usual),
        [CarNumber.N74] = new("N74Cars", 300f, SportBoxCentre, SportBoxSize, new(0f, -0.22f), new(-0.33f, -0.077f),
            BackMirror18, SideMirrorL18, SideMirrorR18, V(-0.264f, 0.308f, -0.289f),
            null, V(-0.173f, 0.138f, 0.797f), V(25.37f, 16.077f, 9.355f), S(85f), Wipers.BothShown, V(0.265f, 0.182f, 0.607f), 1500f, Usual),
        [CarNumber.Mustang] = new("MustangCars", 300f, SportBoxCentre, SportBoxSize, new(0f, -0.22f), new(-0.33f, -0.077f),
            V(0f, 0.5f, -1.6f), V(-0.94f, 0.25f, 0.1f), V(0.94f, 0.25f, 0.1f), V(-0.36f, 0.365f, -0.38f),
            null, V(-0.21f, 0.142f, 0.782f), V(25.37f, 16.077f, 8.499f), S(85f), Wipers.BothShown, V(0.283f, 0.221f, 0.609f), 1400f, Usual),
    };

    /// <summary>
    /// Feeds the theory from the table's keys, so a new row is tested without further wiring. Only
    /// the number is passed, because a public test method cannot take the private Model type as a
    /// parameter.
    /// </summary>
    public static TheoryData<int> Cars() => new(Models.Keys);

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_car_is_set_up_with_its_models_numbers(int number)
    {
        var m = Models[number];
        // The car number has to be in the preferences while the scene loads, as that is how the
        // car learns which model to become.
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        var car = scene.Car;
        // This order must match the rows' flare arrays, which begin with the right front one at
        // positive X; the wheels below begin with the left front one.
        GameObject?[] flares = [car.Lens_flare_FR, car.Lens_flare_FL, car.Lens_flare_RL, car.Lens_flare_RR];
        // Noted before the first frame, while the scene's own positions still stand. ToArray
        // matters: a lazy query would run only at the assertion and read the positions after
        // set-up, so a null row would compare the flares with themselves.
        var sceneFlares = flares.Select(f => f!.Transform.LocalPosition).ToArray();
        var sceneGun = car.Gunhole!.Transform.LocalPosition;
        var sceneWipers = (car.WiperObj!.ActiveSelf, car.WiperObj_2!.ActiveSelf);
        scene.World.RunFrames(1);

        // Compares position by position, so a set with the right wheels in the wrong corners fails
        // as well.
        Assert.Equal(car.WheelSet(m.WheelSet), [car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR]);
        // The gearbox of the truck and the bus takes the torque over in the same frame, so theirs is read from the row.
        Assert.Equal(m.Torque, CarNumber.IsManual(number) ? CarModelTable.Get(number)!.MaxTorque : car.maxTorque);
        var box = car.GetComponent<BoxCollider>()!;
        Assert.Equal(m.BoxCentre, box.Center);
        Assert.Equal(m.BoxSize, box.Size);
        Assert.Equal(m.RearSensor, YZ(car.ParkingSensor!));
        Assert.Equal(m.FrontSensor, YZ(car.ParkingSensorFront!));
        // A null row falls back to the noted positions and so demands that set-up did not move the
        // flares; the gun is treated the same way below.
        Assert.Equal(m.Flares ?? sceneFlares, flares.Select(f => f!.Transform.LocalPosition).ToArray());

        var wiper = car.WiperObj!.Transform;
        Assert.Equal(m.WiperAt, wiper.LocalPosition);
        // Compares rotations by the angle between them, with 0.01 degrees to spare, because
        // different Euler triples can describe the same turn and the values read back need not
        // match the ones written.
        Assert.True(Quat.Angle(Quat.Euler(m.WiperTurn), wiper.LocalRotation) < 0.01f, $"wiper turned to {wiper.LocalEulerAngles}");
        Assert.Equal(m.WiperScale, wiper.LocalScale);
        // Turns the row's wiper choice into the expected active states of both objects. For
        // SecondHidden on a scene with both shown, that is (true, false).
        var wipers = m.Wipers switch
        {
            Wipers.SecondHidden => (sceneWipers.Item1, false),
            Wipers.BothShown => (true, true),
            Wipers.BothHidden => (false, false),
            _ => sceneWipers,
        };
        Assert.Equal(wipers, (car.WiperObj.ActiveSelf, car.WiperObj_2!.ActiveSelf));
        Assert.Equal(m.Gun ?? sceneGun, car.Gunhole.Transform.LocalPosition);

        // Mass, centre of mass and the mirrors of the late models come half a second after set-up.
        scene.World.RunSeconds(0.6f);
        // The 0.6 s just waited outlast the half-second delay; checked right after the first
        // frame, these values could still be the scene's.
        Assert.Equal(m.Mass, car.rb!.Mass);
        Assert.Equal(m.CentreOfMass, car.rb.CenterOfMass);
        Assert.Equal(m.BackMirror, car.BackMirror!.Transform.LocalPosition);
        Assert.Equal(m.SideMirrorL, car.SideMirrorL!.Transform.LocalPosition);
        Assert.Equal(m.SideMirrorR, car.SideMirrorR!.Transform.LocalPosition);
        Assert.Equal(m.DownCamera, car.DownCamera!.Transform.LocalPosition);
    }

    /// <summary>
    /// These five models have no row in Models, so no scene is loaded for them and nothing here
    /// shows that the car takes the numbers over. Moving one into Models gives it the full check.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Truck, 300f, 500f)]
    [InlineData(CarNumber.Bugatti, 700f, 1400f)]
    [InlineData(CarNumber.LamborAven, 1700f, 1400f)]
    [InlineData(CarNumber.Ferrari, 1700f, 1400f)]
    [InlineData(CarNumber.G70, 500f, 1400f)]
    public void The_other_models_rows_hold_their_torque_and_mass(int number, float torque, float mass)
    {
        Assert.Equal(torque, CarModelTable.Get(number)!.MaxTorque);
        Assert.Equal(mass, CarModelTable.Get(number)!.Mass);
    }

    /// <summary>
    /// Packs the sensor's local Y and Z into the X and Y of a Vector2, the form the rows use: the
    /// bus's rear sensor (0.27, -6) sits 0.27 up and 6 back. The sideways position is not compared.
    /// </summary>
    private static Vector2 YZ(GameObject sensor) => new(sensor.Transform.LocalPosition.Y, sensor.Transform.LocalPosition.Z);
}
