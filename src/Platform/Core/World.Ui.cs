namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The screens: canvases, their layout and pointer events; tests tap controls through it.</summary>
    public UiSystem Ui { get; private set; } = null!;

    partial void InitializeUi() => Ui = new UiSystem(this);

    partial void ProcessPointerEvents()
    {
        Input.AdvanceDevices(Time.UnscaledDeltaTime, Ui.ScreenSize);
        Ui.ProcessFrame();
    }
}
