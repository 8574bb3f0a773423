using System.Numerics;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A set of studio lamps: they fly in from farther out and light up, or fly out and go dark; while on, each glow
/// settles to a brightness set by how far the main camera stands from its pivot.
/// </summary>
public sealed class LightFlare : Behaviour
{
    public const float FlightSeconds = 0.7f;
    public const float FadeSeconds = 0.2f;
    public const float Stagger = 0.05f;

    /// <summary>A lamp lights when its flight in is nearly over.</summary>
    public const float LightDelay = 0.6f;

    /// <summary>The lamps start out a moment after the button, so their last flash shows.</summary>
    public const float OffDelay = 0.2f;

    public LensFlare[] flares = [];
    public int count;
    public Transform?[] children = [];
    public Vector3[] originalPoses = [];
    public float positionMultiply = 2.5f;
    public float sizeMultiply = 20f;
    public bool opened;

    protected override void Start()
    {
        flares = GetComponentsInChildren<LensFlare>();

        // Each flare moves by its entry in children: more flares than entries would index past them.
        count = Math.Min(flares.Length, children.Length);
        originalPoses = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            originalPoses[i] = children[i]?.Position ?? Vector3.Zero;
        }

        GameObject.SetActive(false);
        var events = UIEvent.Of(World);
        events.SubscribeLightFlare(LightFlareEvent);
        events.SubscribeExplode(ExplodeEvent);
        for (var i = 0; i < count; i++)
        {
            if (children[i].IsAlive())
            {
                children[i]!.Position = originalPoses[i] * positionMultiply;
            }
        }
    }

    protected override void OnDestroy()
    {
        var events = UIEvent.Of(World);
        events.UnsubscribeLightFlare(LightFlareEvent);
        events.UnsubscribeExplode(ExplodeEvent);
    }

    public void LightFlareEvent(bool on)
    {
        if (on)
        {
            TurnOn();
        }
        else
        {
            TurnOff();
        }
    }

    /// <summary>The exploded view puts the lamps out; taking it back leaves them out.</summary>
    public void ExplodeEvent(bool on)
    {
        if (on && opened)
        {
            TurnOff();
        }
    }

    public void TurnOn()
    {
        opened = true;
        GameObject.SetActive(true);
        var tweens = World.Tweens;
        for (var i = 0; i < count; i++)
        {
            var delay = Stagger * i;
            if (children[i] is { } child && child.IsAlive())
            {
                var to = originalPoses[i];
                tweens.MoveX(child, to.X, FlightSeconds).SetDelay(delay).SetEase(Ease.InCubic);
                tweens.MoveY(child, to.Y, FlightSeconds).SetDelay(delay).SetEase(Ease.OutSine);
                tweens.MoveZ(child, to.Z, FlightSeconds).SetDelay(delay).SetEase(Ease.InCubic);
            }

            flares[i].DoBrightness(1f, FadeSeconds).SetDelay(delay + LightDelay);
        }
    }

    /// <summary>Flies the lamps out and darkens them; the set hides when the last lamp's flight ends.</summary>
    public void TurnOff()
    {
        var tweens = World.Tweens;
        for (var i = 0; i < count; i++)
        {
            var delay = (Stagger * i) + OffDelay;
            var last = i == count - 1;
            if (children[i] is { } child && child.IsAlive())
            {
                var to = originalPoses[i] * positionMultiply;
                tweens.MoveX(child, to.X, FlightSeconds).SetDelay(delay).SetEase(Ease.OutSine);
                tweens.MoveZ(child, to.Z, FlightSeconds).SetDelay(delay).SetEase(Ease.OutSine);
                var rise = tweens.MoveY(child, to.Y, FlightSeconds).SetDelay(delay).SetEase(Ease.InCubic);
                if (last)
                {
                    rise.OnComplete(Hide);
                }
            }

            flares[i].DoBrightness(1f, FadeSeconds).SetDelay(delay - OffDelay);
            flares[i].DoBrightness(0f, FadeSeconds).SetDelay(delay + FlightSeconds);
        }
    }

    protected override void Update()
    {
        if (!opened || Global.Instance(World)?.mainCameraTransform is not { } camera || !camera.IsAlive())
        {
            return;
        }

        // A camera standing on its pivot would ask for an infinite glow: leave the glows as they are.
        var z = camera.LocalPosition.Z;
        if (z == 0f)
        {
            return;
        }

        var target = -sizeMultiply / z;
        var pull = Mathx.Clamp01(10f * World.Time.FixedDeltaTime);
        foreach (var flare in flares.AsSpan(0, count))
        {
            flare.Brightness += (target - flare.Brightness) * pull;
        }
    }

    private void Hide()
    {
        opened = false;
        GameObject.SetActive(false);
    }
}
