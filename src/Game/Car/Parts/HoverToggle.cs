using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>A hover button: every accepted press toggles the hover mode, so the mode follows the button both ways.</summary>
public abstract class HoverToggle : PartToggle
{
    public Zel_HovercraftController? imt2;

    protected override ButtonImages Images => ButtonImages.One;

    public void HoverCar() => Press();

    protected override void Opened() => Airm();

    protected override void Closed() => Airm();

    private void Airm()
    {
        if (imt2.IsAlive())
        {
            imt2.Airm();
        }
    }
}

/// <summary>A hover button of a model whose wheels stay as they are.</summary>
public abstract class PlainHover : HoverToggle
{
    protected override float LockOut => 1f;
}

/// <summary>
/// A hover button that folds the wheels away: on going up, the re-arming step folds them (and hides the brake
/// calipers); on coming down they unfold at once and `DoorTime2` re-arms, stops the wheel animators and shows the calipers.
/// </summary>
public abstract class FoldingHover : HoverToggle
{
    /// <summary>Seconds from the down press to its re-arming step.</summary>
    public const float UnfoldLockOut = 1f;

    public Animator? WheelFL;
    public Animator? WheelFR;
    public Animator? WheelRL;
    public Animator? WheelRR;

    protected abstract HoverFold Fold { get; }

    protected override float LockOut => Fold.UpDelay;

    /// <summary>The model's brake calipers, hidden while the wheels are folded.</summary>
    protected virtual ReadOnlySpan<GameObject?> Calipers => [];

    protected override void Closed()
    {
        base.Closed();
        PlayWheels(Fold.Unfold);
    }

    protected override void ScheduleReArm(bool opened)
    {
        if (opened)
        {
            base.ScheduleReArm(opened);
        }
        else
        {
            Invoke(DoorTime2, UnfoldLockOut);
        }
    }

    public override void DoorTime()
    {
        foreach (var caliper in Calipers)
        {
            caliper.SetActiveIfAlive(false);
        }

        base.DoorTime();
        EnableWheels(true);
        PlayWheels(Fold.Folded);
    }

    public void DoorTime2()
    {
        DoorTimeChk = 1;
        EnableWheels(false);
        foreach (var caliper in Calipers)
        {
            caliper.SetActiveIfAlive(true);
        }
    }

    private void EnableWheels(bool on)
    {
        foreach (var wheel in (ReadOnlySpan<Animator?>)[WheelFL, WheelFR, WheelRL, WheelRR])
        {
            if (wheel.IsAlive())
            {
                wheel.Enabled = on;
            }
        }
    }

    private void PlayWheels(string[] states)
    {
        Play(WheelFL, states[0]);
        Play(WheelFR, states[1]);
        Play(WheelRL, states[2]);
        Play(WheelRR, states[3]);
    }
}
