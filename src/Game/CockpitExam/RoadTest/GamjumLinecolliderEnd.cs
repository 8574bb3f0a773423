using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The zone at the course's end: it announces the end box on the way in and starts it on the way out.</summary>
public class GamjumLinecolliderEnd : ZoneTrigger
{
    private const int EndZoneIn = 18;
    private const int EndZoneOut = 19;

    private static readonly Dictionary<int, int> Penalties = new()
    {
        [888] = 14, [999] = 15, [666] = 16, [222] = 20,
    };

    /// <summary>The end-box sign shown on the way in.</summary>
    public GameObject? EndJucha;

    private protected override void EnterSpot(int collName) => RaiseFrom(Penalties, collName);

    private protected override void EnterEndZone()
    {
        imt3?.VoiceMessage(EndZoneIn);
        imt3?.EndMessage();
        EndJucha.SetActiveIfAlive(true);
    }

    private protected override void LeaveEndZone() => imt3?.VoiceMessage(EndZoneOut);
}
