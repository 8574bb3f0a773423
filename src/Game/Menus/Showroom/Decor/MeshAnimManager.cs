using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Grows the decoration on the side of the car the orbit camera turns to, and shrinks it when it turns away.</summary>
public sealed class MeshAnimManager : Behaviour
{
    public GameObject? leftRoot;
    public GameObject? rightRoot;
    public MeshAnimBase[] leftMeshAnims = [];
    public MeshAnimBase[] rightMeshAnims = [];

    protected override void Start()
    {
        if (leftRoot.IsAlive())
        {
            leftMeshAnims = leftRoot.GetComponentsInChildren<MeshAnimBase>();
        }

        if (rightRoot.IsAlive())
        {
            rightMeshAnims = rightRoot.GetComponentsInChildren<MeshAnimBase>();
        }

        CameraEvent.Of(World).SubscribeCameraReachAngle(CameraReachAngle);
    }

    protected override void OnDestroy() => CameraEvent.Of(World).UnsubscribeCameraReachAngle(CameraReachAngle);

    /// <summary>Range 0 is the left side, range 1 the right; the orbit's other ranges are not this decoration's.</summary>
    public void CameraReachAngle(int angleType, bool reach)
    {
        switch (angleType)
        {
            case 0:
                StartLeftAnimation(reach);
                break;
            case 1:
                StartRigthAnimation(reach);
                break;
        }
    }

    public void StartLeftAnimation(bool forward) => Play(leftMeshAnims, forward);

    public void StartRigthAnimation(bool forward) => Play(rightMeshAnims, forward);

    private static void Play(MeshAnimBase[] anims, bool forward)
    {
        foreach (var anim in anims)
        {
            anim.StartAnimation(forward);
        }
    }
}
