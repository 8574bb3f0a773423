/*
 * Tests the set-up of the player's car from the stored car number, scene mode and pedal choice.
 * DrivingScene.Load stops before the first frame, so a test can note the scene's own state, while
 * Start is used where only the result matters. Set-up comes in stages: the first frame chooses
 * body, tag, place, wheels and collision box, and about half a second later mass, centre of mass
 * and the late mirrors follow. Checks on the later stage therefore run the world for 0.6 seconds
 * first. Expected numbers come from CarModelTable.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>The player car sets itself up as the stored model, tagged and placed for the stored scene mode.</summary>
public sealed class CarSetUpTests
{
    /// <summary>
    /// Pairs each car number below CarNumber.Count with four scene modes, as tag and place depend
    /// on the mode and body and physics on the number.
    /// </summary>
    public static TheoryData<int, int> CarsAndModes()
    {
        var data = new TheoryData<int, int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            foreach (var mode in (int[])[SceneMode.CourseTest, SceneMode.RoadTest, SceneMode.FreeDriving, SceneMode.FreeFromParking])
            {
                data.Add(car, mode);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CarsAndModes))]
    public void Each_model_keeps_its_body_tag_place_physics_and_mass(int number, int mode)
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.SceneCheck, mode);
            // Chooses entry 1 of CarFirstPosition, the place expected below for free driving.
            p.SetInt(PrefKeys.FreePosition, 1);
        });
        var car = scene.Car;
        // Has to be read before the first frame, because set-up may move the car away from it.
        var scenePose = car.Transform.Position;
        scene.World.RunFrames(1);
        var row = CarModelTable.Get(number)!;

        // Kept model: the car's own body (model 15's for car 16) shows; 15 and 16 keep both Veneno bodies.
        for (var i = 0; i < CarNumber.Count; i++)
        {
            var kept = i == number || (number == CarNumber.VenenoRs && i == CarNumber.Veneno) || (number == CarNumber.Veneno && i == CarNumber.VenenoRs);
            // Bodies that are not kept are destroyed, not just hidden. The motorbike's entry goes
            // too, even when the motorbike is the chosen model.
            Assert.Equal(kept && i != CarNumber.Motorbike, car.carnum[i].IsAlive());
        }

        if (number != CarNumber.Motorbike)
        {
            Assert.True(car.carnum[CarNumber.BodyModel(number)]!.ActiveSelf);
        }

        if (number == CarNumber.VenenoRs)
        {
            Assert.False(car.carnum[CarNumber.VenenoRs]!.ActiveSelf);
        }

        // Tag and place by mode.
        var expectedTag = mode switch
        {
            SceneMode.RoadTest => Tags.MainCar,
            SceneMode.FreeDriving or SceneMode.FreeFromParking => Tags.FreeJuhang,
            _ => Tags.Untagged,
        };
        Assert.Equal(expectedTag, car.Tag);
        Assert.Equal(mode == SceneMode.RoadTest ? 1 : 0, car.TagVar);
        // In free driving the motorbike is an object of its own, and that is what gets placed; in
        // the other modes the car object is checked for it as well.
        var mover = number == CarNumber.Motorbike && mode == SceneMode.FreeDriving ? car.MotorOBJ! : car.GameObject;
        // The bus alone has its own starting place in the road test. Modes that name no place
        // leave the car where the scene put it.
        var expectedPlace = mode switch
        {
            SceneMode.FreeDriving => car.CarFirstPosition[1]!.Transform.Position,
            SceneMode.FreeFromParking => car.PositionPark!.Transform.Position,
            SceneMode.RoadTest when number == CarNumber.Bus => car.Position_Bus!.Transform.Position,
            _ => scenePose,
        };
        AssertNear(expectedPlace, mover.Transform.Position, 0.2f);
        // Starting from the car park is only a way into free driving: once the car is placed, both
        // the stored mode and the car's copy read FreeDriving.
        Assert.Equal(mode == SceneMode.FreeFromParking ? SceneMode.FreeDriving : mode, scene.World.Prefs.GetInt(PrefKeys.SceneCheck));
        Assert.Equal(mode == SceneMode.FreeFromParking ? SceneMode.FreeDriving : mode, car.SceneCheckv);

        // Physical set-up: wheel set, torque, collision box, sensors, mirrors.
        var box = car.GetComponent<BoxCollider>()!;
        if (row.HasPhysicalSetUp)
        {
            var set = car.WheelSet(row.WheelSet!);
            // The set's order is front left, front right, rear left, rear right, and the four
            // wheel fields must follow it, or drive and steering would reach the wrong wheels.
            Assert.Equal(set, [car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR]);
            Assert.All(set, w => Assert.True(w!.IsActiveAndEnabled));
            // The truck's and the bus's gearbox rewrites the torque in the first frame: the stick starts in neutral.
            Assert.Equal(CarNumber.IsManual(number) ? ManualGearTable.NeutralTorque : row.MaxTorque, car.maxTorque);
            Assert.Equal(row.BoxCenter, box.Center);
            Assert.Equal(row.BoxSize, box.Size);
            // The table keeps a sensor's place as height and length only, so Y and Z of the local
            // position are packed into a pair to compare.
            Assert.Equal(row.RearSensor, new Vector2(car.ParkingSensor!.Transform.LocalPosition.Y, car.ParkingSensor.Transform.LocalPosition.Z));
            Assert.Equal(row.FrontSensor, new Vector2(car.ParkingSensorFront!.Transform.LocalPosition.Y, car.ParkingSensorFront.Transform.LocalPosition.Z));
        }
        else
        {
            // A model without physical set-up gets no torque from the table and stays at 200.
            Assert.Equal(200f, car.maxTorque);
        }

        // The models with a manual gearbox start with no brake power, the others with 300.
        Assert.Equal(CarNumber.IsManual(number) ? 0f : 300f, car.brakePower);

        // Half a second later: mass and centre of mass, and the late mirrors.
        scene.World.RunSeconds(0.6f);
        Assert.Same(car.GetComponent<Rigidbody>(), car.rb);
        Assert.Equal(row.Mass, car.rb!.Mass);
        Assert.Equal(row.CenterOfMass, car.rb.CenterOfMass);
        if (row.HasPhysicalSetUp)
        {
            Assert.Equal(row.Mirrors.DownCamera, car.DownCamera!.Transform.LocalPosition);
            Assert.Equal(row.Mirrors.BackMirror, car.BackMirror!.Transform.LocalPosition);
        }
    }

    /// <summary>
    /// The first check proves that the mirrors really are late: right after the start the camera is
    /// not yet at its table place, and 0.6 seconds later it is.
    /// </summary>
    [Fact]
    public void Cars_18_to_24_place_their_mirrors_half_a_second_after_set_up()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, CarNumber.Sian));
        var car = scene.Car;
        var row = CarModelTable.Get(CarNumber.Sian)!;
        Assert.NotEqual(row.Mirrors.DownCamera, car.DownCamera!.Transform.LocalPosition);
        scene.World.RunSeconds(0.6f);
        Assert.Equal(row.Mirrors.DownCamera, car.DownCamera.Transform.LocalPosition);
    }

    /// <summary>
    /// The mass is set half a second in, but the frames before that already need the body. Clearing
    /// the field first shows that the first frame finds it again by itself.
    /// </summary>
    [Fact]
    public void The_body_is_there_for_the_first_frame_steps_before_the_mass_is_set()
    {
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.CarNum, CarNumber.Accent));
        scene.Car.rb = null;
        scene.World.RunFrames(1);
        Assert.Same(scene.Car.GetComponent<Rigidbody>(), scene.Car.rb);
    }

    /// <summary>
    /// 0.3 seconds is enough for the roof to be chosen, which happens earlier than the mass. One of
    /// the two bodies shows: closed for model 15, open for 16.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Veneno, true)]
    [InlineData(CarNumber.VenenoRs, false)]
    public void The_veneno_bodies_take_their_roof_a_moment_after_set_up(int number, bool closed)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, number));
        scene.World.RunSeconds(0.3f);
        Assert.Equal(closed, scene.Car.VenenoCloseCar!.ActiveSelf);
        Assert.Equal(!closed, scene.Car.VenenoOpenCar!.ActiveSelf);
    }

    /// <summary>
    /// 25 is the first number after the last model, 24, so it tests the upper edge; the others lie
    /// far above and just below the range.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(25)]
    public void A_stored_car_number_that_names_no_model_starts_with_a_valid_car(int stored)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, stored);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        scene.World.RunSeconds(0.6f);
        var car = scene.Car;
        Assert.Equal(CarNumber.Accent, car.SaveData);
        // Car and cockpit each keep the number, and both have to fall back to the same model.
        Assert.Equal(CarNumber.Accent, scene.Cockpit.SaveData2);
        Assert.True(car.carnum[CarNumber.Accent]!.ActiveSelf);
        Assert.Equal(car.WheelSet("AccentCar")[0], car.wheelFL);
        Assert.True(scene.World.Log.Contains($"{stored} is not a car model", LogLevel.Warning));
    }

    /// <summary>
    /// The stored 0 is read as 1 for this run only. Writing the 1 back would change the player's
    /// preference, so the stored value is checked too.
    /// </summary>
    [Fact]
    public void Touch_pedals_are_the_default_and_the_stored_zero_stays_stored()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.PedalChk, 0));
        var car = scene.Car;
        Assert.Equal(1, car.PedalChk);
        Assert.Equal(0, scene.World.Prefs.GetInt(PrefKeys.PedalChk));
        Assert.True(car.TouchPedal1!.ActiveSelf);
        Assert.False(car.SlidePedal1!.ActiveSelf);
    }

    [Fact]
    public void Slide_pedals_replace_the_touch_pedals_when_stored()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.PedalChk, 2));
        Assert.False(scene.Car.TouchPedal2!.ActiveSelf);
        Assert.True(scene.Car.SlidePedal2!.ActiveSelf);
    }

    /// <summary>
    /// The rig is looked up under the body of the stored number, which for car 16 is not the body
    /// being driven.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.K9)]
    [InlineData(CarNumber.VenenoRs)]
    public void The_road_test_shows_the_route_arrow_and_switches_off_the_interaction_rig_of_the_car_numbers_own_body(int number)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.RoadTest);
        });
        var car = scene.Car;
        Assert.True(car.Navi2!.ActiveSelf);
        Assert.False(car.carnum[number]!.Transform.Find("InteractionRig")!.GameObject.ActiveSelf);
        if (number == CarNumber.VenenoRs)
        {
            // Car 16 drives on model 15's body, whose rig the road test leaves alone.
            Assert.True(car.carnum[CarNumber.Veneno]!.Transform.Find("InteractionRig")!.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(CarNumber.Sian, true)]
    [InlineData(CarNumber.Accent, false)]
    [InlineData(CarNumber.Tesla, false)]
    public void Only_the_Sian_sounds_through_the_plane_engine_audio(int number, bool enabled)
    {
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.CarNum, number));
        var car = scene.Car;
        // The link exists before the first frame; that frame only decides whether the component
        // stays enabled.
        Assert.Same(car.GetComponent<AeroplaneAudio>(), car.m_Plane2);
        scene.World.RunFrames(1);
        Assert.Equal(enabled, car.m_Plane2!.Enabled);
    }

    /// <summary>
    /// The motorbike has no box of its own in the set-up, so centre and size must still be the
    /// scene's values after the start.
    /// </summary>
    [Fact]
    public void The_motorbike_leaves_the_car_objects_body_box_as_the_scene_built_it()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike));
        var box = scene.Car.GetComponent<BoxCollider>()!;
        Assert.Equal(Vector3.Zero, box.Center);
        Assert.Equal(new Vector3(1.6f, 1f, 4f), box.Size);
    }

    /// <summary>
    /// Outside the course test the anchor loses its parent and moves to a fixed place, so it no
    /// longer travels with the car. In the course test neither may happen, which is why both checks
    /// compare with the same flag.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.FreeDriving, true)]
    [InlineData(SceneMode.RoadTest, true)]
    [InlineData(SceneMode.CourseTest, false)]
    public void The_attendant_home_anchor_leaves_the_car_outside_the_course_test(int mode, bool moved)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.SceneCheck, mode));
        var anchor = scene.Car.GasPositionOri!.Transform;
        Assert.Equal(moved, anchor.Parent is null);
        Assert.Equal(moved, anchor.Position == CarControleScriptAndroid.GasHomeOutsideCourse);
    }

    /// <summary>
    /// Start 9 does not exist in the scene. Only the placing is skipped, with a warning; the car
    /// still gets its free-driving tag.
    /// </summary>
    [Fact]
    public void A_stored_free_start_that_the_scene_does_not_have_leaves_the_car_at_its_scene_place()
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
            p.SetInt(PrefKeys.FreePosition, 9);
        });
        var place = scene.Car.Transform.Position;
        scene.World.RunFrames(1);
        AssertNear(place, scene.Car.Transform.Position, 0.05f);
        Assert.Equal(Tags.FreeJuhang, scene.Car.Tag);
        Assert.True(scene.World.Log.Contains("free-driving start 9", LogLevel.Warning));
    }

    /// <summary>
    /// Compares X and Z only, so a car sinking onto its wheels during the first frame does not fail
    /// the test. 0.1 off on both axes is a distance of 0.14, within a tolerance of 0.2 but not of
    /// 0.05.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        var flat = new Vector2(expected.X - actual.X, expected.Z - actual.Z);
        Assert.True(flat.Length() <= tolerance, $"expected near {expected}, was {actual}");
    }
}
