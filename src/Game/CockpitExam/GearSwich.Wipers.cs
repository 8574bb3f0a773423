using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>One sweep of the wipers; the switch is dead until the sweep under way has ended.</summary>
    public const float WiperSweep = 1.417f;

    /// <summary>The interior camera's near plane with the wipers running, so the blades sweep in view, and at rest.</summary>
    private const float WiperNearClip = 0.1f;
    private const float RestingNearClip = 0.17f;

    private const string WiperState = "Wiper";

    /// <summary>
    /// The wiper switch: starts the wipers with the key on and the switch live; stops them once a sweep has ended.
    /// The Tesla's laser wipers switch at once either way.
    /// </summary>
    public virtual void wiperSW()
    {
        Play(Button1);
        var laser = SaveData2 == CarNumber.Tesla;
        if (wipersw2 == 0 && keyswnum == 1 && wiperIvksw == 1)
        {
            if (laser)
            {
                TeslaLaserWiper.SetActiveIfAlive(true);
                TeslaLaserWiper2.SetActiveIfAlive(true);
            }
            else
            {
                Play(WiperSound);
                SweepOnce();
                Invoke(Wiperivk, WiperSweep);
            }

            wipersw2 = 1;
            ShowSprite(wiperobject, wiperon);
            wiperswnum = 1;
            SetNearClip(WiperNearClip);
            wiperIvksw = 0;
            return;
        }

        if (laser)
        {
            TeslaLaserWiper.SetActiveIfAlive(false);
            TeslaLaserWiper2.SetActiveIfAlive(false);
            wipersw2 = 0;
            ShowSprite(wiperobject, wiperoff);
            wiperswnum = 1;
            SetNearClip(RestingNearClip);
            wiperIvksw = 1;
            return;
        }

        if (wipersw2 == 1 && wiperIvksw == 1)
        {
            wipersw2 = 0;
            ShowSprite(wiperobject, wiperoff);
            wiperswnum = 1;
            SetNearClip(RestingNearClip);
            wiperIvksw = 0;
        }
    }

    /// <summary>The end of a sweep: the switch goes live again, and the wipers sweep on unless they were switched off.</summary>
    public virtual void Wiperivk()
    {
        wiperIvksw = 1;
        var animator = imt?.WiperSW;
        if (animator.IsAlive())
        {
            animator.Rebind();
        }

        if (wipersw2 == 0)
        {
            Stop(WiperSound);
            return;
        }

        SweepOnce();
        Invoke(Wiperivk, WiperSweep);
    }

    private void SweepOnce()
    {
        var animator = imt?.WiperSW;
        if (animator.IsAlive())
        {
            animator.Rebind();
            animator.Play(WiperState);
        }
    }

    private void SetNearClip(float near)
    {
        if (DownCamera.IsAlive())
        {
            DownCamera.NearClipPlane = near;
        }
    }
}
