namespace DrivingExam.Game.CockpitExam;

/// <summary>Values the road-test triggers write on the scene controller's blackboard and read from the cockpit.</summary>
public static class SceneJuhangBlackboard
{
    /// <summary><c>CollName</c> while the car is inside a signalled stop-line zone.</summary>
    public const int AtStopLine = 1000;

    /// <summary>The cockpit's <c>audiovar</c> once the start guide is done and the exam car is on the course.</summary>
    public const int ExamUnderWay = 6;

    /// <summary><c>Rightturn</c> once the car has waited properly at a signalled stop line.</summary>
    public const int WaitedAtStopLine = 7;
}
