namespace DrivingExam.Game.Car;

/// <summary>The wind settings of the jet and wind sources.</summary>
public sealed class AdvancedSetttings
{
    public float windMinDistance = 10f;
    public float windMaxDistance = 100f;
    public float windDopplerLevel = 1f;
    public float windMasterVolume = 0.5f;
}
