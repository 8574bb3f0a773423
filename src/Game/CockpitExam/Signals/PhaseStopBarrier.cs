namespace DrivingExam.Game.CockpitExam;

/// <summary>One lane rule of the barriers that read a light: its codes, the phase that opens it, the phases that close it.</summary>
internal sealed record BarrierRule(int[] Codes, float Open, float[] Closed);

/// <summary>A barrier that reads the phase of a traffic light and opens or closes by its class's rule table.</summary>
public abstract class PhaseStopBarrier<TLight> : StopBarrier
    where TLight : TrafficLight
{
    /// <summary>The light read.</summary>
    public TLight? imtS;

    /// <summary>The last phase read.</summary>
    public float StopLineY;
    public float StopLineX;

    private protected abstract BarrierRule[] Rules { get; }

    /// <summary>Whether a sample copies the phase into <see cref="StopLineX"/> too.</summary>
    private protected virtual bool ReadsX => true;

    private protected override bool? Closed()
    {
        if (imtS is not { IsDestroyed: false } light)
        {
            return null;
        }

        StopLineY = light.vPos;
        if (ReadsX)
        {
            StopLineX = light.vPos;
        }

        foreach (var rule in Rules)
        {
            if (!rule.Codes.Contains(CollName))
            {
                continue;
            }

            if (StopLineY == rule.Open)
            {
                return false;
            }

            return rule.Closed.Contains(StopLineY) ? true : null;
        }

        return null;
    }
}

/// <summary>The rule table of the barriers on the lanes of the four-arm crossing's lights.</summary>
internal static class FourArmBarrierRules
{
    private static readonly float[] OrdinaryStops = [SignalPhase.RedWithLeftArrow, SignalPhase.Yellow, SignalPhase.YellowAfterGreen, SignalPhase.Red];

    public static BarrierRule[] Rules { get; } =
    [
        new([31, 32], SignalPhase.GreenWithLeftArrow, [SignalPhase.SimultaneousRed, SignalPhase.SimultaneousYellow]),
        new([41], SignalPhase.RedWithLeftArrow, [SignalPhase.Green, SignalPhase.Yellow, SignalPhase.YellowAfterGreen, SignalPhase.Red]),
        new([42, 43], SignalPhase.Green, OrdinaryStops),
    ];
}
