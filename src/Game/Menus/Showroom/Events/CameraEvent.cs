using DrivingExam.Platform;

namespace DrivingExam.Game.Menus.EventCenter;

public delegate void CameraReachAngleHandler(int angleType, bool reach);

/// <summary>The orbit camera's yaw entering (reach true) or leaving one of its numbered ranges. One per world.</summary>
public sealed class CameraEvent
{
    private readonly HandlerList<CameraReachAngleHandler> cameraReachAngleEvent = new();

    public static CameraEvent Of(World world) => world.Shared<CameraEvent>();

    public void SubscribeCameraReachAngle(CameraReachAngleHandler handler) => cameraReachAngleEvent.Add(handler);

    public void UnsubscribeCameraReachAngle(CameraReachAngleHandler handler) => cameraReachAngleEvent.Remove(handler);

    public void RaiseCameraReachAngle(int angleType, bool reach) => cameraReachAngleEvent.Raise(h => h(angleType, reach));
}
