using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The U-turn opening: turning while the light shows green rather than its left arrow is a fault.</summary>
public class UturnLinecolliderIlban_1 : RoadTrigger
{
    private const float Delay = 1f;

    /// <summary>The light's left-arrow lamp and its green lamp.</summary>
    public GameObject? C_Left;
    public GameObject? H_Green;

    protected override void OnCarEnter(GameObject car)
    {
        if (C_Left.IsAlive() && !C_Left.ActiveSelf && H_Green.IsAlive() && H_Green.ActiveSelf)
        {
            Invoke(UturnGam, Delay);
        }
    }

    public void UturnGam() => Gamjum(47);
}
