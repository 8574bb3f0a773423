namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// The phases a signal head shows in its <c>vPos</c>. Readers compare them for exact equality, so writers and readers
/// use these same single-precision constants.
/// </summary>
public static class SignalPhase
{
    // The ordinary light.
    public const float Green = 0.21f;
    public const float YellowAfterGreen = 0.01f;
    public const float RedWithLeftArrow = 0.415f;
    public const float Yellow = 0.6f;
    public const float Red = 0.79f;

    // The simultaneous-signal light: one arm's straight and left turn go together.
    public const float GreenWithLeftArrow = 0.345f;
    public const float SimultaneousYellow = 0.56f;
    public const float SimultaneousRed = 0.78f;

    /// <summary>A course sign that is no light: its zones always count as passed on green.</summary>
    public const float FixedSign = 1.56f;

    // The three-way lights: 0.125 is the left head's red with left arrow and the other head's green.
    public const float ThreeWayGo = 0.125f;
    public const float ThreeWayYellow = 0.415f;
    public const float ThreeWayRed = 0.71f;

    // Walk signals.
    public const float Walk = 0f;
    public const float DontWalk = 0.5f;
}
