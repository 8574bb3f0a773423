using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A self-timed signal head: a countdown and a phase, nothing else. The heads of one crossing stay in step only by
/// being enabled together with cycles of one length, so a head runs its enable step at its first enabling only; enabled
/// again after a pause it goes on from the phase, countdown and lamps it was frozen in.
/// </summary>
public abstract class SignalHead : Behaviour
{
    /// <summary>Seconds left in the phase.</summary>
    public float mytimerSign = 3f;

    /// <summary>The phase shown, a <see cref="SignalPhase"/> value.</summary>
    public float vPos;

    private bool enabledBefore;

    protected override void OnEnable()
    {
        if (enabledBefore)
        {
            return;
        }

        enabledBefore = true;
        EnableStep();
    }

    /// <summary>The class's own first enabling: its start countdown, phase and lamps.</summary>
    private protected abstract void EnableStep();
}
