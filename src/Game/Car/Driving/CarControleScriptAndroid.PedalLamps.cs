/*
 * Switches a car's rear lamps as the brake and lever change, by swapping a material's texture or
 * by showing and hiding lamp objects. SaveData picks a row of the static PedalLamps table, and the
 * row's delegates fetch the materials, textures and objects from the car at the moment of
 * switching. SwitchPedalLamps and ReleasePedalLamps apply a row directly. The danger-brake
 * flashing is a chain of timed steps, started from the frame step once DangerBrakeint has been
 * cleared, and its last step sets that flag again.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The lamps a pedal shows: brake lamps on a press, the lever's lamps on a release.</summary>
    private enum PedalLamp
    {
        Brake,
        Idle,
        /// <summary>
        /// SwitchPedalLamps handles this value in its default arm, so a new member without an arm
        /// of its own would show the reverse lamps.
        /// </summary>
        Reverse,
    }

    /// <summary>The delay between the steps of the danger-brake flashing, in seconds.</summary>
    public const float DangerBrakeStep = 0.15f;

    /// <summary>Lamp objects shown and hidden together.</summary>
    private sealed record LampSwitch(Func<CarControleScriptAndroid, GameObject?>[] Show, Func<CarControleScriptAndroid, GameObject?>[] Hide)
    {
        /// <summary>
        /// Both lists are empty, so applying it changes nothing. As the default of a row's switches
        /// it lets a row state only what it changes and spares the callers a null check.
        /// </summary>
        public static readonly LampSwitch None = new([], []);

        /// <summary>
        /// Shows first and hides second, so an object named in both lists would end up hidden.
        /// Objects in neither list keep their state, which is why a row must name each lamp that an
        /// earlier switch may have left on.
        /// </summary>
        public void Apply(CarControleScriptAndroid car)
        {
            foreach (var lamp in Show)
            {
                lamp(car).SetActiveIfAlive(true);
            }

            foreach (var lamp in Hide)
            {
                lamp(car).SetActiveIfAlive(false);
            }
        }
    }

    /// <summary>
    /// One model's pedal lamps: either textures put on its lamp material, or lamp objects switched; and for the
    /// models whose brake lamps go out on every brake release, what the release switches.
    /// </summary>
    private sealed record PedalLampRow
    {
        /// <summary>
        /// Used only together with a texture for the requested lamp state; rows that switch objects
        /// leave it null.
        /// </summary>
        public Func<CarControleScriptAndroid, Material?>? Material { get; init; }

        public Func<CarControleScriptAndroid, Texture?>? BrakeTexture { get; init; }

        public Func<CarControleScriptAndroid, Texture?>? IdleTexture { get; init; }

        public Func<CarControleScriptAndroid, Texture?>? ReverseTexture { get; init; }

        public LampSwitch Brake { get; init; } = LampSwitch.None;

        public LampSwitch Idle { get; init; } = LampSwitch.None;

        public LampSwitch Reverse { get; init; } = LampSwitch.None;

        /// <summary>
        /// Applied by ReleasePedalLamps apart from Idle and Reverse, so brake lamps listed here go
        /// out without the lever's lamps being touched.
        /// </summary>
        public LampSwitch Release { get; init; } = LampSwitch.None;

        /// <summary>
        /// When true, a release with the key off leaves the lamps as they are. When false, the
        /// release switches them whatever the key says.
        /// </summary>
        public bool ReleaseNeedsEngine { get; init; }

        /// <summary>The danger-brake flashing: off and on.</summary>
        public LampSwitch? FlashOff { get; init; }

        /// <summary>
        /// Set it together with FlashOff: HasDangerBrake looks at FlashOff alone, but FlashStep
        /// needs both and otherwise does nothing.
        /// </summary>
        public LampSwitch? FlashOn { get; init; }
    }

    /// <summary>
    /// Indexed by car number, so the order of the rows matters and a model without pedal lamps
    /// keeps its place with null, as index 12 does. The number in a lamp's name is not the index:
    /// row 3 uses CarMaterial_11 and row 13 uses CarMaterial_12. The delegates take the car as an
    /// argument, so one table serves every instance and reads the fields as they stand when a
    /// switch is applied.
    /// </summary>
    private static readonly PedalLampRow?[] PedalLamps =
    [
        Textures(c => c.CarMaterial_0, c => c.AccentbrakeLig, c => c.AccentidleLig, c => c.AccentreverseLig),
        Textures(c => c.CarMaterial_1, c => c.TruckbrakeLig, c => c.TruckidleLig, c => c.TruckreverseLig),
        Textures(c => c.CarMaterial_2, c => c.BusbrakeLig, c => c.BusidleLig, c => c.BusreverseLig),
        Objects([c => c.CarMaterial_11], [c => c.CarMaterial_11], [c => c.CarMaterial_11], []),
        Textures(c => c.CarMaterial_4, c => c.SparkbrakeLig, c => c.SparkidleLig, c => c.SparkreverseLig),
        Textures(c => c.CarMaterial_5, c => c.LamborbrakeLig, c => c.LamboridleLig, c => c.LamborreverseLig),
        Textures(c => c.CarMaterial_6, c => c.NewCar_1_brakeLig, c => c.NewCar_1_idleLig, c => c.NewCar_1_reverseLig),
        Textures(c => c.CarMaterial_7, c => c.NewCar_2_brakeLig, c => c.NewCar_2_idleLig, c => c.NewCar_2_reverseLig),
        Textures(c => c.CarMaterial_8, c => c.brakeLig, c => c.idleLig, c => c.reverseLig),
        Textures(c => c.CarMaterial_9, c => c.K9_brakeLig, c => c.K9_idleLig, c => c.K9_reverseLig),
        Objects([c => c.CarMaterial_10L, c => c.CarMaterial_10R], [c => c.CarMaterial_10L, c => c.CarMaterial_10R], [c => c.CarMaterial_10L, c => c.CarMaterial_10R], []),
        Objects([c => c.CarMaterial_11L, c => c.CarMaterial_11R], [c => c.CarMaterial_11L, c => c.CarMaterial_11R, c => c.CarMaterial_11C],
            [c => c.CarMaterial_11L, c => c.CarMaterial_11R, c => c.CarMaterial_11C], []) with
        {
            FlashOff = new([], [c => c.CarMaterial_11L, c => c.CarMaterial_11R]),
            FlashOn = new([c => c.CarMaterial_11L, c => c.CarMaterial_11R], []),
        },
        null,
        Textures(c => c.CarMaterial_12, c => c.Lykan_brakeLig, c => c.Lykan_idleLig, c => c.Lykan_reverseLig),
        Textures(c => c.CarMaterial_14, c => c.Sorento_brakeLig, c => c.Sorento_idleLig, c => c.Sorento_reverseLig),
        VenenoLamps(),
        VenenoLamps(),
        Textures(c => c.CarMaterial_16, c => c.G70_brakeLig, c => c.G70_idleLig, c => c.G70_reverseLig),
        Objects([c => c.CarMaterial_17], [c => c.CarMaterial_17], [], [c => c.CarMaterial_17]),
        new PedalLampRow
        {
            Brake = new([c => c.CarMaterial_19, c => c.CarMaterial_19C], []),
            Idle = new([], [c => c.CarMaterial_19, c => c.CarMaterial_19C, c => c.CarMaterial_19Reverse]),
            Reverse = new([c => c.CarMaterial_19Reverse], [c => c.CarMaterial_19, c => c.CarMaterial_19C]),
        },
        new PedalLampRow
        {
            Brake = new([c => c.CarMaterial_20, c => c.CarMaterial_20_L, c => c.CarMaterial_20_R], [c => c.CarMaterial_20_L2, c => c.CarMaterial_20_R2]),
            Idle = new([c => c.CarMaterial_20_L2, c => c.CarMaterial_20_R2], [c => c.CarMaterial_20, c => c.CarMaterial_20_L, c => c.CarMaterial_20_R, c => c.CarMaterial_20Reverse]),
            Reverse = new([c => c.CarMaterial_20_L2, c => c.CarMaterial_20_R2, c => c.CarMaterial_20Reverse], [c => c.CarMaterial_20, c => c.CarMaterial_20_L, c => c.CarMaterial_20_R]),
        },
        new PedalLampRow
        {
            Brake = new([c => c.CarMaterial_21], [c => c.CarMaterial_21Back]),
            Release = new([c => c.CarMaterial_21Back], [c => c.CarMaterial_21]),
            FlashOff = new([c => c.CarMaterial_21Back], [c => c.CarMaterial_21]),
            FlashOn = new([c => c.CarMaterial_21], [c => c.CarMaterial_21Back]),
        },
        new PedalLampRow
        {
            Brake = new([c => c.TeslaBreakLight], [c => c.TeslaRLight]),
            Release = new([c => c.TeslaRLight], [c => c.TeslaBreakLight]),
            ReleaseNeedsEngine = true,
            Idle = new([], [c => c.CarMaterial_22Reverse]),
            Reverse = new([c => c.CarMaterial_22Reverse], []),
            FlashOff = new([c => c.TeslaRLight], [c => c.TeslaBreakLight]),
            FlashOn = new([c => c.TeslaBreakLight], [c => c.TeslaRLight]),
        },
        new PedalLampRow
        {
            Brake = new([c => c.N74BreakLight], []),
            Release = new([], [c => c.N74BreakLight]),
            ReleaseNeedsEngine = true,
            Idle = new([], [c => c.CarMaterial_23Reverse]),
            Reverse = new([c => c.CarMaterial_23Reverse], []),
            FlashOff = new([], [c => c.N74BreakLight]),
            FlashOn = new([c => c.N74BreakLight], []),
        },
        new PedalLampRow
        {
            Brake = new([c => c.MustangBreakLight], [c => c.MustangRearLight]),
            Release = new([c => c.MustangRearLight], [c => c.MustangBreakLight]),
            ReleaseNeedsEngine = true,
        },
    ];

    /// <summary>The models that flash their brake lamps after a hard stop from speed.</summary>
    public static bool HasDangerBrake(int car) => CarNumber.IsValid(car) && PedalLamps[car]?.FlashOff is not null;

    /// <summary>The danger-brake flashing, step 1 of 7: lamps off.</summary>
    public virtual void DangerBrake()
    {
        if (HasDangerBrake(SaveData))
        {
            FlashStep(on: false, DangerBrake2);
        }
    }

    /// <summary>
    /// Steps 2 to 6 alternate on and off, each asked for DangerBrakeStep after the one before. With
    /// step 1 at 0 s the lamps come on at about 0.15, 0.45 and 0.75 s and go off at 0.30, 0.60 and
    /// 0.90 s, the last being step 7.
    /// </summary>
    public virtual void DangerBrake2() => FlashStep(on: true, DangerBrake3);

    public virtual void DangerBrake3() => FlashStep(on: false, DangerBrake4);

    public virtual void DangerBrake4() => FlashStep(on: true, DangerBrake5);

    public virtual void DangerBrake5() => FlashStep(on: false, DangerBrake6);

    public virtual void DangerBrake6() => FlashStep(on: true, DangerBrake7);

    /// <summary>The last step: off, armed again, and on again while the brake is still held.</summary>
    public virtual void DangerBrake7()
    {
        // Ends the chain with the lamps off, which also settles a brake let go during the
        // flashing, after which a later step may have lit them again.
        FlashStep(on: false, next: null);
        // WatchDangerBrake starts a sequence only while this is 1 and clears it first, so two
        // sequences do not overlap. If torque and speed are still high enough, the next frame may
        // start another.
        DangerBrakeint = 1;
        if (breakon == 1)
        {
            // Runs in the same call as the off step, so a held brake keeps its lamps lit.
            FlashStep(on: true, next: null);
        }
    }

    private void FlashStep(bool on, Action? next)
    {
        // Binds both switches or leaves; leaving schedules no further step.
        if (!CarNumber.IsValid(SaveData) || PedalLamps[SaveData] is not { FlashOff: { } off, FlashOn: { } onSwitch })
        {
            return;
        }

        (on ? onSwitch : off).Apply(this);
        if (next is not null)
        {
            Invoke(next, DangerBrakeStep);
        }
    }

    /// <summary>Brake lamps on a press with the engine on; the lever's lamps on a release.</summary>
    private void SwitchPedalLamps(PedalLamp which)
    {
        // Index 12 has a null row and stops here. The engine key is not tested in this method, so
        // that condition rests with the caller.
        if (!CarNumber.IsValid(SaveData) || PedalLamps[SaveData] is not { } row)
        {
            return;
        }

        // A row fills one side of the pair and leaves the other idle: texture rows have empty
        // switches, object rows have null textures. Row 21 defines neither for Idle or Reverse, so
        // those calls change nothing on it.
        var (texture, switches) = which switch
        {
            PedalLamp.Brake => (row.BrakeTexture, row.Brake),
            PedalLamp.Idle => (row.IdleTexture, row.Idle),
            _ => (row.ReverseTexture, row.Reverse),
        };
        // For car 0 a press puts AccentbrakeLig on CarMaterial_0. The texture stays until another
        // call replaces it, so a release has to ask for Idle or Reverse.
        if (row.Material?.Invoke(this) is { } material && texture is not null)
        {
            material.MainTexture = texture(this);
        }

        switches.Apply(this);
    }

    /// <summary>The models whose brake lamps are separate objects put them out on every release.</summary>
    private void ReleasePedalLamps()
    {
        // Rows without a Release, such as all the texture rows, pass this test but apply the empty
        // switch.
        if (CarNumber.IsValid(SaveData) && PedalLamps[SaveData] is { } row && (!row.ReleaseNeedsEngine || EngineOn))
        {
            row.Release.Apply(this);
        }
    }

    /// <summary>
    /// Sets no flash switches, so a model built this way never has the danger-brake flashing.
    /// </summary>
    private static PedalLampRow Textures(
        Func<CarControleScriptAndroid, Material?> material,
        Func<CarControleScriptAndroid, Texture?> brake,
        Func<CarControleScriptAndroid, Texture?> idle,
        Func<CarControleScriptAndroid, Texture?> reverse) =>
        new() { Material = material, BrakeTexture = brake, IdleTexture = idle, ReverseTexture = reverse };

    /// <summary>Lamp objects shown for the brake, hidden when idle, and shown or hidden for reverse.</summary>
    private static PedalLampRow Objects(
        Func<CarControleScriptAndroid, GameObject?>[] brake,
        Func<CarControleScriptAndroid, GameObject?>[] idleHidden,
        Func<CarControleScriptAndroid, GameObject?>[] reverseShown,
        Func<CarControleScriptAndroid, GameObject?>[] reverseHidden) =>
        new() { Brake = new(brake, []), Idle = new([], idleHidden), Reverse = new(reverseShown, reverseHidden) };

    /// <summary>
    /// Builds the rows for indexes 15 and 16, which share the same three lamp objects; reverse
    /// lights the same ones as the brake.
    /// </summary>
    private static PedalLampRow VenenoLamps() =>
        Objects([c => c.CarMaterial_15L, c => c.CarMaterial_15R, c => c.CarMaterial_15C], [c => c.CarMaterial_15L, c => c.CarMaterial_15R, c => c.CarMaterial_15C],
            [c => c.CarMaterial_15L, c => c.CarMaterial_15R, c => c.CarMaterial_15C], []);
}
