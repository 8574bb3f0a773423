using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>A prop that turns slowly about the world's up axis.</summary>
public sealed class Zel_FlyingTower : Behaviour
{
    public float rotatespeed = 0.2f;

    protected override void Update() => Transform.Rotation = Quat.AngleAxis(rotatespeed * Time.DeltaTime, Vec3.Up) * Transform.Rotation;
}
