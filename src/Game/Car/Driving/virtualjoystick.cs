using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

// The scene and the cockpit know the stick by this name.
#pragma warning disable CS8981

/// <summary>
/// The manual gear stick of the truck and the bus: a knob dragged through an H gate. The upper slots are gears
/// 1, 3 and 5, the lower ones 2, 4 and reverse; the knob cannot slide sideways from one slot into another without
/// passing the neutral lane. On release it snaps into its slot and the automatic lever follows (N, D or R).
/// </summary>
public class virtualjoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The gate's neutral lane and slot edges, and where the knob's lanes end, in gate units (-1..1).</summary>
    public const float NeutralBand = 0.25f;
    public const float SideColumn = 0.7f;
    public const float LaneEnd = 0.7f;

    /// <summary>The slot a released knob rests in, in pixels from the gate's centre.</summary>
    public const float SlotOffset = 80f;

    public Image? bgImg;
    public Image? joystickImg;
    public int GearNum;
    public Slider? AutoSlider;

    public Vector3 InputDirection { get; set; }

    protected override void Start()
    {
        bgImg = GetComponent<Image>();
        InputDirection = Vector3.Zero;
    }

    /// <summary>A press alone changes nothing; the gear follows the drag.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!bgImg.IsAlive())
        {
            return;
        }

        var rect = bgImg.RectTransform;
        if (!rect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        var size = rect.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var pivot = rect.Pivot;
        var x = 2f * (local.X / size.X) + (pivot.X == 1f ? 1f : -1f);
        var y = 2f * (local.Y / size.Y) + (pivot.Y == 1f ? 1f : -1f);
        var knob = Select(x, y);
        InputDirection = new Vector3(knob.X, 0f, knob.Y);
        if (joystickImg.IsAlive())
        {
            joystickImg.RectTransform.AnchoredPosition = new Vector2(knob.X * size.X / 2f, knob.Y * size.Y / 2f);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (SlotOf(GearNum) is not var (slot, lever))
        {
            return;
        }

        if (joystickImg.IsAlive())
        {
            joystickImg.RectTransform.AnchoredPosition = slot;
        }

        if (AutoSlider.IsAlive())
        {
            AutoSlider.Value = lever;
        }
    }

    /// <summary>Picks the gear for a point of the gate and answers where the knob is drawn.</summary>
    private Vector2 Select(float x, float y)
    {
        if (MathF.Abs(y) < NeutralBand)
        {
            GearNum = GearPosition.StickNeutral;
            return new Vector2(Mathx.Clamp(x, -LaneEnd, LaneEnd), 0f);
        }

        var column = x <= -SideColumn ? 0 : x > -NeutralBand && x < NeutralBand ? 1 : x >= SideColumn ? 2 : -1;
        if (column >= 0)
        {
            var upper = y > NeutralBand;
            var gear = upper ? 1 + 2 * column : 2 + 2 * column;
            if (!Refuses(gear, GearNum))
            {
                GearNum = gear;
            }
        }

        return GearNum switch
        {
            3 when y > NeutralBand => new Vector2(0f, MathF.Min(y, LaneEnd)),
            4 when y < -NeutralBand => new Vector2(0f, MathF.Max(y, -LaneEnd)),
            5 when y > 0.2f => new Vector2(LaneEnd, MathF.Min(y, LaneEnd)),
            GearPosition.StickReverse when y < -NeutralBand => new Vector2(LaneEnd, MathF.Max(y, -LaneEnd)),
            1 when y > NeutralBand => new Vector2(-LaneEnd, MathF.Min(y, LaneEnd)),
            2 when y < -NeutralBand => new Vector2(-LaneEnd, MathF.Max(y, -LaneEnd)),
            GearPosition.StickNeutral => new Vector2(Mathx.Clamp(x, -LaneEnd, LaneEnd), 0f),
            _ => new Vector2(x, y),
        };
    }

    /// <summary>A slot is refused from the other slots of its own half: the knob must pass neutral to get there.</summary>
    private static bool Refuses(int gear, int current) => gear switch
    {
        1 => current is 3 or 5,
        2 => current is 4 or 6,
        3 => current is 1 or 5,
        4 => current is 2 or 6,
        5 => current is 1 or 3,
        6 => current is 2 or 4,
        _ => false,
    };

    private static (Vector2 Slot, float Lever)? SlotOf(int gear) => gear switch
    {
        0 => (Vector2.Zero, GearPosition.N),
        1 => (new Vector2(-SlotOffset, SlotOffset), GearPosition.D),
        2 => (new Vector2(-SlotOffset, -SlotOffset), GearPosition.D),
        3 => (new Vector2(0f, SlotOffset), GearPosition.D),
        4 => (new Vector2(0f, -SlotOffset), GearPosition.D),
        5 => (new Vector2(SlotOffset, SlotOffset), GearPosition.D),
        6 => (new Vector2(SlotOffset, -SlotOffset), GearPosition.R),
        _ => null,
    };
}
