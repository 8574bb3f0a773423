using System.Collections;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A car model's paint wave: once in charge of its car, every colour-wheel click sets the new colour as the body
/// parts' target and, while enabled, washes it over the body from the start point and then keeps it.
/// </summary>
public sealed class CarBodyColor : Behaviour
{
    /// <summary>Body parts and their paint materials are named with this.</summary>
    public const string BodyPrefix = "Body";

    /// <summary>How long a wave runs before it commits, and how far its eased time is shifted.</summary>
    public const float WaveLength = 1.3f;
    public const float WaveTimeShift = 4.1f;

    public int ThisCarNum;

    /// <summary>1 in the showroom (always in charge), 0 in the driving scenes (in charge of the stored car only).</summary>
    public int SceneCheckv;

    public int SaveData;
    public NetworkView? myView;
    public GameObject? Thisone;
    public Transform? cacheTransform;
    public ColorItem[] items = [];
    public int count;
    public Color targetColor;

    // The wave's shape; with these the whole car changes in the first frame.
    public float startOffset = -5.5f;
    public float endOffset = 50f;
    public float duration = 2.5f;

    /// <summary>The wave time in seconds, shared by every running wave.</summary>
    public float i2;

    private bool subscribed;

    protected override void Start()
    {
        SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
        if (SceneCheckv == 1)
        {
            TakeCharge();
            return;
        }

        if (SceneCheckv != 0)
        {
            return;
        }

        if (SaveData == CarNumber.VenenoRs)
        {
            ThisCarNum = CarNumber.VenenoRs;
        }

        if (SaveData == ThisCarNum)
        {
            TakeCharge();
        }
        else
        {
            Enabled = false;
        }

        // A networked copy of another player's car keeps its subscription but runs no wave.
        if (World.Network.IsConnected && myView is { IsMine: false })
        {
            Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            ConfigEvent.Of(World).UnsubscribeClickColorWheel(ClickColorWheelEvent);
            subscribed = false;
        }
    }

    public void ClickColorWheelEvent(Color color, PointerEventData eventData)
    {
        foreach (var item in items)
        {
            item.SetTargetColor(color);
        }

        targetColor = color;
        i2 = 0f;
        if (Thisone.IsAlive() && Enabled && GameObject.ActiveInHierarchy)
        {
            StartCoroutine(TweenOffset());
        }
    }

    /// <summary>The wave stepper, one step a frame; a second click runs a second one on the same time, so twice as fast.</summary>
    public IEnumerator TweenOffset()
    {
        var first = true;
        while (true)
        {
            if (first)
            {
                i2 = 0f;
                first = false;
            }
            else
            {
                i2 += Time.DeltaTime;
            }

            var offset = OffsetAt(i2);
            foreach (var item in items)
            {
                item.SetOffset(offset);
            }

            if (i2 >= WaveLength)
            {
                TweenColorComplete();
                StopAllCoroutines();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>The wave's reach at a wave time: a cubic ease-in of the time shifted by 4.1 s.</summary>
    public float OffsetAt(float time)
    {
        var t = (time + WaveTimeShift) / duration;
        return startOffset + (endOffset - startOffset) * t * t * t;
    }

    private void TweenColorComplete()
    {
        foreach (var item in items)
        {
            item.SetOffset(startOffset);
            item.SetMainColor(targetColor);
        }
    }

    private void TakeCharge()
    {
        cacheTransform = Transform;
        var found = new List<ColorItem>();
        Collect(Transform, found);
        items = found.ToArray();
        count = items.Length;
        ConfigEvent.Of(World).SubscribeClickColorWheel(ClickColorWheelEvent);
        subscribed = true;
    }

    /// <summary>The active body parts under the car, in hierarchy order.</summary>
    private static void Collect(Transform parent, List<ColorItem> found)
    {
        for (var c = 0; c < parent.ChildCount; c++)
        {
            var child = parent.GetChild(c);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.GameObject.Name.StartsWith(BodyPrefix, StringComparison.Ordinal))
            {
                found.Add(child.GameObject.GetComponent<ColorItem>() ?? child.GameObject.AddComponent<ColorItem>());
            }

            Collect(child, found);
        }
    }
}
