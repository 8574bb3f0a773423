namespace DrivingExam.Game.CockpitExam;

/// <summary>An exit lane of X1: it keeps the phases the scene gave it and judges only the exit against the lane the car came in by.</summary>
public class StopLinecolliderCrossOut : StopLineTrigger
{
    private protected override float? SignalPhaseRead => null;
}
