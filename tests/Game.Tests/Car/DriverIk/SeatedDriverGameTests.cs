/*
 * Plays the driver's pose in the full driving scene, through the same screen controls a player
 * uses. Most tests start a Driver at 60 frames a second on the test track, press or drag something
 * on screen, let time pass and measure the figure's bones against the pose's grip, horn and pedal
 * points. They thus cover the path from the input through the pose to the skeleton, where the
 * PoseRig tests stop at the pose's targets. The last test only loads the scene for several cars
 * and checks which wheel each figure is tied to.
 */
using System.Numerics;
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.DriverIk;

/// <summary>Car 17's seated driver on the test track: the hands follow a dragged wheel and the horn, the wheel shakes at speed.</summary>
public sealed class SeatedDriverGameTests
{
    /// <summary>
    /// The paths start at the object that carries the pose and must match the skeleton's names
    /// level by level, or Bone finds nothing.
    /// </summary>
    private const string LeftHand = "Hips/Spine/Chest/LeftUpperArm/LeftLowerArm/LeftHand";
    private const string RightHand = "Hips/Spine/Chest/RightUpperArm/RightLowerArm/RightHand";

    private static Tov_Pelorin SeatedPose(Driver d) => d.Cockpit.CarInActive!.GetComponent<Tov_Pelorin>()!;

    private static Vector3 Bone(Tov_Pelorin pose, string path) => pose.Transform.Find(path)!.Position;

