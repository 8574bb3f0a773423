using System.Collections;
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The hub's menu camera: an endless flight from way point to way point, each leg easing out and closing in ever
/// faster, with a short fade on each arrival; it shows a licence badge for each test passed, and the phone's back
/// key leaves the game.
/// </summary>
public sealed class cameraMoveTest : Behaviour
{
    /// <summary>Within this distance of a way point the arrival fade starts; within <see cref="NextPointDistance"/> the next leg.</summary>
    public const float FadeDistance = 0.15f;
    public const float NextPointDistance = 0.1f;
    public const float FadeSeconds = 2f;

    public GameObject?[] ToCamera = [];
    public int i;
    public float currentLerptime;
    public float LerpTime = 100f;
    public float Camdistance;
    public GameObject? FadeShowAni;
    public int SWvar;
    public GameObject? Driverlicense1;
    public GameObject? Driverlicense2;
    public int FreeJuhangvar1;
    public int FreeJuhangvar2;

    protected override void OnEnable()
    {
        FadeShowAni.SetActiveIfAlive(false);
        StartCoroutine(UpdateMove());
        FreeJuhangvar1 = World.Prefs.GetInt(PrefKeys.FreeJuhang1);
        FreeJuhangvar2 = World.Prefs.GetInt(PrefKeys.FreeJuhang2);
        if (FreeJuhangvar1 == 1)
        {
            Driverlicense1.SetActiveIfAlive(true);
        }

        if (FreeJuhangvar2 == 1)
        {
            Driverlicense2.SetActiveIfAlive(true);
        }
    }

    protected override void Update()
    {
        if (World.Application.Platform == RuntimePlatform.Android && World.Input.GetKeyDown(Key.Escape))
        {
            World.Application.Quit();
        }

        if (Target() is not { } target)
        {
            return;
        }

        Camdistance = Vector3.Distance(Transform.Position, target.Position);
        if (Camdistance < FadeDistance && SWvar == 0)
        {
            FadeShowAni.SetActiveIfAlive(true);
            SWvar = 1;
            Invoke(CamFade, FadeSeconds);
        }

        if (Camdistance <= NextPointDistance)
        {
            i = i + 1 < ToCamera.Length ? i + 1 : 0;
            currentLerptime = 0f;
        }
    }

    public void CamFade()
    {
        FadeShowAni.SetActiveIfAlive(false);
        SWvar = 0;
    }

    /// <summary>Back to the first way point, the flight starting again 1.2 s later.</summary>
    public void startCouR()
    {
        i = 0;
        Invoke(StartCoInvo, 1.2f);
    }

    public void StartCoInvo() => StartCoroutine(UpdateMove());

    public IEnumerator UpdateMove()
    {
        while (true)
        {
            currentLerptime = MathF.Min(currentLerptime + World.Time.DeltaTime, LerpTime);
            var t = Mathx.Clamp01(currentLerptime / LerpTime);
            if (Target() is { } target)
            {
                Transform.Position = Vector3.Lerp(Transform.Position, target.Position, t);
                var from = Transform.EulerAngles;
                var to = target.EulerAngles;
                Transform.EulerAngles = new Vector3(
                    from.X + t * Mathx.DeltaAngle(from.X, to.X),
                    from.Y + t * Mathx.DeltaAngle(from.Y, to.Y),
                    from.Z + t * Mathx.DeltaAngle(from.Z, to.Z));
            }

            yield return null;
        }
    }

    private Transform? Target() => i >= 0 && i < ToCamera.Length && ToCamera[i].IsAlive() ? ToCamera[i]!.Transform : null;
}
