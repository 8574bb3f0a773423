using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A screen wider than the layout keeps the layout's height; a narrower one keeps its width.</summary>
public sealed class canvasCs : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        var screen = World.Ui.ScreenSize;
        var reference = scaler.ReferenceResolution;
        scaler.MatchWidthOrHeight = screen.X / reference.X > screen.Y / reference.Y ? 1f : 0f;
    }
}
