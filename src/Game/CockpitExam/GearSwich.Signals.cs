using System.Collections;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>Each half of a blink cycle: 0.34 s dark, then 0.34 s lit.</summary>
    public const float BlinkHalfCycle = 0.34f;

    /// <summary>Each step of the Mustang's three-lamp sweep.</summary>
    public const float SweepStep = 0.2f;

    /// <summary>After a signal or the hazard goes off, the models' own lamps are put right this much later.</summary>
    public const float AfterBlinkDelay = 1f;

    private static readonly WaitForSeconds BlinkWait = new(BlinkHalfCycle);
    private static readonly WaitForSeconds SweepWait = new(SweepStep);

    // The routine blinking each side and the hazard; a switch-on restarts its own instead of adding a second.
    private Coroutine? leftBlink;
    private Coroutine? rightBlink;
    private Coroutine? hazardBlink;

    /// <summary>The left turn-signal switch; it works with the key on and the hazard off, and switches a lit signal off.</summary>
    public virtual void allowlightSW() => SwitchSignal(left: true);

    /// <summary>The right turn-signal switch.</summary>
    public virtual void allowlightSW2() => SwitchSignal(left: false);

    /// <summary>The hazard switch; it works with the key off too.</summary>
    public virtual void dangerSW()
    {
        Play(Button1);
        Play(ArrowSound);
        var row = SignalLampTable.Get(SaveData2);
        if (dangerlight != 0)
        {
            if (row.Style == SignalStyle.Steady)
            {
                row.SteadyLeft?.Invoke(this).SetActiveIfAlive(false);
                row.SteadyRight?.Invoke(this).SetActiveIfAlive(false);
            }

            ShowSprite(dangerobject, dangeroff);
            dangerlight = 0;
            Stop(ArrowSound);
            Invoke(DangerlightoffCamaro, AfterBlinkDelay);
            Invoke(DangerlightoffMclaren, AfterBlinkDelay);
            return;
        }

        if (row.Style == SignalStyle.Steady)
        {
            row.SteadyLeft?.Invoke(this).SetActiveIfAlive(true);
            row.SteadyRight?.Invoke(this).SetActiveIfAlive(true);
        }

        ShowSprite(dangerobject, dangeron);
        arrowlight1 = 0;
        arrowlight2 = 0;
        dangerlight = 1;
        Restart(ref hazardBlink, row.Style == SignalStyle.Sweep ? dangerlightMustang() : dangerlightF(), () => HazardDark(row));
        ShowSprite(arrow2, arrowroff);
        ShowSprite(arrow1, arrowloff);
    }

    /// <summary>Blinks the left signal while its flag stays set; a switch-off lets the cycle under way finish.</summary>
    public virtual IEnumerator allowlight()
    {
        var row = SignalLampTable.Get(SaveData2);
        while (arrowlight1 != 0)
        {
            yield return BlinkWait;
            SetLamps(row.Left, true);
            SetArrow(arrow1, arrowlon, Color.White);
            yield return BlinkWait;
            SetLamps(row.Left, false);
            SetArrow(arrow1, arrowloff, p);
        }
    }

    /// <summary>Blinks the right signal while its flag stays set.</summary>
    public virtual IEnumerator allowlight2()
    {
        var row = SignalLampTable.Get(SaveData2);
        while (arrowlight2 != 0)
        {
            yield return BlinkWait;
            SetLamps(row.Right, true);
            SetArrow(arrow2, arrowron, Color.White);
            yield return BlinkWait;
            SetLamps(row.Right, false);
            SetArrow(arrow2, arrowroff, p);
        }
    }

    /// <summary>Blinks the hazard lamps and both arrows while the hazard stays on.</summary>
    public virtual IEnumerator dangerlightF()
    {
        var row = SignalLampTable.Get(SaveData2);
        while (dangerlight != 0)
        {
            yield return BlinkWait;
            SetLamps(row.Hazard, true);
            SetArrow(arrow1, arrowlon, Color.White);
            SetArrow(arrow2, arrowron, Color.White);
            yield return BlinkWait;
            SetLamps(row.Hazard, false);
            SetArrow(arrow1, arrowloff, p);
            SetArrow(arrow2, arrowroff, p);
        }
    }

    /// <summary>The Mustang's left sweep: three lamps lit one after the other, then all dark; 0.8 s a sweep.</summary>
    public virtual IEnumerator allowlightMustangL()
    {
        while (arrowlight1 != 0)
        {
            yield return SweepWait;
            SetArrow(arrow1, arrowlon, Color.White);
            MustangL1.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangL2.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangL3.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangLeftDark();
        }
    }

    /// <summary>The Mustang's right sweep.</summary>
    public virtual IEnumerator allowlightMustangR()
    {
        while (arrowlight2 != 0)
        {
            yield return SweepWait;
            SetArrow(arrow2, arrowron, Color.White);
            MustangR1.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangR2.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangR3.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangRightDark();
        }
    }

    /// <summary>The Mustang's hazard: both sides sweep together and the arrows light with the third pair.</summary>
    public virtual IEnumerator dangerlightMustang()
    {
        while (dangerlight != 0)
        {
            yield return SweepWait;
            MustangL1.SetActiveIfAlive(true);
            MustangR1.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangL2.SetActiveIfAlive(true);
            MustangR2.SetActiveIfAlive(true);
            yield return SweepWait;
            MustangL3.SetActiveIfAlive(true);
            MustangR3.SetActiveIfAlive(true);
            SetArrow(arrow1, arrowlon, Color.White);
            SetArrow(arrow2, arrowron, Color.White);
            yield return SweepWait;
            MustangLeftDark();
            MustangRightDark();
        }
    }

    /// <summary>Puts right the lamps that the blinking left dark or lit: the Mclaren's day lamps, the Sian's rear lamps, the Bolide's strips.</summary>
    public virtual void DangerlightoffMclaren()
    {
        switch (SaveData2)
        {
            case CarNumber.Mclaren when keyswnum == 1:
                MclarenLight_L.SetActiveIfAlive(true);
                MclarenLight_R.SetActiveIfAlive(true);
                break;
            case CarNumber.Sian:
                SianLight_L.SetActiveIfAlive(false);
                SianLight_R.SetActiveIfAlive(false);
                SianLight_L2.SetActiveIfAlive(false);
                SianLight_R2.SetActiveIfAlive(false);
                var braking = keyswnum == 1 && imt.IsAlive() && imt.breakon == 1;
                if (keyswnum == 1)
                {
                    SianRearLightLOn.SetActiveIfAlive(braking);
                    SianRearLightROn.SetActiveIfAlive(braking);
                }

                SianRearLightLOff.SetActiveIfAlive(!braking);
                SianRearLightROff.SetActiveIfAlive(!braking);
                break;
            case CarNumber.Bolide:
                BolideLight_L.SetActiveIfAlive(false);
                BolideLight_R.SetActiveIfAlive(false);
                break;
        }
    }

    /// <summary>With the engine off the Camaro's day lamps, which its blinking leaves lit, go dark.</summary>
    public virtual void DangerlightoffCamaro()
    {
        if (keyswnum == 0 && SaveData2 == CarNumber.Camaro)
        {
            CamaroLight_L.SetActiveIfAlive(false);
            CamaroLight_R.SetActiveIfAlive(false);
        }
    }

    private void SwitchSignal(bool left)
    {
        Play(Button1);
        var row = SignalLampTable.Get(SaveData2);
        ref var own = ref left ? ref arrowlight1 : ref arrowlight2;
        ref var other = ref left ? ref arrowlight2 : ref arrowlight1;
        if (own == 1)
        {
            if (dangerlight != 0)
            {
                return;
            }

            if (row.Style == SignalStyle.Sweep)
            {
                if (left)
                {
                    MustangLeftDark();
                }
                else
                {
                    MustangRightDark();
                }
            }
            else if (row.Style == SignalStyle.Steady)
            {
                (left ? row.SteadyLeft : row.SteadyRight)?.Invoke(this).SetActiveIfAlive(false);
            }

            own = 0;
            ShowSprite(left ? arrow1 : arrow2, left ? arrowloff : arrowroff);
            Stop(ArrowSound);
            if (row.Style == SignalStyle.Blinking)
            {
                Invoke(DangerlightoffMclaren, AfterBlinkDelay);

                // The Camaro's last dark phase relights its day lamps; with the engine off they must go out again.
                Invoke(DangerlightoffCamaro, AfterBlinkDelay);
            }

            return;
        }

        if (own != 0 || dangerlight != 0 || keyswnum != 1)
        {
            return;
        }

        if (row.Style == SignalStyle.Steady)
        {
            (left ? row.SteadyRight : row.SteadyLeft)?.Invoke(this).SetActiveIfAlive(false);
            (left ? row.SteadyLeft : row.SteadyRight)?.Invoke(this).SetActiveIfAlive(true);
        }

        other = 0;
        own = 1;
        IEnumerator routine = (row.Style, left) switch
        {
            (SignalStyle.Sweep, true) => allowlightMustangL(),
            (SignalStyle.Sweep, false) => allowlightMustangR(),
            (_, true) => allowlight(),
            _ => allowlight2(),
        };
        if (left)
        {
            Restart(ref leftBlink, routine, () => SideDark(row, left: true));
        }
        else
        {
            Restart(ref rightBlink, routine, () => SideDark(row, left: false));
        }

        ShowSprite(arrow1, left ? arrowlon : arrowloff);
        ShowSprite(arrow2, left ? arrowroff : arrowron);
        Play(ArrowSound);
    }

    /// <summary>Stops a routine of the same side still finishing its cycle, darkens its lamps and starts the new one.</summary>
    private void Restart(ref Coroutine? slot, IEnumerator routine, Action darken)
    {
        if (slot is { IsFinished: false })
        {
            StopCoroutine(slot);
            darken();
        }

        slot = StartCoroutine(routine);
    }

    private void SideDark(SignalRow row, bool left)
    {
        if (row.Style == SignalStyle.Sweep)
        {
            if (left)
            {
                MustangLeftDark();
            }
            else
            {
                MustangRightDark();
            }

            return;
        }

        SetLamps(left ? row.Left : row.Right, false);
        SetArrow(left ? arrow1 : arrow2, left ? arrowloff : arrowroff, p);
    }

    private void HazardDark(SignalRow row)
    {
        if (row.Style == SignalStyle.Sweep)
        {
            MustangLeftDark();
            MustangRightDark();
            return;
        }

        SetLamps(row.Hazard, false);
        SetArrow(arrow1, arrowloff, p);
        SetArrow(arrow2, arrowroff, p);
    }

    private void MustangLeftDark()
    {
        SetArrow(arrow1, arrowloff, p);
        MustangL1.SetActiveIfAlive(false);
        MustangL2.SetActiveIfAlive(false);
        MustangL3.SetActiveIfAlive(false);
    }

    private void MustangRightDark()
    {
        SetArrow(arrow2, arrowroff, p);
        MustangR1.SetActiveIfAlive(false);
        MustangR2.SetActiveIfAlive(false);
        MustangR3.SetActiveIfAlive(false);
    }

    private void SetLamps(BlinkLamp[] lamps, bool on)
    {
        foreach (var lamp in lamps)
        {
            lamp.Set(this, on);
        }
    }

    private static void SetArrow(Image? arrow, Sprite? sprite, Color colour)
    {
        if (arrow.IsAlive())
        {
            arrow.Sprite = sprite;
            arrow.Color = colour;
        }
    }

    private static void ShowSprite(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image.Sprite = sprite;
        }
    }

    private static void Play(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Play();
        }
    }

    private static void Stop(AudioSource? source)
    {
        if (source.IsAlive())
        {
            source.Stop();
        }
    }
}
