using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>One lamp a blink routine switches: its on-phase state is lit, or dark for an inverted lamp.</summary>
internal readonly record struct BlinkLamp(Action<GearSwich, bool> Set)
{
    public static BlinkLamp Shown(Func<GearSwich, GameObject?> lamp) => new((g, on) => lamp(g).SetActiveIfAlive(on));

    public static BlinkLamp Inverted(Func<GearSwich, GameObject?> lamp) => new((g, on) => lamp(g).SetActiveIfAlive(!on));

    public static BlinkLamp Lens(Func<GearSwich, LensFlare?> lens) => new((g, on) =>
    {
        if (lens(g) is { IsDestroyed: false } flare)
        {
            flare.Enabled = on;
        }
    });
}

/// <summary>How a model shows its turn signals.</summary>
internal enum SignalStyle
{
    /// <summary>The blink routines switch the model's lamps.</summary>
    Blinking,

    /// <summary>Lamps that stay lit while the signal is on; the routine blinks only the dashboard arrow (8, 22).</summary>
    Steady,

    /// <summary>Three lamps a side lit one after the other (24).</summary>
    Sweep,
}

/// <summary>A model's signal and hazard lamps and its head-lamp object.</summary>
internal sealed record SignalRow
{
    public SignalStyle Style { get; init; }

    public BlinkLamp[] Left { get; init; } = [];

    public BlinkLamp[] Right { get; init; } = [];

    public BlinkLamp[] Hazard { get; init; } = [];

    /// <summary>The steady lamps of the left and right side.</summary>
    public Func<GearSwich, GameObject?>? SteadyLeft { get; init; }

    public Func<GearSwich, GameObject?>? SteadyRight { get; init; }

    /// <summary>The head-lamp object switched with either beam.</summary>
    public Func<GearSwich, GameObject?>? HeadLamp { get; init; }
}

/// <summary>The signal, hazard and head lamps by car number.</summary>
internal static class SignalLampTable
{
    private static readonly SignalRow Corners = new()
    {
        Left = [BlinkLamp.Lens(g => g.LensFL), BlinkLamp.Lens(g => g.LensRL)],
        Right = [BlinkLamp.Lens(g => g.LensFR), BlinkLamp.Lens(g => g.LensRR)],
        Hazard = [BlinkLamp.Lens(g => g.LensFL), BlinkLamp.Lens(g => g.LensFR), BlinkLamp.Lens(g => g.LensRL), BlinkLamp.Lens(g => g.LensRR)],
    };

    private static readonly SignalRow[] Rows = Build();

    public static SignalRow Get(int car) => CarNumber.IsValid(car) ? Rows[car] : Corners;

    private static SignalRow[] Build()
    {
        var rows = new SignalRow[CarNumber.Count];
        Array.Fill(rows, Corners);
        rows[CarNumber.R8] = new() { Style = SignalStyle.Steady, SteadyLeft = g => g.R8ArrowLightL, SteadyRight = g => g.R8ArrowLightR };
        rows[CarNumber.LaFerrari] = Pair(g => g.NoFarrariLight_L, g => g.NoFarrariLight_R) with { HeadLamp = g => g.NoFarrariHeadLight };
        rows[CarNumber.Lykan] = WithLenses(g => g.LykanLight_L, g => g.LykanLight_R);
        rows[CarNumber.Veneno] = WithLenses(g => g.VenenoLight_L, g => g.VenenoLight_R);
        rows[CarNumber.VenenoRs] = rows[CarNumber.Veneno];
        rows[CarNumber.G70] = new()
        {
            Left = [BlinkLamp.Shown(g => g.G70Light_L), BlinkLamp.Shown(g => g.G70Light_L2)],
            Right = [BlinkLamp.Shown(g => g.G70Light_R)],
            Hazard = [BlinkLamp.Shown(g => g.G70Light_R), BlinkLamp.Shown(g => g.G70Light_L), BlinkLamp.Shown(g => g.G70Light_L2)],
            HeadLamp = g => g.G70HeadLight,
        };

        // The Camaro's day lamps double as signals: dark while the signal is lit.
        rows[CarNumber.Camaro] = new()
        {
            Left = [BlinkLamp.Inverted(g => g.CamaroLight_L)],
            Right = [BlinkLamp.Inverted(g => g.CamaroLight_R)],
            Hazard = [BlinkLamp.Inverted(g => g.CamaroLight_L), BlinkLamp.Inverted(g => g.CamaroLight_R)],
            HeadLamp = g => g.CamaroHeadLight,
        };
        rows[CarNumber.Mclaren] = Pair(g => g.MclarenLight_L, g => g.MclarenLight_R) with { HeadLamp = g => g.MclarenHeadLight };
        BlinkLamp[] sianLeft = [BlinkLamp.Shown(g => g.SianLight_L), BlinkLamp.Shown(g => g.SianLight_L2), BlinkLamp.Shown(g => g.SianRearLightLOn), BlinkLamp.Inverted(g => g.SianRearLightLOff)];
        BlinkLamp[] sianRight = [BlinkLamp.Shown(g => g.SianLight_R), BlinkLamp.Shown(g => g.SianLight_R2), BlinkLamp.Shown(g => g.SianRearLightROn), BlinkLamp.Inverted(g => g.SianRearLightROff)];
        rows[CarNumber.Sian] = new() { Left = sianLeft, Right = sianRight, Hazard = [.. sianLeft, .. sianRight], HeadLamp = g => g.SianHeadLightLed };
        rows[CarNumber.Bolide] = Pair(g => g.BolideLight_L, g => g.BolideLight_R) with { HeadLamp = g => g.BolideHeadLightOn };
        rows[CarNumber.Tesla] = new()
        {
            Style = SignalStyle.Steady,
            SteadyLeft = g => g.TeslaArrowLightL,
            SteadyRight = g => g.TeslaArrowLightR,
            HeadLamp = g => g.TeslaHeadLightOn,
        };
        rows[CarNumber.N74] = Pair(g => g.N74Light_L, g => g.N74Light_R) with { HeadLamp = g => g.N74HeadLightOn };
        rows[CarNumber.Mustang] = new() { Style = SignalStyle.Sweep, HeadLamp = g => g.MustangHeadLightOn };
        return rows;
    }

    private static SignalRow Pair(Func<GearSwich, GameObject?> left, Func<GearSwich, GameObject?> right) => new()
    {
        Left = [BlinkLamp.Shown(left)],
        Right = [BlinkLamp.Shown(right)],
        Hazard = [BlinkLamp.Shown(left), BlinkLamp.Shown(right)],
    };

    private static SignalRow WithLenses(Func<GearSwich, GameObject?> left, Func<GearSwich, GameObject?> right) => new()
    {
        Left = [BlinkLamp.Lens(g => g.LensFL), BlinkLamp.Shown(left)],
        Right = [BlinkLamp.Lens(g => g.LensFR), BlinkLamp.Shown(right)],
        Hazard = [BlinkLamp.Lens(g => g.LensFL), BlinkLamp.Lens(g => g.LensFR), BlinkLamp.Shown(left), BlinkLamp.Shown(right)],
    };
}
