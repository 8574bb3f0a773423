using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// One camera for the three mirrors: each frame it renders the next mirror's picture from that mirror's viewpoint, so
/// every mirror is refreshed every third frame for the price of one.
/// </summary>
public sealed class MirrorCamera : Behaviour
{
    public Camera? Camev;
    public RenderTexture? Texturev1;
    public RenderTexture? Texturev2;
    public RenderTexture? Texturev3;
    public Transform? Position1;
    public Transform? Position2;
    public Transform? Position3;
    public Material? Met1;
    public Material? Met2;
    public Material? Met3;

    protected override void Update()
    {
        if (!Camev.IsAlive() || Camev.TargetTexture is not { } current)
        {
            return;
        }

        if (current == Texturev1)
        {
            MoveTo(Position2, Texturev2);
        }
        else if (current == Texturev2)
        {
            MoveTo(Position3, Texturev3);
        }
        else if (current == Texturev3)
        {
            MoveTo(Position1, Texturev1);
        }
    }

    private void MoveTo(Transform? viewpoint, RenderTexture? texture)
    {
        if (viewpoint.IsAlive())
        {
            Camev!.Transform.Position = viewpoint.Position;
            Camev.Transform.LocalRotation = viewpoint.LocalRotation;
        }

        Camev!.TargetTexture = texture;
    }
}
