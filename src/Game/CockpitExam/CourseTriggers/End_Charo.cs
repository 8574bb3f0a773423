using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A stage's end marker: the exam car reaching it ends the stage with the verdict.</summary>
public class End_Charo : BodyTrigger
{
    public GearSwich? imt3;

    protected override void Start() => imt3 = World.FindObjectOfType<GearSwich>();

    protected override void OnBodyEnter(GameObject body)
    {
        if (body.Tag == Tags.MainCar && imt3.IsAlive())
        {
            imt3.EndInvoke();
        }
    }
}
