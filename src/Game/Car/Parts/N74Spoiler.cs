namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 23's spoiler button: no moving part, only the car's high-power preset up and the plain one down.</summary>
public sealed class N74Spoiler : PartToggle
{
    public CarControleScriptAndroid? imt;

    protected override float LockOut => 1f;

    protected override ButtonImages Images => ButtonImages.Both;

    public void OpenCar() => Press();

    protected override void Opened() => SpoilerPreset.N74.Write(imt, up: true);

    protected override void Closed() => SpoilerPreset.N74.Write(imt, up: false);
}
