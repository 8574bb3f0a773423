using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The showroom's main camera, for the effects that face it.</summary>
public sealed class Global : ShowroomService<Global>
{
    public Transform? mainCameraTransform;
    public Camera? mainCamera;
}
