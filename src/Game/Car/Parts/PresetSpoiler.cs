using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// A spoiler button with no moving part: up writes the car's high-power preset and raises the hover thrust, down puts
/// the plain values back. The models differ only in their preset.
/// </summary>
public abstract class PresetSpoiler : PartToggle
{
    public CarControleScriptAndroid? imt;
    public Zel_HovercraftController? Hv;
    public int HvChk;

    /// <summary>The scene mode, read at set-up: no thrust change in the course test.</summary>
    public int SceneChk;

    protected abstract SpoilerPreset Preset { get; }

    protected override float LockOut => 1f;

    protected override ButtonImages Images => ButtonImages.Both;

    public void OpenCar() => Press();

    protected override void Start() => SceneChk = World.Prefs.GetInt(PrefKeys.SceneCheck);

    protected override void Opened()
    {
        Preset.Write(imt, up: true);
        HoverThrust.MediumOnRoad.Write(Hv, HvChk, SceneChk, up: true);
    }

    protected override void Closed()
    {
        Preset.Write(imt, up: false);
        HoverThrust.MediumOnRoad.Write(Hv, HvChk, SceneChk, up: false);
    }
}
