using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The studio-lamps button: switches the lamps by its own state, plays its ON/OFF look, then blocks the buttons a while.</summary>
public sealed class UILightFlare : Behaviour
{
    public ButtonAnim? anim;
    public bool isOpened;

    public void ClickButton()
    {
        var sounds = SoundManager.Instance(World);
        if (isOpened)
        {
            UIEvent.Of(World).RaiseLightFlare(false);
            anim?.Close();
            isOpened = false;
            sounds?.PlayLightClose();
        }
        else
        {
            UIEvent.Of(World).RaiseLightFlare(true);
            anim?.Open();
            isOpened = true;
            sounds?.PlayLightOpen();
        }

        MouseLock.Instance(World)?.Lock();
    }
}
