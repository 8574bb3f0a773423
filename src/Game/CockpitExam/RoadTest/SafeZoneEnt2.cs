namespace DrivingExam.Game.CockpitExam;

/// <summary>A slow zone of the open road: 100.</summary>
public class SafeZoneEnt2 : SchoolZone
{
    private protected override int ChimeAt => 100;
}
