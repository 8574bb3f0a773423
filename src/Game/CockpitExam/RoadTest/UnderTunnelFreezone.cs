using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The one-lane underpass: leaving it puts the lane memory in a known state, the car in lane 2.</summary>
public class UnderTunnelFreezone : RoadTrigger
{
    protected override void OnCarExit(GameObject car)
    {
        if (imt4 is not { IsDestroyed: false } scene)
        {
            return;
        }

        (scene.CRvarIn, scene.CRvarOut, scene.i) = (2, 2, 0);
        (scene.doubleCRck1, scene.doubleCRck2, scene.doubleCRck3) = (1, 1, 0);
    }
}
