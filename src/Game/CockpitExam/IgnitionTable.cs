using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A step the key schedules after a start; the hover mode skips it on the models that can hover.</summary>
internal readonly record struct DelayedStart(Func<GearSwich, Action> Step, float Delay, bool SkippedWhileHovering = false);

/// <summary>What the key does for one model: its start sound, the running sound and lamps that follow, and what the key-off puts out.</summary>
internal sealed record IgnitionRow
{
    public required Func<GearSwich, AudioSource?> StartSource { get; init; }

    public DelayedStart[] Delayed { get; init; } = [];

    public Func<GearSwich, GameObject?>[] ShownAtStart { get; init; } = [];

    /// <summary>The model's running-sound object comes on with the start itself.</summary>
    public bool RunningSoundAtStart { get; init; }

    /// <summary>The model has a running-sound object that the key-off hides.</summary>
    public bool RunningSoundObject { get; init; }

    /// <summary>The Mustang's body shows its lit texture while the engine runs.</summary>
    public bool LitBody { get; init; }

    /// <summary>Start sources besides its own that the model keeps when the others are destroyed.</summary>
    public Func<GearSwich, AudioSource?>[] KeptSources { get; init; } = [];

    public Func<GearSwich, AudioSource?>? KeyOffSource { get; init; }

    public Func<GearSwich, GameObject?>[] HiddenAtKeyOff { get; init; } = [];

    public Func<GearSwich, GameObject?>[] ShownAtKeyOff { get; init; } = [];
}

/// <summary>The key's behaviour by car number.</summary>
internal static class IgnitionTable
{
    private const float RunningSoundDelay = 3f;

    /// <summary>The model start sources that a start outside the course test destroys unless the model keeps them.</summary>
    public static readonly Func<GearSwich, AudioSource?>[] DisposableSources =
    [
        g => g.carenginAudioR8, g => g.carenginAudioCamaro, g => g.carenginAudioLambo, g => g.carenginAudioFerrari,
        g => g.carenginAudioBugatti, g => g.carenginAudioLykan, g => g.carenginAudioMclaren, g => g.carenginAudioSian,
        g => g.carenginAudioBolide, g => g.carenginAudioTesla, g => g.carenginAudioTeslaOff, g => g.carenginAudioN74,
        g => g.carenginAudioN74Off,
    ];

    /// <summary>Every step a start may schedule; the key-off cancels those still pending.</summary>
    public static readonly Func<GearSwich, Action>[] RunningSoundSteps =
    [
        g => g.EngineSoundOn, g => g.EngineSoundOn2, g => g.EngineSoundOn3, g => g.EngineSoundOn4, g => g.EngineSoundOn5,
        g => g.EngineSoundOn6, g => g.EngineSoundOn7, g => g.EngineSoundOn8, g => g.EngineSoundOn9, g => g.EngineSoundOn10,
        g => g.EngineSoundOn11, g => g.EngineSoundOn11_2, g => g.EngineSoundOn12_2, g => g.EngineSoundOn13,
        g => g.EngineSoundOn13_2, g => g.EngineSoundOn13_3,
    ];

    private static readonly IgnitionRow Plain = new() { StartSource = g => g.carenginAudio };

    private static readonly IgnitionRow[] Rows = Build();

    public static IgnitionRow Get(int car) => CarNumber.IsValid(car) ? Rows[car] : Plain;

