using System.Collections;
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The intro flight: the chase camera glides through a few points at the start of a drive, slowly at first and faster
/// later, and ends where it started; then the chase takes over and the navigation panel, the mirror and the camera button
/// appear.
/// </summary>
public sealed class CameraMoveFirstTime : Behaviour
{
    /// <summary>Closer than this to a point, the flight heads for the next.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>The flight points let go of the car this long after the start, and stay where they are in the world.</summary>
    public const float DetachDelay = 0.2f;

    public Mav_Camera? imt;
    public GameObject?[] ToCamera = [];
    public int i;
    public float currentLerptime;
    public float LerpTime = 100f;
    public float Camdistance;
    public int StopBrake;
    public GameObject? CameraSW;

    protected override void OnEnable()
    {
        if (ToCamera.Length < 3 || !ToCamera[0].IsAlive() || !ToCamera[2].IsAlive())
        {
            World.Log.Warning("The intro flight needs at least three points; the camera stays where it is");
            return;
        }

        ToCamera[2]!.Transform.Position = Transform.Position;
        ToCamera[2]!.Transform.LocalRotation = Quat.Euler(Transform.EulerAngles);
        Transform.Position = ToCamera[0]!.Transform.Position;
        Transform.LocalRotation = Quat.Euler(ToCamera[0]!.Transform.EulerAngles);
        StartCoroutine(UpdateMove());
        Invoke(posiout, DetachDelay);
    }

    protected override void Update()
    {
        if (StopBrake != 0 || i >= ToCamera.Length || !ToCamera[i].IsAlive())
        {
            return;
        }

        Camdistance = Vector3.Distance(Transform.Position, ToCamera[i]!.Transform.Position);
        if (Camdistance <= ArrivalDistance)
        {
            i++;
        }

        if (i >= ToCamera.Length)
        {
            Transform.SetParent(null, true);
            StopBrake = 1;
            if (imt.IsAlive())
            {
                imt.FirstUiHiden();
            }

            CameraSW.SetActiveIfAlive(true);
            currentLerptime = 0f;
        }
    }

    private IEnumerator UpdateMove()
    {
        while (currentLerptime <= LerpTime && StopBrake == 0)
        {
            currentLerptime = MathF.Min(currentLerptime + Time.DeltaTime, LerpTime);
            var f = Mathx.Clamp01(currentLerptime / LerpTime);
            if (i < ToCamera.Length && ToCamera[i].IsAlive())
            {
                var point = ToCamera[i]!.Transform;
                Transform.Position += (point.Position - Transform.Position) * f;
                var from = Transform.EulerAngles;
                var to = point.EulerAngles;
                Transform.EulerAngles = new(
                    from.X + Mathx.DeltaAngle(from.X, to.X) * f,
                    from.Y + Mathx.DeltaAngle(from.Y, to.Y) * f,
                    from.Z + Mathx.DeltaAngle(from.Z, to.Z) * f);
            }

            yield return null;
        }
    }

    /// <summary>The first three points leave the car, keeping their place in the world.</summary>
    public void posiout()
    {
        for (var n = 0; n < 3 && n < ToCamera.Length; n++)
        {
            ToCamera[n]?.Transform.SetParent(null, true);
        }
    }
}
