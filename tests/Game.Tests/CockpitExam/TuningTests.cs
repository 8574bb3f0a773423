/*
 * Checks the path of the tuning values from slider to car and to the stored preferences, and back
 * again when a scene loads. Preferences are keyed by a name with the car's number at the end, so
 * each car keeps its own set. Cars fall into groups: some take and store the values, LaFerrari
 * shows its stored grip but waits for the slider, and the Spark stores nothing. Preferences passed
 * to Cockpit.Seated or DrivingScene.Load are in place before the cockpit sets itself up, as the
 * stored values are read then.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The tuning sliders apply their values at once and keep them per car for the next scenes.</summary>
public sealed class TuningTests
{
    [Fact]
    public void Moving_the_sliders_of_a_tunable_car_applies_and_stores_each_value()
    {
        using var p = Cockpit.Seated(CarNumber.Sian);
        var c = p.C;
        c.TireSliderF1!.Value = 4f;
        c.TireSliderR1!.Value = 150f;
        c.TireSliderWD!.Value = DriveLayout.Rear;
        c.TireSliderHi!.Value = 0.25f;
        c.TireSliderSM!.Value = 0.6f;

        var prefs = p.World.Prefs;
        // The Sian's number is 20, which makes its grip key TireF20; the G70 uses 17 in the same
        // way.
        Assert.Equal(4f, prefs.GetFloat("TireF20"));
        Assert.Equal(150f, prefs.GetFloat("Handle20"));
        Assert.Equal(DriveLayout.Rear, prefs.GetInt("TireWD20"));
        Assert.Equal(0.25f, prefs.GetFloat("TireHi20"));
        Assert.Equal(0.6f, prefs.GetFloat("TireSM20"));

        var car = p.Car;
        Assert.All([car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR], w =>
        {
            Assert.Equal(4f, w!.SidewaysFriction.Stiffness);
            Assert.Equal(0.25f, w.SuspensionDistance);
        });
        Assert.Equal(150f, car.speedFactorN);
        // The car's layout is expected to be DriveLayout.Default here, although the slider has
        // just stored DriveLayout.Rear.
        Assert.Equal(DriveLayout.Default, car.TireWD);
        // The smoke value ends up as the alpha of the smoke material's tint, not as a setting of
        // the car.
        Assert.Equal(0.6f, c.SmkMat!.GetColor(Material.TintColorProperty).A);
    }

    [Fact]
    public void The_set_up_gives_all_four_tyres_the_front_rights_curve_and_the_slider_copies_each_side_its_own()
    {
        // The left front tyre of the Sian's set gets a curve of its own before the scene sets itself up.
        using var scene = DrivingScene.Load(pr => pr.SetInt(PrefKeys.CarNum, CarNumber.Sian));
        // No frame has run yet, so the wheels can still be changed ahead of the set-up. Index 0 is
        // the left front wheel and index 1 the right front.
        var left = scene.Car.WheelSet("SianCars")[0]!;
        var right = scene.Car.WheelSet("SianCars")[1]!.SidewaysFriction.ExtremumValue;
        // Only ExtremumValue differs in the copy, and the curve has to be assigned back to the
        // wheel to take effect.
        left.SidewaysFriction = left.SidewaysFriction with { ExtremumValue = right + 0.5f };
        scene.World.RunFrames(1);
        var car = scene.Car;
        Assert.All([car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR], w => Assert.Equal(right, w!.SidewaysFriction.ExtremumValue));

        // The left front is made different again, now after the set-up. When the slider moves, the
        // left rear takes right + 0.5 from the left front and the right rear keeps the right
        // side's value, while the stiffness becomes 4 on all four.
        car.wheelFL!.SidewaysFriction = car.wheelFL.SidewaysFriction with { ExtremumValue = right + 0.5f };
        scene.Cockpit.TireSliderF1!.Value = 4f;
        Assert.Equal(right + 0.5f, car.wheelRL!.SidewaysFriction.ExtremumValue);
        Assert.Equal(right, car.wheelRR!.SidewaysFriction.ExtremumValue);
        Assert.All([car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR], w => Assert.Equal(4f, w!.SidewaysFriction.Stiffness));
    }

    [Fact]
    public void The_stored_values_come_back_in_the_next_scene_and_a_stored_0_counts()
    {
        using var p = Cockpit.Seated(CarNumber.G70, prefs: pr =>
        {
            pr.SetFloat("TireF17", 4.5f);
            pr.SetFloat("Handle17", 60f);
            // A stored 0 is a real choice and must not be taken for a missing value: for the
            // layout it means all wheels, and for the smoke it gives alpha 0 instead of the 0.2 of
            // a car with nothing stored.
            pr.SetInt("TireWD17", 0);
            pr.SetFloat("TireHi17", 0.3f);
            pr.SetFloat("TireSM17", 0f);
        });
        var c = p.C;
        Assert.Equal(4.5f, c.TireSliderF1!.Value);
        Assert.Equal(60f, c.TireSliderR1!.Value);
        Assert.Equal(0f, c.TireSliderWD!.Value);
        Assert.Equal(0f, c.TireSliderSM!.Value);
        Assert.Equal(DriveLayout.AllWheels, p.Car.TireWD);
        Assert.Equal(60f, p.Car.speedFactorN);
        Assert.Equal(4.5f, p.Car.wheelRL!.SidewaysFriction.Stiffness);
        Assert.Equal(0.3f, p.Car.wheelRL.SuspensionDistance);
        Assert.Equal(0f, c.SmkMat!.GetColor(Material.TintColorProperty).A);
    }

    [Fact]
    public void A_tunable_car_with_nothing_stored_keeps_the_scene_values_and_drives_all_four_wheels()
    {
        using var p = Cockpit.Seated(CarNumber.Camaro);
        var c = p.C;
        Assert.Equal(3f, c.TireSliderF1!.Value);
        Assert.Equal(DriveLayout.Default, c.TireSliderWD!.Value);
        Assert.Equal(DriveLayout.Default, p.Car.TireWD);
        Assert.Equal(3f, p.Car.wheelFR!.SidewaysFriction.Stiffness);
        Assert.Equal(0.1f, p.Car.wheelFR.SuspensionDistance);
        Assert.Equal(0.2f, c.SmkMat!.GetColor(Material.TintColorProperty).A);
    }

    [Fact]
    public void LaFerrari_shows_its_stored_grip_but_keeps_its_tyres_until_the_slider_moves()
    {
        using var p = Cockpit.Seated(CarNumber.LaFerrari, prefs: pr =>
        {
            pr.SetFloat("TireF11", 4f);
            pr.SetFloat("TireSM11", 0.9f);
        });
        var c = p.C;
        // The car's own grip is read before the slider moves, so the check below shows that the
        // stored 4 reached the slider but not the tyres.
        var own = p.Car.wheelFR!.SidewaysFriction.Stiffness;
        Assert.Equal(4f, c.TireSliderF1!.Value);
        Assert.NotEqual(4f, own);
        // The stored smoke of 0.9 is not applied either: the material keeps the 0.2 it has in the
        // scene.
        Assert.Equal(0.2f, c.SmkMat!.GetColor(Material.TintColorProperty).A);
        c.TireSliderF1.Value = 3.5f;
        Assert.Equal(3.5f, p.Car.wheelFR.SidewaysFriction.Stiffness);
    }

    [Fact]
    public void A_car_that_cannot_be_tuned_takes_the_suspension_but_stores_nothing()
    {
        using var p = Cockpit.Seated(CarNumber.Spark);
        var c = p.C;
        c.TireSliderHi!.Value = 0.3f;
        c.TireSliderF1!.Value = 4f;
        // The suspension follows the slider on this car too, but the grip does not, and neither
        // leaves a key behind.
        Assert.Equal(0.3f, p.Car.wheelFL!.SuspensionDistance);
        Assert.NotEqual(4f, p.Car.wheelFL.SidewaysFriction.Stiffness);
        Assert.False(p.World.Prefs.HasKey("TireHi4"));
        Assert.False(p.World.Prefs.HasKey("TireF4"));
    }

    [Fact]
    public void The_reset_stores_the_defaults_and_applies_the_grip_it_shows()
    {
        using var p = Cockpit.Seated(CarNumber.G70, prefs: pr =>
        {
            // The stored numbers all differ from the reset's 3, 100, 0.1 and 0, so a value the
            // reset missed would show up below.
            pr.SetFloat("TireF17", 4f);
            pr.SetFloat("Handle17", 60f);
            pr.SetFloat("TireHi17", 0.3f);
            pr.SetInt("TireWD17", DriveLayout.Front);
            pr.SetFloat("TireSM17", 0.5f);
        });
        // The tuning panel has to be opened through these two buttons before its reset button can
        // be tapped.
        p.Tap(p.Car.G70upBtn);
        p.Tap(p.World.Find("TireBtn"));
        Assert.True(p.C.Buttons4!.Transform.Find("TuningBack")!.GameObject.ActiveInHierarchy);
        p.Tap(p.World.Find("TireResetBtn"));

        var prefs = p.World.Prefs;
        Assert.Equal(3f, prefs.GetFloat("TireF17"));
        Assert.Equal(100f, prefs.GetFloat("Handle17"));
        Assert.Equal(DriveLayout.Default, prefs.GetInt("TireWD17"));
        Assert.Equal(0.1f, prefs.GetFloat("TireHi17"));
        Assert.Equal(0f, prefs.GetFloat("TireSM17"));
        var car = p.Car;
        Assert.All([car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR], w =>
        {
            // The tyres are compared with the slider and not with the 3 stored above: what the
            // panel shows is what the car must drive with.
            Assert.Equal(p.C.TireSliderF1!.Value, w!.SidewaysFriction.Stiffness);
            Assert.Equal(0.1f, w.SuspensionDistance);
        });
        Assert.Equal((DriveLayout.Default, 100f), (car.TireWD, car.speedFactorN));
        Assert.Equal(0f, p.C.SmkMat!.GetColor(Material.TintColorProperty).A);
        // The smoke's alpha lives in two places, the material's tint and the particles' start
        // colour, and the reset has to clear both.
        Assert.Equal(0f, p.C.TireSmoke!.GetComponent<ParticleSystem>()!.StartColor.A);
    }

    [Fact]
    public void The_reset_gives_the_tyres_the_grip_the_slider_shows_even_when_it_did_not_move()
    {
        using var p = Cockpit.Seated(CarNumber.LaFerrari);
        // The slider already stands at the reset grip, so the reset does not move it. The grip
        // must therefore be applied directly, or LaFerrari would keep the tyres it started with.
        Assert.Equal(GearSwich.ResetGrip, p.C.TireSliderF1!.Value);
        p.C.G70TireSet();
        Assert.Equal(GearSwich.ResetGrip, p.Car.wheelFL!.SidewaysFriction.Stiffness);
        Assert.Equal(GearSwich.ResetGrip, p.Car.wheelRR!.SidewaysFriction.Stiffness);
    }
}
