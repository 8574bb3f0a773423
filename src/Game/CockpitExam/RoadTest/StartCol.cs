using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// One of the start area's volumes, which share one step counter on the blackboard (<c>z</c>): pull out of the bay with
/// the left signal alone, switch it off (a hint and an arrow ask for that), signal right before the turn onto the road,
/// and the right signal is switched off once the car is on it.
/// </summary>
public class StartCol : RoadTrigger
{
    private const float CheckDelay = 0.1f;

    public GearSwich? imt3;

    /// <summary>The hint arrow pointing at the left signal.</summary>
    public GameObject? pointer11;

    protected override void OnCarEnter(GameObject car)
    {
        if (car.CompareTag(Tags.MainCar))
        {
            Invoke(StartLightChk2, CheckDelay);
        }
    }

    protected override void OnCarExit(GameObject car)
    {
        if (car.CompareTag(Tags.MainCar))
        {
            Invoke(StartLightChk, CheckDelay);
        }
    }

    protected override void Update()
    {
        if (imt4 is { z: 2 } && imt3 is { arrowlight1: 0 } && pointer11.IsAlive() && pointer11.ActiveSelf)
        {
            ClearHint();
        }
    }

    /// <summary>Pulling out of the bay: the left signal, and it alone.</summary>
    public void StartLightChk()
    {
        if (imt4 is not { z: 0 } scene || !imt3.IsAlive())
        {
            return;
        }

        if (imt3.arrowlight2 == 1 || (imt3.arrowlight1 == 0 && imt3.arrowlight2 == 0))
        {
            Gamjum(39);
        }

        scene.z = 1;
    }

    /// <summary>The next volume along the start: the hint, then the left signal off, the right on, the right off.</summary>
    public void StartLightChk2()
    {
        if (imt4 is not { IsDestroyed: false } scene || !imt3.IsAlive())
        {
            return;
        }

        var left = imt3.arrowlight1 == 1;
        var right = imt3.arrowlight2 == 1;
        switch (scene.z)
        {
            case 1:
                if (left)
                {
                    if (imt3.helptext.IsAlive())
                    {
                        imt3.helptext.Value = ExamTexts.LeftSignalOffHint.In(World.Localization.CurrentLanguage);
                    }

                    pointer11.SetActiveIfAlive(true);
                }

                scene.z = 2;
                break;
            case 2:
                if (left)
                {
                    Gamjum(40);
                }

                ClearHint();
                scene.z = 3;
                break;
            case 3:
                if ((left || !right) && imt3.arrowRChk != 1)
                {
                    Gamjum(29);
                }

                scene.z = 4;
                break;
            case 4:
                if (right && !left)
                {
                    imt3.allowlightSW2();
                }

                scene.z = 5;
                break;
        }
    }

    private void ClearHint()
    {
        if (imt3?.helptext is { IsDestroyed: false } text)
        {
            text.Value = "";
        }

        pointer11.SetActiveIfAlive(false);
    }
}