    [Fact]
    public void A_full_drag_of_the_steering_wheel_carries_both_hands_round_the_rim_of_the_wheel_they_hold()
    {
        using var d = Driver.Start(CarNumber.G70, 60);
        var pose = SeatedPose(d);
        var held = d.Cockpit.CarInHandle_Cars!.Transform;
        // The model the hands hold has to be the very object the cockpit shows, or they would
        // follow a wheel nobody sees.
        Assert.Same(held, pose.steeringWheel);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, LeftHand), pose.lhswt_W!.Position), 0.02f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, RightHand), pose.rhswt_E!.Position), 0.02f);
        var (leftBefore, rightBefore) = (Bone(pose, LeftHand), Bone(pose, RightHand));

        // Dragged slowly, the hands ride on the rim and shift grips: each travels well away from where it started.
        var centre = held.Position;
        // The farthest distance is recorded on the way, because at the end the hands are on the
        // opposite grips, close to where they began, and would seem hardly to have moved.
        var (leftFarthest, rightFarthest) = (0f, 0f);
        // 260 degrees make 26 steps of 10, each followed by 6 frames or a tenth of a second, so
        // the wheel turns at about 100 degrees a second and the hands can keep up.
        d.TurnWheel(260f, () =>
        {
            d.World.RunFrames(6);
            foreach (var hand in (string[])[LeftHand, RightHand])
            {
                // Checked after every step, with 0.12 to 0.22 m allowed, so a hand cutting across
                // the wheel would be caught midway.
                Assert.Equal(0.17f, Vector3.Distance(Bone(pose, hand), centre), 0.05f);
            }

            leftFarthest = MathF.Max(leftFarthest, Vector3.Distance(leftBefore, Bone(pose, LeftHand)));
            rightFarthest = MathF.Max(rightFarthest, Vector3.Distance(rightBefore, Bone(pose, RightHand)));
        });
        // The finger is still down, so the wheel stays turned while the smoothed angle and the
        // hands catch up.
        d.World.RunSeconds(1.5f);
        Assert.True(leftFarthest > 0.15f, $"the left hand went {leftFarthest} m from its start");
        Assert.True(rightFarthest > 0.15f, $"the right hand went {rightFarthest} m from its start");
        // The drag went to 260, but the wheel's angle stops at 200.
        Assert.Equal(200f, d.Car.imt3!.wheelAngle);
        Assert.Equal(-200f, pose.targetY, 1f);
        // The pose's angle has the opposite sign, and -200 read as an angle from 0 to 360 is 160.
        Assert.Equal(160f, held.LocalEulerAngles.Z, 1f);
        // -200 falls in the range whose grips are E for the left hand and W for the right.
        Assert.Same(pose.lhswt_E, pose.leftHandObj);
        Assert.Same(pose.rhswt_W, pose.rightHandObj);

        // Turned past 180, the hands hold the opposite grips, which have come round to where they started.
        Assert.Equal(0f, Vector3.Distance(Bone(pose, LeftHand), pose.lhswt_E!.Position), 0.02f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, RightHand), pose.rhswt_W!.Position), 0.02f);
    }

    [Fact]
    public void The_horn_sends_the_right_hand_to_the_horn_point_and_back_to_the_wheel()
    {
        using var d = Driver.Start(CarNumber.G70, 60);
        var pose = SeatedPose(d);
        var horn = d.World.Find("HornBtn")!;
        Assert.True(d.World.Ui.PointerDown(horn));
        // Nine frames are enough for the hand to reach the horn at the scene's speed, and the
        // button is still down when it is measured.
        d.World.RunSeconds(0.15f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, RightHand), pose.handShift!.Position), 0.02f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, LeftHand), pose.lhswt_W!.Position), 0.02f);

        d.World.Ui.PointerUp();
        // The return takes three quarters of a second, so one second leaves the hand at rest on
        // its grip.
        d.World.RunSeconds(1f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, RightHand), pose.rhswt_E!.Position), 0.02f);
    }

    [Fact]
    public void The_gas_pedal_puts_the_right_foot_forward_on_it()
    {
        using var d = Driver.Start(CarNumber.G70, 60);
        var pose = SeatedPose(d);
        const string foot = "Hips/RightUpperLeg/RightLowerLeg/RightFoot";
        Assert.Equal(0f, Vector3.Distance(Bone(pose, foot), pose.rightFootIdle!.Position), 0.02f);
        Assert.True(d.World.Ui.PointerDown(d.Car.TouchPedal1!));
        // The foot covers 8/60 of the remaining way each frame, so after 60 frames practically
        // nothing is left.
        d.World.RunSeconds(1f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, foot), pose.footGas!.Position), 0.02f);
        d.World.Ui.PointerUp();
        d.World.RunSeconds(1f);
        Assert.Equal(0f, Vector3.Distance(Bone(pose, foot), pose.rightFootIdle.Position), 0.02f);
    }

    [Fact]
    public void At_speed_the_held_wheel_shakes_a_degree_or_two()
    {
        using var d = Driver.Start(CarNumber.G70, 60);
        var pose = SeatedPose(d);
        var largest = 0f;
        for (var i = 0; i < 300; i++)
        {
            // The speed is set again before every frame so that drag and the wheels cannot slow
            // the car. 300 km/h is well past the 150 from which the shake stops growing.
            d.Car.rb!.Velocity = d.Car.Transform.Forward * (300f / 3.6f);
            d.World.RunFrames(1);
            largest = MathF.Max(largest, MathF.Abs(pose.tempShake));
        }

        // The upper limit of 2 equals the 100 degrees seen at a wheelShake of 1 times the 0.02
        // that PoseRig uses.
        Assert.InRange(largest, 0.5f, 2f);
    }

    /// <summary>
    /// A null wheel stands for a car whose figures have no pose to drive; the other rows name the
    /// wheel object of that model.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent, null)]
    [InlineData(CarNumber.Motorbike, null)]
    [InlineData(CarNumber.LamborAven, "CarInHandle_Cars")]
    [InlineData(CarNumber.LaFerrari, "CarInHandle_NoFerrari")]
    [InlineData(CarNumber.Bolide, "CarInHandle_Bolide")]
    [InlineData(CarNumber.Tesla, "CarInHandle_Tesla")]
    [InlineData(CarNumber.Mustang, "CarInHandle_Mustang")]
    public void The_models_with_a_seated_driver_pose_both_figures_on_their_own_wheel(int car, string? wheel)
    {
        using var scene = DrivingScene.Load(p =>
        {
            // Car and mode are written to the preferences before the scene loads, since the load
            // picks the models from them.
            p.SetInt(PrefKeys.CarNum, car);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        // Both figures are checked, as each carries its own pose with its own reference to the
        // wheel.
        foreach (var figure in (GameObject[])[scene.Cockpit.CarInActive!, scene.Cockpit.CarInActiveWoman!])
        {
            var pose = figure.GetComponent<Tov_Pelorin>();
            // The null-conditional chain makes a figure without a pose give null, which is what
            // the first two rows expect.
            Assert.Equal(wheel, pose?.steeringWheel?.Name);
            if (pose is not null)
            {
                Assert.Same(scene.Car.imt3, pose.SteeringWheel);
                // With no names to look up, the pose watches no gear text, so a change of gear
                // display starts no shift.
                Assert.Empty(pose.gearlookupName);
            }
        }
    }
}
