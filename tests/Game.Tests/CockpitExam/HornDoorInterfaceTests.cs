/*
 * Exercises three groups of cockpit controls: the horn, the door button with the get-out button
 * that depends on it, and the buttons that hide the interface. A test seats a player in a chosen
 * car, acts through taps or direct GearSwich calls, and compares flags, sprites, colours and
 * positions. Several controls are toggles, so the order of the taps matters: the first changes the
 * state and the next one reverses it. The door also needs game time to pass between taps, because
 * its button is locked while it moves.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The horn rights a rolled car, the door button locks while the door moves, and the interface hides and shows.</summary>
public sealed class HornDoorInterfaceTests
{
    /// <summary>
    /// Columns are a label, then pitch, heading and roll in degrees. The last row adds pitch, so
    /// the nose isn't level and the heading has to be recovered from a tilted forward vector.
    /// </summary>
    public static TheoryData<string, float, float, float> RolledCars() => new()
    {
        { "on its right side", 0f, 30f, -90f },
        { "on its left side", 0f, -120f, 90f },
        { "on its roof", 0f, 200f, 180f },
        { "on its roof, nose down a little", 15f, 75f, 180f },
    };

    [Theory]
    [MemberData(nameof(RolledCars))]
    public void The_horn_stands_a_rolled_car_upright_two_metres_up_facing_where_it_faced(string _, float pitch, float heading, float roll)
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var car = p.C.MainCar!.Transform;
        car.Rotation = Quat.Euler(pitch, heading, roll);
        var before = car.Position;
        // Flattened before the horn is pressed, because the car is expected to keep its heading
        // but lose its pitch. With 15 degrees of pitch the raw forward vector has a vertical part
        // that the righted car can't match.
        var nose = car.Forward with { Y = 0f };

        Assert.True(p.World.Ui.PointerDown(p.World.Find("HornBtn")!));
        Assert.True(p.C.BBangMiddle!.IsPlaying);
        var rotation = car.Rotation;
        Assert.Equal(before.Y + 2f, car.Position.Y, 3);
        // A rotation must stay a unit quaternion; a wrong length would distort the Up and Forward
        // vectors compared below.
        Assert.Equal(1f, rotation.Length(), 3);
        Assert.Equal(1f, Vector3.Dot(car.Up, Vec3.Up), 3);
        Assert.Equal(1f, Vector3.Dot(car.Forward, Vector3.Normalize(nose)), 3);

        // The middle sound plays while the finger is down, and lifting the finger swaps it for the
        // end sound.
        p.World.Ui.PointerUp();
        Assert.False(p.C.BBangMiddle.IsPlaying);
        Assert.True(p.C.BBangEnd!.IsPlaying);
    }

    [Fact]
    public void On_an_upright_car_only_the_horn_sounds()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var car = p.C.MainCar!.Transform;
        // A lean of 20 degrees with 5 degrees of pitch still counts as upright, so position and
        // rotation must come through exactly unchanged.
        car.Rotation = Quat.Euler(5f, 40f, 20f);
        var (position, rotation) = (car.Position, car.Rotation);
        p.C.Bangenter();
        Assert.Equal(position, car.Position);
        Assert.Equal(rotation, car.Rotation);
    }

    /// <summary>
    /// The second number is how many seconds the door moves, which differs by model.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.LamborAven, 2f)]
    [InlineData(CarNumber.Sian, 3f)]
    public void The_door_flag_changes_at_the_press_and_the_button_is_locked_while_the_door_moves(int car, float moving)
    {
        using var p = Cockpit.Seated(car);
        var c = p.C;
        var door = p.World.Find("DoorBtn");
        p.Tap(door);
        Assert.Equal((1, 1), (c.DoorChk, c.DoorIkChk));
        // For a 2 s door the second tap comes about 1.7 s in and must change nothing. Another 0.5
        // s passes the end of the movement, so the lock flag falls to 0 while DoorChk keeps its 1.
        p.Run(moving - 0.3f);
        p.Tap(door);
        Assert.Equal((1, 1), (c.DoorChk, c.DoorIkChk));
        p.Run(0.5f);
        Assert.Equal((1, 0), (c.DoorChk, c.DoorIkChk));
        p.Tap(door);
        Assert.Equal((0, 1), (c.DoorChk, c.DoorIkChk));
        p.Run(moving + 0.1f);
        Assert.Equal((0, 0), (c.DoorChk, c.DoorIkChk));
    }

    [Theory]
    [InlineData(GearPosition.P, false, true)]
    [InlineData(GearPosition.P, true, false)]
    [InlineData(GearPosition.D, false, false)]
    public void The_door_button_shows_the_get_out_button_in_P_with_the_belt_open(float lever, bool belted, bool shown)
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        if (belted)
        {
            p.Tap(c.safeobject);
        }

        c.slider!.Value = lever;
        // Hidden by hand first, so an active button afterwards can only come from the door tap.
        c.PersonBtn!.SetActive(false);
        p.Tap(p.World.Find("DoorBtn"));
        Assert.Equal(1, c.DoorChk);
        Assert.Equal(shown, c.PersonBtn.ActiveSelf);
    }

    [Fact]
    public void The_get_out_button_shows_in_P_with_the_belt_open_and_the_door_open()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        c.PersonBtn!.SetActive(false);
        p.Tap(c.safeobject);
        // The door flag is set directly between two belt taps. The first tap fastens the belt, the
        // second opens it with the door already open and shows the button, and the third fastens
        // it again and hides the button.
        c.DoorChk = 1;
        p.Tap(c.safeobject);
        Assert.True(c.PersonBtn.ActiveSelf);
        p.Tap(c.safeobject);
        Assert.False(c.PersonBtn.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_button_panel_remembers_the_open_tuning_panel()
    {
        using var p = Cockpit.Seated(CarNumber.G70);
        var c = p.C;

        // The hover panel closed, the tuning panel open.
        c.Buttons3!.SetActive(false);
        c.Buttons4!.SetActive(true);
        p.Tap(c.ButtonObject);
        // ButtonsCHK holds 2 while the panels are hidden, which records that the tuning panel was
        // the open one. The next tap uses it to reopen Buttons4 and then clears it to 0.
        Assert.Equal((1, 2), (c.Buttons, c.ButtonsCHK));
        Assert.False(c.Buttons1!.ActiveSelf || c.Buttons2!.ActiveSelf || c.Buttons4.ActiveSelf);
        Assert.Same(c.Buttonsoff, c.ButtonObject!.Sprite);
        p.Tap(c.ButtonObject);
        Assert.True(c.Buttons1.ActiveSelf && c.Buttons2!.ActiveSelf && c.Buttons4.ActiveSelf);
        Assert.Equal((0, 0), (c.Buttons, c.ButtonsCHK));
    }

    [Fact]
    public void Hiding_the_interface_fades_the_car_screen_and_showing_it_brings_it_back_as_it_was()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        var brake = p.Car.BrakeBTn!;
        var track = c.slider!.GetComponent<Image>()!;
        // The lever track is partly transparent to begin with. Its own alpha has to be stored and
        // put back, since restoring every image to 1 would leave it opaque.
        var translucent = track.Color.A;
        Assert.True(translucent is > 0f and < 1f);
        var label = c.speedbackobj!.Transform.Find("SpeedUnit")!.GameObject.GetComponent<Text>()!;
        p.Tap(p.World.Find("HideUiBtn"));
        Assert.Equal(1, c.HideUi);
        Assert.Equal(0f, brake.Color.A);
        Assert.False(label.Enabled);
        Assert.False(c.CanvasUP!.ActiveSelf);

        // The hidden button still takes the tap that brings everything back.
        p.Tap(p.World.Find("HideUiBtn"));
        Assert.Equal(0, c.HideUi);
        Assert.Equal(1f, brake.Color.A);
        Assert.Equal(translucent, track.Color.A);
        Assert.True(label.Enabled);
        Assert.True(c.CanvasUP.ActiveSelf);
        // Showing the interface must not switch on what was off before: the score text stays
        // disabled.
        Assert.False(c.scoretext!.Enabled);
    }

    [Theory]
    [InlineData(CarNumber.Accent, 105f, -440f, false)]
    [InlineData(CarNumber.Tesla, 150f, -440f, true)]
    public void A_refuelling_shows_the_gauge_large_in_the_middle_and_puts_it_back_in_its_corner(int car, float x, float y, bool bolt)
    {
        using var p = Cockpit.Seated(car);
        var c = p.C;
        var gauge = c.ImgGas!.Transform;
        // With this flag set, hidenUi treats the hiding as a refuelling: the gauge is moved,
        // enlarged and kept visible while the pedals fade. The second call undoes it, and the
        // corner position depends on the car.
        c.GasFillChk = 1;
        c.hidenUi();
        Assert.Equal(new Vector3(0f, 130f, 0f), gauge.LocalPosition);
        Assert.Equal(1.5f, gauge.LocalScale.X);
        Assert.Equal(bolt, c.ImgGas_Bolt!.ActiveSelf);
        Assert.All(c.ImgGas.GetComponentsInChildren<Image>(), image => Assert.NotEqual(0f, image.Color.A));
        Assert.Equal(0f, p.Car.AccelBTn!.Color.A);

        c.hidenUi();
        Assert.Equal(new Vector3(x, y, 0f), gauge.LocalPosition);
        Assert.Equal(0.52f, gauge.LocalScale.X);
        Assert.False(c.ImgGas_Bolt.ActiveSelf);
    }

    [Fact]
    public void In_the_inside_view_the_wheel_and_the_horn_stay_usable_with_the_interface_hidden()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        // Zero here selects the inside view, where the wheel image and the horn text are left out
        // of the fading.
        c.SWCameraV = 0f;
        c.hidenUi();
        Assert.Equal(1f, c.HandleUI!.GetComponent<Image>()!.Color.A);
        Assert.True(c.BBangText!.Enabled);
        c.hidenUi();
        Assert.True(c.CanvasDOWN!.ActiveSelf);
    }
}
