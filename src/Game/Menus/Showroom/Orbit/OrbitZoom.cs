using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Zooms the showroom camera each frame by wheel or pinch.</summary>
public sealed class OrbitZoom : Behaviour
{
    public CameraOrbit? orbit;

    protected override void Update() => orbit?.Zoom();
}
