using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Rocks its object to a target turn and back, again and again for as long as it lives.</summary>
public sealed class RotateYoyo : Behaviour
{
    public Transform? cacheTransform;
    public float duration = 1f;
    public Vector3 targetAngle;

    protected override void Start()
    {
        cacheTransform = Transform;
        Rotate();
    }

    public void Rotate()
    {
        if (cacheTransform.IsAlive())
        {
            World.Tweens.LocalRotate(cacheTransform, targetAngle, duration).SetEase(Ease.InOutSine).SetLoops(2).OnComplete(Rotate);
        }
    }
}
