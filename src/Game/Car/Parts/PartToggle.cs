using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Which of the button's images a press repaints.</summary>
public enum ButtonImages
{
    /// <summary>`Doorobject` only.</summary>
    One,

    /// <summary>`Doorobject` and `Doorobject2`.</summary>
    Both,

    /// <summary>`Doorobject2` while `DoorobjectPerson` is active in the hierarchy, else `Doorobject`.</summary>
    Person,

    /// <summary>No sprite changes: the right-hand doors share their left twin's button.</summary>
    None,
}

/// <summary>
/// A part button: a press flips the part between closed and open, repaints the button and locks it until the delayed
/// <see cref="DoorTime"/> re-arms it. A press during the lock-out is dropped, not queued; a flag other than 0 or 1
/// makes every press do nothing.
/// </summary>
public abstract class PartToggle : Behaviour
{
    /// <summary>0 closed or off, 1 open or on.</summary>
    public int DoorChk;

    /// <summary>1 ready, 0 while the lock-out runs.</summary>
    public int DoorTimeChk = 1;

    public Sprite? Dooron;
    public Sprite? Dooroff;
    public Image? Doorobject;
    public Image? Doorobject2;
    public GameObject? DoorobjectPerson;

    /// <summary>Seconds the button stays locked after a press, both ways.</summary>
    protected abstract float LockOut { get; }

    protected abstract ButtonImages Images { get; }

    /// <summary>One press of the button.</summary>
    protected internal void Press()
    {
        if (DoorTimeChk != 1 || DoorChk is not (0 or 1))
        {
            return;
        }

        var open = DoorChk == 0;
        DoorChk = open ? 1 : 0;
        DoorTimeChk = 0;
        if (open)
        {
            Opened();
            RoofWindows.Lower(CoupledWindows);
        }
        else
        {
            Closed();
            CloseWindowsWithRoof();
        }

        ShowSprite(open ? Dooron : Dooroff);
        ScheduleReArm(open);
    }

    /// <summary>A convertible roof's window toggle: opening the roof lowers the windows, closing it raises them.</summary>
    protected virtual PartToggle? CoupledWindows => null;

    /// <summary>Seconds after the roof closes before it raises the windows it found down; 0 raises them at once.</summary>
    protected virtual float WindowCloseDelay => 0f;

    /// <summary>The delayed raising of the windows after the roof closed, unless the player raised them meanwhile.</summary>
    public void WindowClose() => RoofWindows.Raise(CoupledWindows);

    private void CloseWindowsWithRoof()
    {
        if (!RoofWindows.AreDown(CoupledWindows))
        {
            return;
        }

        if (WindowCloseDelay > 0f)
        {
            Invoke(WindowClose, WindowCloseDelay);
        }
        else
        {
            WindowClose();
        }
    }

    /// <summary>The open states and extras of the member.</summary>
    protected abstract void Opened();

    /// <summary>The close states and extras of the member.</summary>
    protected abstract void Closed();

    /// <summary>Schedules the re-arming step; members with a second step schedule that one instead.</summary>
    protected virtual void ScheduleReArm(bool opened) => Invoke(DoorTime, LockOut);

    /// <summary>Re-arms the button.</summary>
    public virtual void DoorTime() => DoorTimeChk = 1;

    private void ShowSprite(Sprite? sprite)
    {
        switch (Images)
        {
            case ButtonImages.One:
                Paint(Doorobject, sprite);
                break;
            case ButtonImages.Both:
                Paint(Doorobject, sprite);
                Paint(Doorobject2, sprite);
                break;
            case ButtonImages.Person:
                Paint(DoorobjectPerson.IsAlive() && DoorobjectPerson.ActiveInHierarchy ? Doorobject2 : Doorobject, sprite);
                break;
        }
    }

    protected static void Paint(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image.Sprite = sprite;
        }
    }

    protected static void Play(Animator? animator, string state)
    {
        if (animator.IsAlive())
        {
            animator.Play(state);
        }
    }

    protected static void PlaySound(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }
}
