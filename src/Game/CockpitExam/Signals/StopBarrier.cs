using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A stop barrier for AI traffic: every 0.3 s (first 0.1 s after set-up) it samples its signal and shows its barrier
/// object, tagged "AIStopWall", while the signal holds its lane, and hides it while the lane may go.
/// </summary>
public abstract class StopBarrier : Behaviour
{
    private const float FirstSample = 0.1f;
    private const float SampleEvery = 0.3f;

    /// <summary>The barrier object the AI cars' sensor brakes for.</summary>
    public GameObject? CollinderN;

    /// <summary>The lane rule.</summary>
    public int CollName;

    protected override void Start() => InvokeRepeating(Corout, FirstSample, SampleEvery);

    /// <summary>One sample: closed, open, or as it was when the signal's state is not in the rule.</summary>
    public void Corout()
    {
        if (Closed() is { } closed)
        {
            CollinderN.SetActiveIfAlive(closed);
        }
    }

    private protected abstract bool? Closed();
}
