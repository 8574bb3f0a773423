/*
 * Connects the on-screen wheel, pedals and horn to the pose component of the two driver figures;
 * BuildSteeringWheel has to run first, because it sets the car.imt3 that is handed over here.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    /// <summary>The seated driver's pose reads the on-screen wheel, and the pedals and the horn move its foot and hand.</summary>
    private static void LinkDriverPoses(ScreenKit ui, CarControleScriptAndroid car, GearSwich cockpit, GameObject horn)
    {
        foreach (var figure in (GameObject?[])[cockpit.CarInActive, cockpit.CarInActiveWoman])
        {
            // A figure that is null or carries no pose component is passed over, and the other is
            // still linked.
            if (figure?.GetComponent<Tov_Pelorin>() is not { } pose)
            {
                continue;
            }

            pose.SteeringWheel = car.imt3;
            // The touch pedal and the slider both drive the same pair of pose calls, one on press
            // and one on release.
            foreach (var accel in (GameObject?[])[car.TouchPedal1, cockpit.Accelslider?.GameObject])
            {
                ui.Press(accel!, pose.Accelenter, pose.Accelexit);
            }

            foreach (var brake in (GameObject?[])[car.TouchPedal2, cockpit.Brakeslider?.GameObject])
            {
                ui.Press(brake!, pose.Brakeenter, pose.Brakeexit);
            }

            ui.Press(horn, pose.BBangEnter, pose.BBnagExit);
        }
    }
}
