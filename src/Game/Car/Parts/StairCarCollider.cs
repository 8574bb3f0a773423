using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The world stair car's stairs; its button has no picture to change, and `TimeChk` re-arms it.</summary>
public sealed class StairCarCollider : StateToggle
{
    public Animator? anim;

    protected override PartMotion Motion => PartMotions.StairCarCollider;

    public void StairUpDown() => Press();

    protected override Animator? AnimatorAt(int index) => index == 0 ? anim : null;

    protected override void ScheduleReArm(bool opened) => Invoke(TimeChk, LockOut);

    public void TimeChk() => DoorTime();
}
