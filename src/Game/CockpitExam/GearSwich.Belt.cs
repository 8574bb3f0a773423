using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>How long the belt animation shows after each use.</summary>
    public const float BeltAnimationTime = 6f;

    /// <summary>
    /// The belt switch. Unfastening works at any time (with a warning while the engine runs); fastening only once the
    /// driver is seated. The get-out button shows in P with the belt open and the door open.
    /// </summary>
    public virtual void safebeltswf()
    {
        Play(Button1);
        if (safebeltsw == 1)
        {
            if (keyswnum == 1)
            {
                Play(SafeBeltSound);
            }

            ShowBelt(fastened: false);
            safebeltsw = 0;
            ShowSprite(safeobject, safeoff);
            safeswnum = 0;
        }
        else if (safebeltsw == 0 && (PersonBtnOn == 1 || beltchk == 1))
        {
            Stop(SafeBeltSound);
            safebeltsw = 1;
            ShowSprite(safeobject, safeon);
            safeswnum = 1;
            if (audiovar == 0)
            {
                Play(safebeltAudio);
                AudioSkip.SetActiveIfAlive(true);
            }

            ShowBelt(fastened: true);
            SetPointers(false, pointer1, pointer2, pointer3, pointer4, pointer5, pointer6);
        }

        PersonBtn.SetActiveIfAlive(slider.IsAlive() && slider.Value == GearPosition.P && safeswnum == 0 && DoorChk != 0);
    }

    /// <summary>The belt animation has played: all four belt pictures go.</summary>
    public virtual void SafebeltOff()
    {
        safebeltL.SetActiveIfAlive(false);
        safebeltR.SetActiveIfAlive(false);
        safebeltL2.SetActiveIfAlive(false);
        safebeltR2.SetActiveIfAlive(false);
    }

    private void ShowBelt(bool fastened)
    {
        safebeltL2.SetActiveIfAlive(!fastened);
        safebeltR2.SetActiveIfAlive(!fastened);
        safebeltL.SetActiveIfAlive(fastened);
        safebeltR.SetActiveIfAlive(fastened);
        CancelInvoke(SafebeltOff);
        Invoke(SafebeltOff, BeltAnimationTime);
        foreach (var animator in fastened ? (Animator?[])[safebeltLAni, safebeltRAni] : [safebeltL2Ani, safebeltR2Ani])
        {
            if (animator.IsAlive())
            {
                animator.Speed = 1f;
                animator.Rebind();
            }
        }
    }
}
