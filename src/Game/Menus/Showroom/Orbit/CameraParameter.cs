namespace DrivingExam.Game.Menus;

/// <summary>How the showroom camera orbits: its angle limits, how fast it eases and how far a drag turns it.</summary>
public sealed record CameraParameter
{
    public bool limitXAngle;
    public float minXAngle;
    public float maxXAngle;
    public bool limitYAngle;
    public float minYAngle;
    public float maxYAngle;

    /// <summary>Each frame the angles cover this times the physics step of the way to their target.</summary>
    public float orbitSensitive;

    /// <summary>Degrees per pixel of drag.</summary>
    public float mouseMoveRotio;
}