    private static IgnitionRow[] Build()
    {
        var rows = new IgnitionRow[CarNumber.Count];
        Array.Fill(rows, Plain);
        rows[CarNumber.Bugatti] = Sports(g => g.carenginAudioBugatti, new DelayedStart(g => g.EngineSoundOn3, RunningSoundDelay));
        rows[CarNumber.LamborAven] = Sports(g => g.carenginAudioLambo, new DelayedStart(g => g.EngineSoundOn5, RunningSoundDelay));
        rows[CarNumber.LamboSentena] = Sports(g => g.carenginAudioLambo, new DelayedStart(g => g.EngineSoundOn, RunningSoundDelay));
        rows[CarNumber.R8] = Sports(g => g.carenginAudioR8, new DelayedStart(g => g.EngineSoundOn8, RunningSoundDelay));
        rows[CarNumber.Ferrari] = Sports(g => g.carenginAudioFerrari, new DelayedStart(g => g.EngineSoundOn2, RunningSoundDelay));
        rows[CarNumber.LaFerrari] = Sports(g => g.carenginAudioFerrari, new DelayedStart(g => g.EngineSoundOn4, RunningSoundDelay)) with
        {
            ShownAtStart = [g => g.NoFarrariDayLight],
            HiddenAtKeyOff = [g => g.NoFarrariDayLight],
        };
        rows[CarNumber.Lykan] = Sports(g => g.carenginAudioLykan, new DelayedStart(g => g.EngineSoundOn6, RunningSoundDelay, SkippedWhileHovering: true));
        rows[CarNumber.Veneno] = Sports(g => g.carenginAudioLambo, new DelayedStart(g => g.EngineSoundOn7, RunningSoundDelay, SkippedWhileHovering: true));
        rows[CarNumber.VenenoRs] = rows[CarNumber.Veneno];
        rows[CarNumber.G70] = Sports(g => g.carenginAudio, new DelayedStart(g => g.EngineSoundOn9, RunningSoundDelay, SkippedWhileHovering: true));
        rows[CarNumber.Camaro] = Sports(g => g.carenginAudioCamaro, new DelayedStart(g => g.EngineSoundOn10, RunningSoundDelay)) with
        {
            HiddenAtKeyOff = [g => g.CamaroLight_L, g => g.CamaroLight_R],
        };

        // The flame shows from 2.2 s until the running sound and the day lamps come on at 3 s.
        rows[CarNumber.Mclaren] = Sports(
            g => g.carenginAudioMclaren,
            new DelayedStart(g => g.EngineSoundOn11, RunningSoundDelay, SkippedWhileHovering: true),
            new DelayedStart(g => g.EngineSoundOn11_2, 2.2f, SkippedWhileHovering: true)) with
        {
            HiddenAtKeyOff = [g => g.MclarenLight_L, g => g.MclarenLight_R],
        };
        rows[CarNumber.Sian] = Sports(g => g.carenginAudioSian, new DelayedStart(g => g.EngineSoundOn12_2, 1.2f)) with
        {
            HiddenAtKeyOff =
            [
                g => g.SianLight_L, g => g.SianLight_R, g => g.SianLight_L2, g => g.SianLight_R2, g => g.SianLight_TurnOn,
                g => g.SianHeadLightOn, g => g.SianRearLightLOn, g => g.SianRearLightROn,
            ],
            ShownAtKeyOff = [g => g.SianHeadLightOff, g => g.SianRearLightLOff, g => g.SianRearLightROff],
        };

        // The flame shows with the running sound at 2.5 s and goes at 3 s.
        rows[CarNumber.Bolide] = Sports(
            g => g.carenginAudioBolide,
            new DelayedStart(g => g.EngineSoundOn13, 2.5f),
            new DelayedStart(g => g.EngineSoundOn13_2, 2.5f),
            new DelayedStart(g => g.EngineSoundOn13_3, RunningSoundDelay)) with
        {
            HiddenAtKeyOff = [g => g.BolideLight_L, g => g.BolideLight_R],
        };
        rows[CarNumber.Tesla] = Sports(g => g.carenginAudioTesla) with
        {
            ShownAtStart = [g => g.TeslaRearLight, g => g.TeslaHeadLight],
            RunningSoundAtStart = true,
            KeptSources = [g => g.carenginAudioTesla, g => g.carenginAudioTeslaOff, g => g.carenginAudioN74, g => g.carenginAudioN74Off],
            KeyOffSource = g => g.carenginAudioTeslaOff,
            HiddenAtKeyOff = [g => g.TeslaRearLight, g => g.TeslaHeadLight, g => g.imt?.TeslaBreakLight],
        };
        rows[CarNumber.N74] = Sports(g => g.carenginAudioN74) with
        {
            ShownAtStart = [g => g.N74HeadLight],
            RunningSoundAtStart = true,
            KeptSources = [g => g.carenginAudioN74Off],
            KeyOffSource = g => g.carenginAudioN74Off,
            HiddenAtKeyOff = [g => g.N74HeadLight, g => g.imt?.N74BreakLight],
        };
        rows[CarNumber.Mustang] = Sports(g => g.carenginAudioMustang) with
        {
            ShownAtStart = [g => g.MustangHeadLight],
            RunningSoundAtStart = true,
            LitBody = true,
            KeptSources = [g => g.carenginAudioN74Off],
            HiddenAtKeyOff = [g => g.MustangHeadLight],
        };
        return rows;
    }

    private static IgnitionRow Sports(Func<GearSwich, AudioSource?> source, params DelayedStart[] delayed) =>
        new() { StartSource = source, Delayed = delayed, RunningSoundObject = true };
}
