namespace DrivingExam.Game.CockpitExam;

/// <summary>The mountain road's slow zone: 50, and its exit sound on every way out.</summary>
public class SafeZoneEntMountain : SchoolZone
{
    private protected override int ChimeAt => 50;

    private protected override bool ExitSoundAlways => true;
}
