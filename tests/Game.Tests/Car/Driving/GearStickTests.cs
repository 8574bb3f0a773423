using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The truck's and the bus's gear stick, dragged through its H gate.</summary>
public sealed class GearStickTests
{
    /// <summary>A drag over the gate through the given points (gate units), without letting go.</summary>
    private static void DragThrough(Driver d, params (float X, float Y)[] points)
    {
        var ui = d.World.Ui;
        ui.PointerDown(d.GatePoint(points[0].X, points[0].Y));
        foreach (var (x, y) in points.Skip(1))
        {
            ui.Drag(d.GatePoint(x, y));
        }
    }

    private static Driver Truck()
    {
        var d = Driver.Start(CarNumber.Truck, 60, onTrack: false);

        // The gate lies under its cover until the clutch is pressed.
        Assert.True(d.Car.SliderTBack2!.ActiveSelf);
        d.Hold(Key.C);
        Assert.False(d.Car.SliderTBack2.ActiveSelf);
        return d;
    }

    [Fact]
    public void The_knob_cannot_slide_sideways_between_upper_slots_without_passing_neutral()
    {
        using var d = Truck();
        var stick = d.Car.imt6!;
        DragThrough(d, (0f, 0f), (-0.8f, 0f), (-0.8f, 0.8f));
        Assert.Equal(1, stick.GearNum);

        // Straight across the top to the middle slot: still first gear, and the knob stays in its lane.
        d.World.Ui.Drag(d.GatePoint(0f, 0.8f));
        Assert.Equal(1, stick.GearNum);
        Assert.Equal(new Vector3(-0.7f, 0f, 0.7f), stick.InputDirection);

        // Down into the neutral lane and up again: neutral, then third.
        d.World.Ui.Drag(d.GatePoint(0f, 0f));
        Assert.Equal(0, stick.GearNum);
        d.World.Ui.Drag(d.GatePoint(0f, 0.9f));
        Assert.Equal(3, stick.GearNum);
        Assert.Equal(new Vector3(0f, 0f, 0.7f), stick.InputDirection);
        d.World.Ui.PointerUp();
    }

    [Fact]
    public void A_jump_from_the_middle_upper_slot_into_the_lower_right_one_takes_reverse()
    {
        using var d = Truck();
        var stick = d.Car.imt6!;
        DragThrough(d, (0f, 0f), (0f, 0.8f));
        Assert.Equal(3, stick.GearNum);
        d.World.Ui.Drag(d.GatePoint(0.8f, -0.8f));
        Assert.Equal(6, stick.GearNum);

        // From reverse, the slots of the lower half refuse it; the upper ones do not.
        d.World.Ui.Drag(d.GatePoint(0f, -0.8f));
        Assert.Equal(6, stick.GearNum);
        d.World.Ui.Drag(d.GatePoint(-0.8f, 0.8f));
        Assert.Equal(1, stick.GearNum);

        // Between the columns nothing changes.
        d.World.Ui.Drag(d.GatePoint(-0.5f, -0.8f));
        Assert.Equal(1, stick.GearNum);
        d.World.Ui.PointerUp();
    }

    public static TheoryData<int, float, float, float> Slots => new()
    {
        { 1, -80f, 80f, GearPosition.D },
        { 2, -80f, -80f, GearPosition.D },
        { 3, 0f, 80f, GearPosition.D },
        { 4, 0f, -80f, GearPosition.D },
        { 5, 80f, 80f, GearPosition.D },
        { 6, 80f, -80f, GearPosition.R },
        { 0, 0f, 0f, GearPosition.N },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Let_go_the_knob_snaps_into_its_slot_and_the_lever_follows(int gear, float x, float y, float lever)
    {
        using var d = Truck();
        d.Shift(gear);
        var stick = d.Car.imt6!;
        Assert.Equal(gear, stick.GearNum);
        Assert.Equal(new Vector2(x, y), stick.joystickImg!.RectTransform.AnchoredPosition);
        Assert.Equal(lever, d.Cockpit.slider!.Value);
    }

    [Fact]
    public void Under_its_cover_while_the_clutch_is_up_the_gate_takes_no_drag()
    {
        using var d = Driver.Start(CarNumber.Truck, 60, onTrack: false);
        DragThrough(d, (0f, 0f), (-0.8f, 0f), (-0.8f, 0.8f));
        d.World.Ui.PointerUp();
        Assert.Equal(0, d.Car.imt6!.GearNum);
    }
}
