/*
 * Gets the driver out with PersonChk and back in with perchk, and checks cameras, figures, buttons
 * and navigation around the two calls. Getting out finishes some 2.5 s after the call, so tests
 * run the clock past that before looking at the result or climbing back in. In the exams the same
 * call fails the driver instead and must leave nothing pending. The last tests check where the
 * seated figures are placed for different cars.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The driver getting out of the car and back in, from every view, in free driving and in the exams.</summary>
public sealed class DriverAvatarTests
{
    /// <summary>
    /// SWCameraV starts at 0.5 and each press moves it on through 1, 2, 3 and 0, so four presses
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 3f)]
    [InlineData(4, 0f)]
    public void Getting_back_in_restores_the_view_the_driver_left_and_the_cycle_goes_on_from_where_it_was(int presses, float view)
    {
        using var p = Cockpit.Seated(CarNumber.G70, SceneMode.Playground);
        var c = p.C;
        for (var i = 0; i < presses; i++)
        {
            c.SWCamera();
        }

        Assert.Equal(view, c.SWCameraV);
        c.PersonChk();
        Assert.Equal(20f, p.World.Rendering.Quality.ShadowDistance);
        Assert.Same(c.CarEnterCamera, DriverViewsGameTests.ShowingCamera(p.World));
        Assert.True(c.CharPhy!.ActiveSelf);
        Assert.True(c.CharColl!.Enabled);
        // The fly button appears between 2.4 and 2.6 s after getting out, while PersonOutChk is
        // already 1 at 2.4 s.
        p.World.RunSeconds(2.4f);
        Assert.Equal(1, c.PersonOutChk);
        Assert.False(c.FlyBtn!.ActiveSelf);
        p.World.RunSeconds(0.2f);
        Assert.True(c.FlyBtn.ActiveSelf);

        p.Car.IntCar!.perchk();
        Assert.Equal(0, c.PersonOutChk);
        Assert.False(c.CharPhy.ActiveSelf);
        Assert.Equal(view, c.SWCameraV);

        // Left in the look-at view, the driver comes back to the chase camera.
        var back = view == 1f ? c.UpCamera : ViewCamera(c, view);
        // The camera shown and the stored view can differ: a driver who left at view 1 sees the
        // chase camera, yet SWCameraV is still 1.
        Assert.Same(back, DriverViewsGameTests.ShowingCamera(p.World));
        c.SWCamera();
        // The next press counts from the stored view, not from the camera shown, so after view 1
        // comes 2. View 3 wraps to 0, and 0 goes to 0.5.
        Assert.Equal(view == 3f ? 0f : view == 0f ? 0.5f : view == 0.5f ? 1f : view + 1f, c.SWCameraV);
    }

    [Theory]
    [InlineData(SceneMode.RoadTest, SceneNames.RoadTest)]
    [InlineData(SceneMode.CourseTest, SceneNames.CourseTest)]
    public void In_an_exam_getting_out_fails_with_code_52_and_nothing_else_happens(int mode, string scene)
    {
        using var p = Cockpit.Seated(CarNumber.G70, mode, scene: scene);
        var c = p.C;
        // Started by hand so that the check below can see the failure stop it.
        c.BBangMiddle!.Play();
        c.PersonChk();
        Assert.True(c.PanelAnim!.ActiveSelf);
        Assert.Equal(0f, p.World.Time.TimeScale);
        Assert.True(c.silkyuck!.IsPlaying);
        Assert.False(c.BBangMiddle.IsPlaying);
        Assert.False(c.CharPhy!.ActiveSelf);
        Assert.True(c.CanvasCar!.ActiveSelf);
        Assert.Same(c.UpCamera, DriverViewsGameTests.ShowingCamera(p.World));

        // Once the panel is acknowledged the driver is still at the wheel.
        Assert.False(c.IsInvoking(c.PoutChk));
        // Acknowledging the panel lets the clock run again. The 3 s that follow are longer than
        // getting out takes, so a leftover delayed call would show itself by the fly button.
        c.gamjumokwin();
        p.World.RunSeconds(3f);
        Assert.False(c.FlyBtn!.ActiveSelf);
        Assert.False(c.CharPhy.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneMode.FreeDriving)]
    [InlineData(SceneMode.FreeFromParking)]
    public void In_free_driving_getting_out_hides_the_navigation_and_getting_in_shows_it_again(int mode)
    {
        using var p = Cockpit.Seated(CarNumber.G70, mode, prefs => prefs.SetInt(PrefKeys.NaviActive, 1));
        var c = p.C;
        // Switched on first, so that finding it hidden is the work of PersonChk.
        c.NaviUi1!.SetActive(true);
        c.PersonChk();
        Assert.False(c.NaviUi1.ActiveSelf);
        Assert.False(c.NaviUiBtn!.ActiveSelf);
        p.World.RunSeconds(2.6f);
        p.Car.IntCar!.perchk();
        Assert.True(c.NaviUi1.ActiveSelf);
        Assert.True(c.NaviUiBtn.ActiveSelf);
    }

    /// <summary>
    /// Setting 2 shows neither standing figure; the seated one stays visible and the outside camera
    /// stays off.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_standing_driver_is_the_man_or_the_woman_and_no_one_for_another_setting(int person, bool man, bool woman)
    {
        using var p = Cockpit.Seated(CarNumber.G70, SceneMode.Playground, prefs => prefs.SetInt(PrefKeys.PersonActive, person));
        var c = p.C;
        c.PersonChk();
        Assert.Equal(man, c.CarOutPersonMan!.ActiveSelf);
        Assert.Equal(woman, c.CarOutPersonWoman!.ActiveSelf);
        Assert.Equal(person is 0 or 1, c.CarEnterCamera!.Enabled);
        Assert.Equal(person is 2, c.CarInPerson!.ActiveSelf);
        // Person1 is moved to the get-out spot for all three settings, even when no figure is
        // shown.
        Assert.Equal(c.PersonPosition!.Transform.Position, c.Person1!.Transform.Position);
    }

    /// <summary>
    /// The first three numbers are the man's seat and the last three the woman's. They agree for
    /// the G70 but differ in height and depth for the N74 and the Ferrari.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.G70, -0.387f, 0.87f, -0.657f, -0.387f, 0.87f, -0.657f)]
    [InlineData(CarNumber.N74, -0.387f, 0.837f, -0.798f, -0.387f, 0.848f, -0.759f)]
    [InlineData(CarNumber.Ferrari, -0.387f, 0.64f, -0.538f, -0.387f, 0.611f, -0.267f)]
    public void The_seated_man_and_woman_take_their_models_seats(int car, float mx, float my, float mz, float wx, float wy, float wz)
    {
        using var p = Cockpit.Seated(car, SceneMode.Playground);
        p.World.RunSeconds(0.5f);
        Assert.Equal(new Vector3(mx, my, mz), p.C.CarInActive!.Transform.LocalPosition);
        Assert.Equal(new Vector3(wx, wy, wz), p.C.CarInActiveWoman!.Transform.LocalPosition);
    }

    [Fact]
    public void Car_23_takes_both_the_Tesla_and_the_common_wheel_away_and_cars_without_a_row_keep_the_scenes_seat()
    {
        using var p = Cockpit.Seated(CarNumber.N74, SceneMode.Playground);
        p.World.RunSeconds(0.5f);
        Assert.False(p.C.CarInHandle_Tesla!.ActiveSelf);
        Assert.False(p.C.CarInHandle_Cars!.ActiveSelf);

        using var accent = Cockpit.Seated(CarNumber.Accent, SceneMode.Playground);
        // The scene's own position is noted first and the seating is run again, so a car without a
        // row must come out unmoved.
        var seat = accent.C.CarInActive!.Transform.LocalPosition;
        accent.C.InpersonInvoke();
        accent.World.RunSeconds(0.5f);
        Assert.Equal(seat, accent.C.CarInActive.Transform.LocalPosition);
        Assert.True(accent.C.CarInHandle_Cars!.ActiveSelf);
    }

    /// <summary>
    /// View 1 has no arm and would fall through to the top camera with view 3, so the caller has to
    /// handle it before asking.
    /// </summary>
    private static Camera? ViewCamera(GearSwich c, float view) => view switch
    {
        0f => c.DownCamera,
        0.5f => c.UpCamera,
        2f => c.OrbitCamera,
        _ => c.TopCamera,
    };
}
