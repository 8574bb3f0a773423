using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 23's spoiler button: no moving part, only the car's high-power preset and the hover thrust up, and the plain values down.</summary>
public sealed class N74Spoiler : PartToggle
{
    public CarControleScriptAndroid? imt;
    public Zel_HovercraftController? Hv;
    public int HvChk;

    /// <summary>The scene mode, read at set-up: no thrust change in the course test.</summary>
    public int SceneChk;

    protected override float LockOut => 1f;

    protected override ButtonImages Images => ButtonImages.Both;

    public void OpenCar() => Press();

    protected override void Start() => SceneChk = World.Prefs.GetInt(PrefKeys.SceneCheck);

    protected override void Opened()
    {
        SpoilerPreset.N74.Write(imt, up: true);
        HoverThrust.MediumOnRoad.Write(Hv, HvChk, SceneChk, up: true);
    }

    protected override void Closed()
    {
        SpoilerPreset.N74.Write(imt, up: false);
        HoverThrust.MediumOnRoad.Write(Hv, HvChk, SceneChk, up: false);
    }
}
