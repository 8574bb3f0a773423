using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// The hover thrust a button writes up and down; only while the scene's `HvChk` is 0, and for some members not in
/// the course test.
/// </summary>
public sealed record HoverThrust(float Up, float Down, bool NotInCourseTest)
{
    public static readonly HoverThrust Strong = new(40000f, 10000f, NotInCourseTest: false);
    public static readonly HoverThrust StrongOnRoad = new(40000f, 10000f, NotInCourseTest: true);
    public static readonly HoverThrust MediumOnRoad = new(30000f, 8000f, NotInCourseTest: true);

    /// <summary>A write by a button that never reads the scene mode.</summary>
    public void Write(Zel_HovercraftController? hover, int hvChk, bool up) => Write(hover, hvChk, SceneMode.NoScene, up);

    public void Write(Zel_HovercraftController? hover, int hvChk, int sceneChk, bool up)
    {
        if (hover.IsAlive() && hvChk == 0 && !(NotInCourseTest && sceneChk == SceneMode.CourseTest))
        {
            hover.motorTorque = up ? Up : Down;
        }
    }
}
