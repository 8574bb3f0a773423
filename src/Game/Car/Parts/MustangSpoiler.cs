namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 24's spoiler button: no moving part, only the car's high-power preset up and the plain one down.</summary>
public sealed class MustangSpoiler : PartToggle
{
    public CarControleScriptAndroid? imt;

    protected override float LockOut => 1f;

    protected override ButtonImages Images => ButtonImages.Both;

    public void OpenCar() => Press();

    protected override void Opened() => SpoilerPreset.Mustang.Write(imt, up: true);

    protected override void Closed() => SpoilerPreset.Mustang.Write(imt, up: false);
}
