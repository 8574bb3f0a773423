/*
 * Runs the roof in two timed steps that share `OpenChk` and `DoorTimeChk`. `Open` flips the flag,
 * starts the first animation and locks the button; `DoorTime`, 1 s later, swaps the bodies, plays
 * the second animation and unlocks. Opening uses `Mcanim1` then `Mcanim2`, closing the reverse.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// Car 20's roof, which swaps the closed and the open body. Opening lowers the windows and hides the driver while the
/// roof folds away; the re-arming step finishes the move and seats the driver again unless he is out walking.
/// </summary>
public sealed class SianOpen : Behaviour
{
    public const float LockOut = 1f;
    public const float SeatDelay = 0.7f;

    public int OpenChk;
    public Sprite? Openoff;
    public Sprite? Openon;
    public Image? Openobject;
    public Image? Openobject22;
    public GameObject? Openobject1;
    public GameObject? Openobject2;
    public SianWindow? imtS;
    public int DoorTimeChk = 1;
    public Animator? Mcanim1;
    public Animator? Mcanim2;
    public GameObject? Person;
    public GameObject? OutPerson;

    public void Open()
    {
        if (DoorTimeChk != 1 || OpenChk is not (0 or 1))
        {
            return;
        }

        var open = OpenChk == 0;
        OpenChk = open ? 1 : 0;
        DoorTimeChk = 0;
        if (open)
        {
            Play(Mcanim1, "SianOpenAni2");
            // Presses the window toggle only if its flag is 0, so windows already down stay down.
            RoofWindows.Lower(imtS);

            Person.SetActiveIfAlive(false);
        }
        else
        {
            Play(Mcanim2, "SianOpenAni");
            RoofWindows.Raise(imtS);
        }

        foreach (var image in (ReadOnlySpan<Image?>)[Openobject, Openobject22])
        {
            if (image.IsAlive())
            {
                image.Sprite = open ? Openon : Openoff;
            }
        }

        Invoke(DoorTime, LockOut);
    }

    public void DoorTime()
    {
        // `Open` has already flipped the flag, so this reads the state being entered; the lock
        // kept further presses from changing it.
        var open = OpenChk == 1;
        Openobject1.SetActiveIfAlive(open);
        Openobject2.SetActiveIfAlive(!open);
        if (open)
        {
            Play(Mcanim2, "SianOpenAniUp");
            SeatDriver();
        }
        else
        {
            Play(Mcanim1, "SianOpenAniUp2");
            Person.SetActiveIfAlive(false);
            // Closing seats the driver at 1.7 s: the 1 s lock-out plus this delay. Opening seats
            // him at 1 s.
            Invoke(DoorTime2, SeatDelay);
        }

        DoorTimeChk = 1;
    }

    public void DoorTime2() => SeatDriver();

    private void SeatDriver()
    {
        // A missing or inactive `OutPerson` counts as not walking, so the driver is shown.
        if (!(OutPerson.IsAlive() && OutPerson.ActiveInHierarchy))
        {
            Person.SetActiveIfAlive(true);
        }
    }

    private static void Play(Animator? animator, string state)
    {
        if (animator.IsAlive())
        {
            animator.Play(state);
        }
    }
}
