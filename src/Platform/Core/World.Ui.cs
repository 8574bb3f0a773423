namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The screens: canvases, their layout and pointer events; tests tap controls through it.</summary>
    public UiSystem Ui { get; }

    private void ProcessPointerEvents()
    {
        Input.AdvanceDevices(Time.UnscaledDeltaTime, Ui.ScreenSize);
        Ui.ProcessFrame();
    }
}
