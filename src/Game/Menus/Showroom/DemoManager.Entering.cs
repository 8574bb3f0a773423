using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

public partial class DemoManager
{
    /// <summary>Seconds between the steps of entering and of leaving the showroom.</summary>
    public const float StepDelay = 1f;

    /// <summary>The licence cards' turn while the showroom is open, about the vertical axis.</summary>
    private const float CardsAwayDegrees = 90f;

    /// <summary>The main menu's CARS button.</summary>
    public void CarSelect()
    {
        ButtonSound?.Play();
        FadeShowAni.SetActiveIfAlive(true);
        Invoke(CamFade, StepDelay);
    }

    public void CamFade()
    {
        TurnCards(CardsAwayDegrees);
        if (cameramovetest is not null)
        {
            cameramovetest.StopAllCoroutines();
            cameramovetest.Enabled = false;
        }

        Camera1.SetActiveIfAlive(false);
        Camera2.SetActiveIfAlive(true);
        mainmenu.SetActiveIfAlive(false);
        changebutton.SetActiveIfAlive(true);
        Carok.SetActiveIfAlive(true);
        GameName.SetActiveIfAlive(false);
        Invoke(CamFade2, StepDelay);
        rotationSpeed = 0.05f;
    }

    public void CamFade2()
    {
        CameraRotOnOff = 1;
        FadeShowAni.SetActiveIfAlive(false);
        Arrive(index);
    }

    /// <summary>SELECT: stores the shown car and goes back to the menu.</summary>
    public void CarSelectok()
    {
        ButtonSound?.Play();
        CameraRotOnOff = 0;
        FadeShowAni.SetActiveIfAlive(true);
        savecardata();
        Invoke(CarSok, StepDelay);

        // The arrows go with the buttons, so no other car can be shown behind the stored one.
        changebutton.SetActiveIfAlive(false);
        foreach (var name in ShowroomSlots.SlotObjects)
        {
            Hide(name);
        }
    }

    public void savecardata() => World.Prefs.SetInt(PrefKeys.CarNum, index);

    public void CarSok()
    {
        if (AllThings is not null)
        {
            AllThings.Transform.Rotation = FirstCarRot;
        }

        Camera1.SetActiveIfAlive(true);
        if (cameramovetest is not null)
        {
            cameramovetest.Enabled = true;
        }

        Camera2.SetActiveIfAlive(false);
        mainmenu.SetActiveIfAlive(true);
        GameName.SetActiveIfAlive(true);
        ShowExamButtons(index);
        changebutton.SetActiveIfAlive(false);
        Carok.SetActiveIfAlive(false);
        Invoke(CarSok2, StepDelay);
        rotationSpeed = 0.05f;
    }

    public void CarSok2()
    {
        TurnCards(0f);
        FadeShowAni.SetActiveIfAlive(false);
    }

    private void TurnCards(float degrees)
    {
        var turn = Quat.Euler(0f, degrees, 0f);
        foreach (var card in (GameObject?[])[DriverLicense1, DriverLicense2])
        {
            if (card is not null)
            {
                card.Transform.LocalRotation = turn;
            }
        }
    }
}
