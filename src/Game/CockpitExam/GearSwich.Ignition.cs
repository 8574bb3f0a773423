using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The exam text shown when the key or the lever is refused.</summary>
    public const int RefusalText = 60;

    /// <summary>Below this fuel level the engine will not start outside the course test.</summary>
    public const float MinimumStartFuel = 0.01f;

    /// <summary>The four belt hints of the scene's "Panel" that a start hides.</summary>
    private static readonly string[] PanelBeltHints = ["safebeltL", "safebeltR", "safebeltL2", "safebeltR2"];

    /// <summary>
    /// The key: starts the engine when the belt is fastened, the key may be turned, the brake (and for the truck and
    /// the bus the clutch) is held and there is fuel; any other press, the running engine's included, stops it and
    /// resets the switches.
    /// </summary>
    public virtual void keysw()
    {
        var car = imt;
        var clutchNeeded = CarNumber.IsManual(SaveData2);
        Brakejunbi = car.IsAlive() && car.breakon == 1 && (!clutchNeeded || car.cluchon == 1) ? 1 : 0;
        var fuelled = SceneChk == SceneMode.CourseTest || FuelLevel >= MinimumStartFuel;
        if (keyswnum == 0 && safeswnum == 1 && keyready == 1 && Brakejunbi == 1 && fuelled)
        {
            StartEngine();
        }
        else
        {
            StopEngine();
        }
    }

    /// <summary>Empties the guide line; due 2 s after a refused or stopping key.</summary>
    public virtual void helptextClear()
    {
        if (helptext.IsAlive())
        {
            helptext.Value = "";
        }
    }

    public virtual void EngineSoundOn() => EngineSound_Lambor.SetActiveIfAlive(true);

    public virtual void EngineSoundOn2() => EngineSound_Ferrari.SetActiveIfAlive(true);

    public virtual void EngineSoundOn3() => EngineSound_Bugatti.SetActiveIfAlive(true);

    public virtual void EngineSoundOn4() => EngineSound_LaFerrari.SetActiveIfAlive(true);

    public virtual void EngineSoundOn5() => EngineSound_Lambor_Aven.SetActiveIfAlive(true);

    public virtual void EngineSoundOn6() => EngineSound_Lykan.SetActiveIfAlive(true);

    public virtual void EngineSoundOn7() => EngineSound_Veneno.SetActiveIfAlive(true);

    public virtual void EngineSoundOn8() => EngineSound_R8.SetActiveIfAlive(true);

    public virtual void EngineSoundOn9() => EngineSound_G70.SetActiveIfAlive(true);

    public virtual void EngineSoundOn10()
    {
        CamaroLight_L.SetActiveIfAlive(true);
        CamaroLight_R.SetActiveIfAlive(true);
        EngineSound_Camaro.SetActiveIfAlive(true);
    }

    public virtual void EngineSoundOn11()
    {
        MclarenLight_L.SetActiveIfAlive(true);
        MclarenLight_R.SetActiveIfAlive(true);
        EngineSound_Mclaren.SetActiveIfAlive(true);
        BackfireMclaren.SetActiveIfAlive(false);
    }

    public virtual void EngineSoundOn11_2() => BackfireMclaren.SetActiveIfAlive(true);

    public virtual void EngineSoundOn12_2()
    {
        SianLight_TurnOn.SetActiveIfAlive(true);
        SianHeadLightOn.SetActiveIfAlive(true);
        SianHeadLightOff.SetActiveIfAlive(false);
        SianRearLightLOn.SetActiveIfAlive(false);
        SianRearLightROn.SetActiveIfAlive(false);
        SianRearLightLOff.SetActiveIfAlive(true);
        SianRearLightROff.SetActiveIfAlive(true);
    }

    public virtual void EngineSoundOn13() => EngineSound_Bolide.SetActiveIfAlive(true);

    public virtual void EngineSoundOn13_2() => BackfireBolide.SetActiveIfAlive(true);

    public virtual void EngineSoundOn13_3() => BackfireBolide.SetActiveIfAlive(false);

    /// <summary>The level of the fuel gauge the car burns; a car without a gauge does not run on fuel.</summary>
    private float FuelLevel => imt?.IntCar?.FuelBar?.m_FillAmount ?? 1f;

    private void StartEngine()
    {
        SetPointers(false, pointer1, pointer2, pointer3, pointer4, pointer5, pointer6);
        if (World.Find("Panel") is { } panel)
        {
            foreach (var hint in PanelBeltHints)
            {
                panel.Transform.Find(hint)?.GameObject.SetActive(false);
            }
        }

        var electric = CarNumber.IsElectric(SaveData2);
        if (keyobject.IsAlive())
        {
            keyobject.Sprite = electric ? keyon_Elec : keyon;
        }

        var row = IgnitionTable.Get(SaveData2);
        var own = row.StartSource(this);
        if (own.IsAlive())
        {
            own.Play();
        }

        foreach (var step in row.Delayed)
        {
            if (!step.SkippedWhileHovering || Airhover == 0)
            {
                Invoke(step.Step(this), step.Delay);
            }
        }

        foreach (var lamp in row.ShownAtStart)
        {
            lamp(this).SetActiveIfAlive(true);
        }

        if (row.RunningSoundAtStart)
        {
            RunningSoundObject().SetActiveIfAlive(true);
        }

        if (row.LitBody && CarMaterial_24 is not null)
        {
            CarMaterial_24.MainTexture = MustangOn;
        }

        if (SceneChk != SceneMode.CourseTest)
        {
            DestroyUnusedStartSources(own, row);
        }

        keyswnum = 1;
        if (slider.IsAlive())
        {
            slider.Value = GearPosition.P;
        }
    }

    /// <summary>The car number never changes within a scene, so the other models' start sounds are never needed again.</summary>
    private void DestroyUnusedStartSources(AudioSource? own, IgnitionRow row)
    {
        foreach (var pick in IgnitionTable.DisposableSources)
        {
            var source = pick(this);
            if (source.IsAlive() && source != own && !row.KeptSources.Any(k => k(this) == source))
            {
                World.Destroy(source);
            }
        }
    }

    private void StopEngine()
    {
        ShowGuideText(RefusalText);
        Invoke(helptextClear, 2f);
        if (SafeBeltSound.IsAlive())
        {
            SafeBeltSound.Stop();
        }

        var row = IgnitionTable.Get(SaveData2);
        if (keyobject.IsAlive())
        {
            keyobject.Sprite = CarNumber.IsElectric(SaveData2) ? keyoff_Elec : keyoff;
        }

        if (row.KeyOffSource?.Invoke(this) is { } off && off.IsAlive())
        {
            off.Play();
        }

        CancelRunningSoundSteps();
        if (row.RunningSoundObject)
        {
            RunningSoundObject().SetActiveIfAlive(false);
        }

        foreach (var lamp in row.HiddenAtKeyOff)
        {
            lamp(this).SetActiveIfAlive(false);
        }

        foreach (var lamp in row.ShownAtKeyOff)
        {
            lamp(this).SetActiveIfAlive(true);
        }

        if (row.LitBody && CarMaterial_24 is not null)
        {
            CarMaterial_24.MainTexture = MustangOff;
        }

        keyswnum = 0;
        if (imt.IsAlive())
        {
            imt.brakePower = 400f;
        }

        // With the key off each switch can only switch its device off.
        sidegearsw();
        lightSW();
        lightupSW();
        wiperSW();
        allowlightSW();
        allowlightSW2();
        if (CarNumber.IsElectric(SaveData2) && Button1.IsAlive())
        {
            Button1.Stop();
        }
    }

    /// <summary>
    /// A stop within the start's delays must not bring the running sound and lamps on with the engine off; the flames
    /// that only a pending step would have put out go too.
    /// </summary>
    private void CancelRunningSoundSteps()
    {
        foreach (var step in IgnitionTable.RunningSoundSteps)
        {
            CancelInvoke(step(this));
        }

        BackfireMclaren.SetActiveIfAlive(false);
        BackfireBolide.SetActiveIfAlive(false);
    }

    private GameObject? RunningSoundObject() =>
        CarNumber.IsValid(SaveData2) && SaveData2 < EngineSoundG.Length ? EngineSoundG[SaveData2] : null;

    private static void SetPointers(bool shown, params GameObject?[] pointers)
    {
        foreach (var pointer in pointers)
        {
            pointer.SetActiveIfAlive(shown);
        }
    }
}
