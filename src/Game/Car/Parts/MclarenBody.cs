using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's engine view: the body shell hides to show the engine; closing brings the shell back 0.8 s later.</summary>
public sealed class MclarenBody : PartToggle
{
    public const float ShellDelay = 0.8f;

    public GameObject? engineobj;
    public MeshRenderer? M1;

    protected override float LockOut => 1f;

    protected override ButtonImages Images => ButtonImages.One;

    public void OpenCar() => Press();

    protected override void Opened()
    {
        engineobj.SetActiveIfAlive(true);
        if (M1.IsAlive())
        {
            M1.Enabled = false;
        }
    }

    protected override void Closed() => Invoke(enginview, ShellDelay);

    public void enginview()
    {
        if (M1.IsAlive())
        {
            M1.Enabled = true;
        }

        engineobj.SetActiveIfAlive(false);
    }
}
