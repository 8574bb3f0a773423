using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>While revving in N the bangs follow each other after this many seconds, at random.</summary>
    public const float RevBangMin = 0.15f;
    public const float RevBangMax = 0.3f;

    /// <summary>The pops of a gear-shift backfire follow each other after this many seconds, at random.</summary>
    public const float ShiftPopMin = 0.01f;
    public const float ShiftPopMax = 0.07f;

    /// <summary>How long a gear-shift backfire's flame shows.</summary>
    public const float ShiftFlameTime = 0.3f;

    /// <summary>The models whose exhausts backfire.</summary>
    public static bool HasBackfire(int car) => car is CarNumber.LaFerrari or CarNumber.Mclaren or CarNumber.Bolide or CarNumber.Mustang;

    /// <summary>Two seconds into a rev in N: a flame and a bang, then the next bang shortly after.</summary>
    public virtual void BackfireInvoke()
    {
        BackfireFlame().SetActiveIfAlive(true);
        PlayBackfire();
        Invoke(BackfireInvoke2, World.Random.Range(RevBangMin, RevBangMax));
    }

    /// <summary>The flame flickers off and straight back on with the next bang.</summary>
    public virtual void BackfireInvoke2()
    {
        BackfireFlame().SetActiveIfAlive(false);
        BackfireInvoke();
        BackfireActive = 0;
    }

    /// <summary>The end of a gear-shift backfire: the flame goes.</summary>
    public virtual void BackfireInvoke3()
    {
        if (HasBackfire(SaveData))
        {
            BackfireFlame().SetActiveIfAlive(false);
        }

        BackfireActive = 0;
    }

    /// <summary>Gear-shift backfire of the McLaren, called by its engine sound.</summary>
    public virtual void BackfireInvokeG() => ShiftBackfire(BackfireMclarenS);

    /// <summary>Gear-shift backfire of the Bolide.</summary>
    public virtual void BackfireInvokeG2() => ShiftBackfire(BackfireBolide);

    /// <summary>Gear-shift backfire of the Mustang.</summary>
    public virtual void BackfireInvokeG3() => ShiftBackfire(BackfireMustang);

    /// <summary>Gear-shift backfire of the LaFerrari.</summary>
    public virtual void BackfireInvokeG4() => ShiftBackfire(BackfireNoFarrari);

    public virtual void BackfireIvk()
    {
        PlayBackfire();
        Invoke(BackfireIvk2, World.Random.Range(ShiftPopMin, ShiftPopMax));
    }

    public virtual void BackfireIvk2()
    {
        PlayBackfire();
        Invoke(BackfireIvk3, World.Random.Range(ShiftPopMin, ShiftPopMax));
    }

    /// <summary>A silent beat between the pops.</summary>
    public virtual void BackfireIvk3() => Invoke(BackfireIvk4, World.Random.Range(ShiftPopMin, ShiftPopMax));

    public virtual void BackfireIvk4() => PlayBackfire();

    /// <summary>One flame of 0.3 s and four bangs close together; nothing while the flame still shows.</summary>
    private void ShiftBackfire(GameObject? flame)
    {
        if (!flame.IsAlive() || flame.ActiveSelf)
        {
            return;
        }

        flame.SetActive(true);
        PlayBackfire();
        Invoke(BackfireIvk, World.Random.Range(ShiftPopMin, ShiftPopMax));
        Invoke(BackfireInvoke3, ShiftFlameTime);
    }

    /// <summary>
    /// Driving off from a rev in N stops its bangs; the flame goes with them and the next rev may backfire again.
    /// A gear-shift flame is left to end by itself.
    /// </summary>
    private void StopRevvingBackfire()
    {
        var revving = IsInvoking(BackfireInvoke) || IsInvoking(BackfireInvoke2);
        CancelInvoke(BackfireInvoke);
        CancelInvoke(BackfireInvoke2);
        if (revving && HasBackfire(SaveData))
        {
            BackfireFlame().SetActiveIfAlive(false);
            BackfireActive = 0;
        }
    }

    private GameObject? BackfireFlame() => SaveData switch
    {
        CarNumber.LaFerrari => BackfireNoFarrari,
        CarNumber.Mclaren => BackfireMclarenS,
        CarNumber.Bolide => BackfireBolide,
        CarNumber.Mustang => BackfireMustang,
        _ => null,
    };

    private void PlayBackfire()
    {
        if (BackfireSound.IsAlive())
        {
            BackfireSound.Play();
        }
    }

    /// <summary>
    /// Nitro flames on the accelerator: the Aventador's whenever the nitro option is on, the others' while their
    /// nitro is engaged. Let go, they all go out.
    /// </summary>
    private void ShowNitroFlame(bool show)
    {
        if (SaveData == CarNumber.LamborAven && (!show || NitroActive == 1))
        {
            NitroAven.SetActiveIfAlive(show);
        }

        if (NitroChk == 1)
        {
            EngagedNitroFlame().SetActiveIfAlive(show);
        }
    }

    private GameObject? EngagedNitroFlame() => SaveData switch
    {
        CarNumber.Bugatti => Nitro,
        CarNumber.LaFerrari => NitroLafe,
        CarNumber.Lykan => NitroLykan,
        CarNumber.Veneno => NitroVeneno,
        CarNumber.G70 => NitroG70,
        CarNumber.Camaro => NitroCamaro,
        CarNumber.Sian => NitroSian,
        _ => null,
    };
}
