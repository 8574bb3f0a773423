namespace DrivingExam.Game.CockpitExam;

/// <summary>A school zone: 30.</summary>
public class SafeZoneEnt : SchoolZone
{
    private protected override int ChimeAt => 30;
}
