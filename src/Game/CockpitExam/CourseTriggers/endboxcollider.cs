using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

// The course knows the end box by this name.
#pragma warning disable CS8981

/// <summary>The course's end box: the exam car in it tells the examiner the course is done.</summary>
public class endboxcollider : BodyTrigger
{
    public GearSwich? imt3;

    protected override void Start() => imt3 = World.FindObjectOfType<GearSwich>();

    protected override void OnBodyEnter(GameObject body)
    {
        if (body.Tag == Tags.MainCar && imt3.IsAlive())
        {
            imt3.endboxc = 1;
        }
    }
}
