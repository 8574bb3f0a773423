using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>One switch of a light's table: from a phase to the next, the new phase's countdown and its lamp.</summary>
internal readonly record struct LightStep(float From, float To, float Countdown, int Lamp);

/// <summary>
/// A light class's data: its phase table, whether it switches when the countdown reaches 0 or only once it is below,
/// and its enable step (countdown, lamp, and the phase it sets, or none to keep the scene's).
/// </summary>
internal sealed record LightPlan(LightStep[] Steps, bool SwitchesAtZero, float? EnableCountdown = null, int EnableLamp = 0, float? EnablePhase = null);

/// <summary>
/// A traffic light: each frame it counts its phase down and, when the phase has run out, takes the next phase, its
/// countdown and its lamp from its class's table. A phase the table does not hold leaves the light as it is for good.
/// </summary>
public abstract class TrafficLight : SignalHead
{
    private protected abstract LightPlan Plan { get; }

    /// <summary>The class's lamp objects, in the order its table numbers them.</summary>
    private protected abstract GameObject?[] Lamps { get; }

    protected override void Update()
    {
        mytimerSign -= Time.DeltaTime;
        var plan = Plan;
        if (mytimerSign > 0f || (mytimerSign == 0f && !plan.SwitchesAtZero))
        {
            return;
        }

        foreach (var step in plan.Steps)
        {
            if (step.From == vPos)
            {
                vPos = step.To;
                mytimerSign = step.Countdown;
                ShowPhase(step.Lamp);
                return;
            }
        }
    }

    private protected override void EnableStep()
    {
        var plan = Plan;
        if (plan.EnableCountdown is not { } countdown)
        {
            return;
        }

        mytimerSign = countdown;
        vPos = plan.EnablePhase ?? vPos;
        ShowPhase(plan.EnableLamp);
    }

    /// <summary>Shows exactly the lamp of the phase, every other lamp of the head off.</summary>
    private protected virtual void ShowPhase(int lamp)
    {
        var lamps = Lamps;
        for (var i = 0; i < lamps.Length; i++)
        {
            lamps[i].SetActiveIfAlive(i == lamp);
        }
    }
}
