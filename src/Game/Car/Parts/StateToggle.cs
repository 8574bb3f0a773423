using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>A part button that plays its row's named states on its animators, state i on animator i.</summary>
public abstract class StateToggle : PartToggle
{
    protected abstract PartMotion Motion { get; }

    protected override float LockOut => Motion.LockOut;

    protected override ButtonImages Images => Motion.Images;

    /// <summary>The member's animator i, or null past its last one.</summary>
    protected abstract Animator? AnimatorAt(int index);

    protected override void Opened() => PlayAll(Motion.Open);

    protected override void Closed() => PlayAll(Motion.Close);

    protected void PlayAll(string[] states)
    {
        for (var i = 0; i < states.Length; i++)
        {
            Play(AnimatorAt(i), states[i]);
        }
    }
}

/// <summary>A part on one animator, `anim`, pressed through `Door`.</summary>
public abstract class AnimDoor : StateToggle
{
    public Animator? anim;

    public void Door() => Press();

    protected override Animator? AnimatorAt(int index) => index == 0 ? anim : null;
}

/// <summary>A part on up to three animators, `Mcanim1`..`Mcanim3`, pressed through `OpenCar`.</summary>
public abstract class McanimCar : StateToggle
{
    public Animator? Mcanim1;
    public Animator? Mcanim2;
    public Animator? Mcanim3;

    public void OpenCar() => Press();

    protected override Animator? AnimatorAt(int index) => index switch
    {
        0 => Mcanim1,
        1 => Mcanim2,
        2 => Mcanim3,
        _ => null,
    };
}

/// <summary>
/// A part whose clips run forwards on opening and backwards on closing from where they stand (the animator float
/// "speed" at 1 or -1); the re-arming step sets "speed" 0, which holds the part where its clip left it.
/// </summary>
public abstract class SpeedCar : StateToggle
{
    public const string SpeedParameter = "speed";

    public Animator? anim1;
    public Animator? anim2;
    public Animator? anim3;

    public void OpenCar() => Press();

    protected override Animator? AnimatorAt(int index) => index switch
    {
        0 => anim1,
        1 => anim2,
        2 => anim3,
        _ => null,
    };

    protected override void Opened() => Drive(1f);

    protected override void Closed() => Drive(-1f);

    public override void DoorTime()
    {
        base.DoorTime();
        SetSpeed(0f);
    }

    private void Drive(float speed)
    {
        SetSpeed(speed);
        PlayAll(Motion.Open);
    }

    private void SetSpeed(float speed)
    {
        for (var i = 0; i < Motion.Open.Length; i++)
        {
            if (AnimatorAt(i) is { } animator && animator.IsAlive())
            {
                animator.SetFloat(SpeedParameter, speed);
            }
        }
    }
}
