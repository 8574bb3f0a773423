namespace DrivingExam.Game.CockpitExam;

/// <summary>A zone along the course: penalty spots, the school zone, a crossing, off-route spots, the left-turn lane.</summary>
public class GamjumLinecollider : ZoneTrigger
{
    private static readonly Dictionary<int, int> Penalties = new()
    {
        [703] = 36, [888] = 14, [999] = 15, [666] = 16, [41] = 36, [222] = 20,
    };

    private protected override void EnterSpot(int collName)
    {
        if (collName == 40)
        {
            imt3?.CrossMessage();
        }
        else
        {
            RaiseFrom(Penalties, collName);
        }
    }
}
