using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The intermediate scene's bar: it follows the ad gate's held load of the driving scene.</summary>
internal sealed class GateBar : Behaviour
{
    public PlumoManager? Gate;
    public Image? Bar;

    protected override void Update()
    {
        if (Gate.IsAlive() && Bar.IsAlive() && Gate.asyncLoad is { } load)
        {
            Bar.FillAmount = load.Progress;
        }
    }
}
