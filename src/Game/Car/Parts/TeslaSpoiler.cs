using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's rear spoiler: up switches the car to its high-power preset, with the spoiler's motor sound both ways.</summary>
public sealed class TeslaSpoiler : McanimCar
{
    public CarControleScriptAndroid? imt;
    public AudioSource? SpolierSound;
    public Zel_HovercraftController? Hv;
    public int HvChk;

    /// <summary>The scene mode, read at set-up: no thrust change in the course test.</summary>
    public int SceneChk;

    protected override PartMotion Motion => PartMotions.TeslaSpoiler;

    protected override void Start() => SceneChk = World.Prefs.GetInt(PrefKeys.SceneCheck);

    protected override void Opened()
    {
        base.Opened();
        SpoilerPreset.Tesla.Write(imt, up: true);
        HoverThrust.StrongOnRoad.Write(Hv, HvChk, SceneChk, up: true);
        PlaySound(SpolierSound);
    }

    protected override void Closed()
    {
        base.Closed();
        SpoilerPreset.Tesla.Write(imt, up: false);
        HoverThrust.StrongOnRoad.Write(Hv, HvChk, SceneChk, up: false);
        PlaySound(SpolierSound);
    }
}
