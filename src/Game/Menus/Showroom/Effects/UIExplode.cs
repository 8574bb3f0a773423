using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The exploded-view button: takes the car apart with its part labels, or puts it back, then blocks the buttons a while.</summary>
public sealed class UIExplode : Behaviour
{
    public bool isOpened;

    public void ClickButton()
    {
        Raise(!isOpened);
        isOpened = !isOpened;
        MouseLock.Instance(World)?.Lock();
        SoundManager.Instance(World)?.PlayExplode();
    }

    /// <summary>Asks for the exploded view without touching the button's own state, lock or sound.</summary>
    public void Open() => Raise(true);

    public void Close() => Raise(false);

    private void Raise(bool on)
    {
        UIEvent.Of(World).RaiseExplode(on);
        BillBoardEvent.Of(World).RaiseShowBillBoard(on);
    }
}
