/*
 * Hides and brings back the cockpit's interface through two separate toggles. HiddenButtons folds
 * the button panels and keeps its state in Buttons and ButtonsCHK, while hidenUi blanks the canvas
 * and keeps its state in HideUi. Hiding makes images transparent, disables texts and deactivates
 * other objects, then switches the exceptions back on: the refuelling gauge, the wheel, the horn
 * text and two speed readouts. The alphas and lists gathered while hiding are what the showing
 * pass restores from, so HideUi makes the two passes alternate.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Where the fuel gauge sits and how big it is: beside the speed dial, and enlarged in the middle while refuelling.</summary>
    public static readonly Vector3 GaugeCorner = new(105f, -440f, 0f);
    public static readonly Vector3 BatteryGaugeCorner = new(CircularProgressBar.BarPosition, 0f);
    public static readonly Vector3 GaugeRefuelling = new(0f, 130f, 0f);
    /// <summary>
    /// Relative to the canvas scale: going from 0.52 to 1.5 makes the gauge about 2.9 times as
    /// large while refuelling.
    /// </summary>
    public const float GaugeCornerScale = 0.52f;
    public const float GaugeRefuellingScale = 1.5f;

    // The alpha each screen image had when the interface was hidden, so showing it brings back translucent panels as they were.
    private readonly Dictionary<Image, float> hiddenAlphas = new();

    /// <summary>The button-panel toggle; hiding remembers which extra panel was open, showing brings it back.</summary>
    public virtual void HiddenButtons()
    {
        // The order gives ButtonsCHK its meaning: 1 is Buttons3, 2 is Buttons4, 3 is Buttons5 and
        // 0 is none. Reordering the list changes which panel a stored number reopens.
        GameObject?[] extras = [Buttons3, Buttons4, Buttons5];
        if (Buttons == 0)
        {
            ShowSprite(ButtonObject, Buttonsoff);
            Buttons1.SetActiveIfAlive(false);
            Buttons2.SetActiveIfAlive(false);
            for (var i = 0; i < extras.Length; i++)
            {
                // The search stops at the first open panel, since one number can remember just
                // one. With Buttons4 open, i is 1 and ButtonsCHK becomes 2.
                if (extras[i] is { ActiveSelf: true } open)
                {
                    open.SetActive(false);
                    ButtonsCHK = i + 1;
                    break;
                }
            }

            Buttons = 1;
        }
        else if (Buttons == 1)
        {
            ShowSprite(ButtonObject, Buttonson);
            Buttons1.SetActiveIfAlive(true);
            Buttons2.SetActiveIfAlive(true);
            // The range check keeps the index inside the list. Resetting to 0 afterwards keeps a
            // later toggle that found no panel open from reopening this one.
            if (ButtonsCHK is >= 1 and <= 3)
            {
                extras[ButtonsCHK - 1].SetActiveIfAlive(true);
                ButtonsCHK = 0;
            }

            Buttons = 0;
        }
    }

    /// <summary>
    /// Hides or shows the whole cockpit interface. Hidden, the wheel and the horn stay usable in the inside view, and a
    /// refuelling shows the fuel gauge large in the middle of the screen.
    /// </summary>
    public virtual void hidenUi()
    {
        NaviActive = World.Prefs.GetInt(PrefKeys.NaviActive);
        var refuelling = SceneChk != SceneMode.CourseTest && GasFillChk == 1;
        var electric = CarNumber.IsElectric(SaveData2);
        if (HideUi == 0)
        {
            arrowobj.SetActiveIfAlive(false);
            HideUi = 1;
            // Inactive images are included, so a panel that becomes active while the interface is
            // hidden stays invisible. Without a canvas the list is empty.
            ImgList = CanvasCar?.GetComponentsInChildren<Image>(includeInactive: true) ?? [];
            hiddenAlphas.Clear();
            foreach (var image in ImgList)
            {
                if (image.IsAlive())
                {
                    // The alpha has to be stored before it is zeroed; the other way round, 0 would
                    // be recorded and the image would stay invisible when shown.
                    hiddenAlphas[image] = image.Color.A;
                    SetAlpha(image, 0f);
                }
            }

            if (refuelling && ImgGas.IsAlive())
            {
                ImgGas.Transform.LocalPosition = GaugeRefuelling;
                ImgGas.Transform.LocalScale = new Vector3(GaugeRefuellingScale, GaugeRefuellingScale, 1f);
                if (electric)
                {
                    ImgGas_Bolt.SetActiveIfAlive(true);
                }

                // Runs after the blanking loop, which would otherwise zero the gauge's images
                // again.
                foreach (var image in ImgGas.GetComponentsInChildren<Image>(includeInactive: true))
                {
                    RestoreAlpha(image);
                }
            }

            TxtList = CanvasCar?.GetComponentsInChildren<Text>(includeInactive: true) ?? [];
            SetTextsEnabled(false);
            hideObj1.SetActiveIfAlive(false);
            hideObj2.SetActiveIfAlive(false);
            imt?.BackMirror.SetActiveIfAlive(false);
            CanvasUP.SetActiveIfAlive(false);
            CanvasDOWN.SetActiveIfAlive(false);
            if (colorwheelGOB is { ActiveSelf: true })
            {
                colorwheelGOB.SetActive(false);
            }

            if (SWCameraV == 0f)
            {
                // In the inside view the wheel and the horn stay usable.
                if (HandleUI?.GetComponent<Image>() is { } wheel)
                {
                    RestoreAlpha(wheel);
                }

                // Must follow SetTextsEnabled(false), which switches off the canvas texts; the
                // same holds for the speed readouts below.
                if (BBangText.IsAlive())
                {
                    BBangText.Enabled = true;
                }

                EnableIfViewShown(CarNumber.G70, speedtextG70);
                EnableIfViewShown(CarNumber.Mclaren, speedtextMclaren);
            }

            if (NaviActive == 0 || SceneMode.HasNavigation(SceneChk))
            {
                NaviUi1.SetActiveIfAlive(false);
                NaviUiBtn.SetActiveIfAlive(false);
            }

            return;
        }

        if (HideUi != 1)
        {
            return;
        }

        if (refuelling && ImgGas.IsAlive())
        {
            // Undoes the enlargement: a battery car goes back to its own corner, other cars to the
            // fuel gauge's.
            ImgGas.Transform.LocalPosition = electric ? BatteryGaugeCorner : GaugeCorner;
            if (electric)
            {
                ImgGas_Bolt.SetActiveIfAlive(false);
            }

            ImgGas.Transform.LocalScale = new Vector3(GaugeCornerScale, GaugeCornerScale, 1f);
        }

        HideUi = 0;
        foreach (var image in ImgList)
        {
            if (image.IsAlive())
            {
                RestoreAlpha(image);
            }
        }

        // Emptied only after the loop has read it; clearing earlier would make each image fall
        // back to full opacity.
        hiddenAlphas.Clear();
        SetTextsEnabled(true);
        hideObj1.SetActiveIfAlive(true);
        hideObj2.SetActiveIfAlive(true);
        // The camera value is compared exactly, so any value other than 0.5 or 0 brings back
        // neither canvas.
        if (SWCameraV == 0.5f)
        {
            CanvasUP.SetActiveIfAlive(true);
        }
        else if (SWCameraV == 0f)
        {
            CanvasDOWN.SetActiveIfAlive(true);
        }

        // SetTextsEnabled(true) may have enabled the score with the rest, so scenes that hide it
        // need this step afterwards.
        if (SceneMode.HidesScore(SceneChk) && scoretext.IsAlive())
        {
            scoretext.Enabled = false;
        }

        arrowobj.SetActiveIfAlive(true);
        if (NaviActive == 1 && (SceneMode.HasNavigation(SceneChk) || MultiChk == 1))
        {
            NaviUi1.SetActiveIfAlive(true);
            NaviUiBtn.SetActiveIfAlive(true);
        }
    }

    private void SetTextsEnabled(bool enabled)
    {
        foreach (var text in TxtList)
        {
            if (text.IsAlive())
            {
                text.Enabled = enabled;
            }
        }
    }

    private void EnableIfViewShown(int car, Text? text)
    {
        // The length test comes before the indexing because InsideViewG is a public array that can
        // be replaced by a shorter one. An empty slot fails the pattern and leaves the text alone.
        if (SaveData2 == car && car < InsideViewG.Length && InsideViewG[car] is { ActiveSelf: true } && text.IsAlive())
        {
            text.Enabled = true;
        }
    }

    /// <summary>
    /// An image with no recorded alpha becomes fully opaque.
    /// </summary>
    private void RestoreAlpha(Image image) => SetAlpha(image, hiddenAlphas.GetValueOrDefault(image, 1f));

    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color with { A = alpha };
}
