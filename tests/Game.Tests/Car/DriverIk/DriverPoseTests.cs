/*
 * Runs the seated driver's pose by itself in a small world and checks where hands, feet and wheel
 * model end up. Each test builds a PoseRig, whose creation already runs one frame, and then sets
 * the on-screen wheel's angle, the body's speed or a pedal or horn call, runs frames and reads the
 * pose's fields and transforms. Tests about grips or a shift first call HandsOnWheel, because the
 * pose begins with the right hand still returning from the horn. HoldAt bypasses the smoothing of
 * the steering angle for tests that need an exact value, and the AssertNear helpers absorb float
 * error.
 */
using System.Numerics;
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.DriverIk;

/// <summary>The seated driver's pose: grips by wheel angle, the wheel's shake, the horn reach, the feet and bad steering values.</summary>
public sealed class DriverPoseTests
{
    /// <summary>Holds the on-screen wheel so that the smoothed angle sits exactly at the value, for the frames the pose needs to read it.</summary>
    private static void HoldAt(PoseRig rig, float targetY)
    {
        // The on-screen wheel counts the other way round: -120 on it gives a smoothed angle of
        // 120.
        rig.Screen.wheelAngle = -targetY;
        for (var i = 0; i < 2; i++)
        {
            // All three values are put back before each frame, so the smoothing finds no distance
            // to cover and no speed left over, and the frame ends on the angle it began with.
            rig.Pose.targetY = targetY;
            rig.Pose.yVelocity = 0f;
            rig.Pose.horizontalInput = -targetY / 370f;
            rig.World.RunFrames(1);
        }

        // Compared exactly, without a tolerance: the grip tests use range ends such as 90 and 180,
        // where the smallest drift would select the neighbouring range.
        Assert.Equal(targetY, rig.Pose.targetY);
    }

    private static string GripNames(Tov_Pelorin pose) => pose.leftHandObj!.Name + " " + pose.rightHandObj!.Name;

    /// <summary>
    /// The ends 90, 180 and 270 belong to the range nearer zero on both sides: 90 still gives the
    /// grips of 45, and 180 those of 120. The two directions are not mirror images: at 120 the
    /// right hand is on SW, while at -120 the left hand is on S, so each side needs its own rows.
    /// </summary>
    [Theory]
    [InlineData(120f, "lhswt_N rhswt_SW")]
    [InlineData(-120f, "lhswt_S rhswt_N")]
    [InlineData(0f, "lhswt_W rhswt_E")]
    [InlineData(45f, "lhswt_W rhswt_E")]
    [InlineData(90f, "lhswt_W rhswt_E")]
    [InlineData(180f, "lhswt_N rhswt_SW")]
    [InlineData(200f, "lhswt_E rhswt_NW")]
    [InlineData(270f, "lhswt_E rhswt_NW")]
    [InlineData(300f, "lhswt_S rhswt_N")]
    [InlineData(370f, "lhswt_S rhswt_N")]
    [InlineData(-45f, "lhswt_W rhswt_E")]
    [InlineData(-90f, "lhswt_W rhswt_E")]
    [InlineData(-180f, "lhswt_S rhswt_N")]
    [InlineData(-200f, "lhswt_E rhswt_W")]
    [InlineData(-270f, "lhswt_E rhswt_W")]
    [InlineData(-300f, "lhswt_N rhswt_S")]
    [InlineData(-370f, "lhswt_N rhswt_S")]
    public void The_hands_take_the_grips_of_the_range_the_wheel_angle_falls_in_ends_included(float targetY, string grips)
    {
        using var rig = PoseRig.Create();
        rig.HandsOnWheel();
        HoldAt(rig, targetY);
        Assert.Equal(grips, GripNames(rig.Pose));
    }

    /// <summary>
    /// The third row tells keeping the grips apart from using the outermost range: going from 120
    /// to 400 leaves N and SW in place, where the range up to 370 would give S and N.
    /// </summary>
    [Theory]
    [InlineData(300f, 371f, "lhswt_S rhswt_N")]
    [InlineData(-300f, -371f, "lhswt_N rhswt_S")]
    [InlineData(120f, 400f, "lhswt_N rhswt_SW")]
    public void Beyond_370_either_way_the_hands_keep_their_grips(float before, float beyond, string grips)
    {
        using var rig = PoseRig.Create();
        rig.HandsOnWheel();
        HoldAt(rig, before);
        HoldAt(rig, beyond);
        Assert.Equal(grips, GripNames(rig.Pose));
    }

    [Fact]
    public void The_hands_slide_round_the_rim_to_their_new_grips_and_the_wheel_model_turns_with_the_angle()
    {
        using var rig = PoseRig.Create();
        rig.HandsOnWheel();
        // Set only once and without HoldAt, so the pose's own smoothing carries the angle from 0
        // to 120 during the 1.5 seconds.
        rig.Screen.wheelAngle = -120f;
        rig.World.RunSeconds(1.5f);
        var pose = rig.Pose;
        Assert.Equal(120f, pose.targetY, 0.5f);
        Assert.Equal(120f, rig.WheelModel.LocalEulerAngles.Z, 0.5f);

        // The left hand travelled along the rim, never cutting across it.
        Assert.Equal(0f, Vector3.Distance(pose.targetLeftHandIK!.Position, pose.lhswt_N!.Position), 0.002f);
        // The hand's target is a child of the wheel model, so the length of its local position is
        // its distance from the centre, to be compared with the rig's grip radius of 0.2.
        Assert.Equal(0.2f, pose.targetLeftHandIK.LocalPosition.Length(), 0.001f);
        Assert.Equal(0f, Vector3.Distance(pose.targetRightHandIK!.Position, pose.rhswt_SW!.Position), 0.002f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(75f, 45f, 50f)]
    [InlineData(160f, 90f, 100f)]
    [InlineData(400f, 90f, 100f)]
    public void The_wheel_shake_grows_with_speed_to_a_bound_between_50_and_100_degrees_from_150_km_h(float kmh, float reachesPast, float neverReaches)
    {
        // A wheelShake of 1 in place of the rig's 0.02 makes the shake large enough to compare
        // with bounds in whole degrees.
        using var rig = PoseRig.Create(p => p.wheelShake = 1f);
        // The speed is given in km/h and the body moves in metres per second: 75 km/h becomes
        // about 20.8.
        rig.Body.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        var largest = 0f;
        // One frame's shake says little about the bound, so the largest size in either direction
        // over 600 frames, 12 seconds, is taken.
        for (var i = 0; i < 600; i++)
        {
            rig.World.RunFrames(1);
            largest = MathF.Max(largest, MathF.Abs(rig.Pose.tempShake));
        }

        Assert.InRange(largest, reachesPast, neverReaches);
        // InRange accepts its upper end, so this second check excludes it. At a standstill both
        // bounds are 0 and the shake has to equal them, hence the condition.
        if (kmh > 0f)
        {
            Assert.NotEqual(neverReaches, largest);
        }
    }

    [Fact]
    public void At_the_start_the_right_hand_returns_from_the_horn_for_three_quarters_of_a_second_and_the_horn_is_not_yet_heard()
    {
        using var rig = PoseRig.Create();
        var pose = rig.Pose;
        // Create has run one frame by now, so this is the state just after the pose has started:
        // the return is under way and the hand does not count as being on the wheel.
        Assert.False(pose.targetingWheel);
        Assert.Same(pose.wheelCP, pose.targetRightHandIK);

        // Pressed now, the horn starts no shift; the hand keeps coming from the horn towards the waypoint.
        pose.BBangEnter();
        rig.World.RunSeconds(0.5f);
        Assert.False(pose.shifting);
        // The share of the return comes from the pose's own timer, so the position check below
        // holds whichever frame the count began on. Half a second of 0.75 is about 0.67, inside
        // the range allowed.
        var t = pose.shiftBackTimer / 0.75f;
        Assert.InRange(t, 0.6f, 0.75f);
        AssertNear(Vector3.Lerp(pose.handShift!.Position, pose.returnShiftTarget!.Position, t), pose.targetRightHandIK!.Position);

        // Together with the half second before, 0.8 seconds have passed, more than the 0.75 the
        // return takes.
        rig.World.RunSeconds(0.3f);
        Assert.True(pose.targetingWheel);
        AssertNear(pose.rhswt_E!.Position, pose.targetRightHandIK.Position);
    }

    [Fact]
    public void The_horn_sends_the_right_hand_out_to_the_waypoint_along_the_curve_to_the_horn_holds_it_a_quarter_second_and_brings_it_back_in_three_quarters()
    {
        // Slowed down so each phase spans frames: shiftLerp grows by 0.02 a frame.
        using var rig = PoseRig.Create(p => p.shiftAnimSpeed = 1f);
        rig.HandsOnWheel();
        var pose = rig.Pose;
        // The grip target is remembered here because the pose points targetRightHandIK at
        // handShift during the hold and puts this same object back afterwards.
        var grip = pose.targetRightHandIK!;
        // The turn towards the waypoint is measured from this rotation, so it has to be read
        // before the horn is pressed.
        var start = grip.Rotation;
        pose.BBangEnter();
        var (outward, along, held, back) = (0, 0, 0, 0);
        var previousToWaypoint = float.MaxValue;
        for (var frame = 0; frame < 200; frame++)
        {
            rig.World.RunFrames(1);
            var s = pose.shiftLerp;
            // Being back on the wheel ends the loop before anything is counted. The 200 frames are
            // only an upper limit, as the whole movement takes fewer than 100.
            if (pose.targetingWheel)
            {
                break;
            }

            // The hold is recognised by the swapped target and tested first, so that such a frame
            // is never counted under one of the shifting phases.
            if (pose.targetRightHandIK == pose.handShift)
            {
                held++;
            }
            else if (pose.shifting && s <= 0.4f)
            {
                outward++;
                var toWaypoint = Vector3.Distance(grip.Position, pose.returnShiftTarget!.Position);
                // Each frame must bring the hand strictly nearer to the waypoint; the starting
                // value of float.MaxValue lets the first frame pass.
                Assert.True(toWaypoint < previousToWaypoint);
                previousToWaypoint = toWaypoint;
                // The rotation reaches the waypoint's when shiftLerp is 0.4, so at 0.2 the hand
                // has turned half the way.
                AssertNear(Quat.Slerp(start, pose.returnShiftTarget.Rotation, s / 0.4f), grip.Rotation);
            }
            else if (pose.shifting)
            {
                along++;
                Assert.True(s < 0.85f);
                // The rig's shiftCurve is a straight line from 0 at 0.4 to 1 at 0.85, which is why
                // a plain share can stand for it: at 0.625 the hand is halfway between waypoint
                // and horn.
                AssertNear(Vector3.Lerp(pose.returnShiftTarget!.Position, pose.handShift!.Position, (s - 0.4f) / 0.45f), grip.Position);
            }
            else if (!pose.targetingWheel)
            {
                back++;
                Assert.Same(grip, pose.targetRightHandIK);
                // The share is capped at 1 because the last frame of the return takes the timer
                // past 0.75.
                AssertNear(Vector3.Lerp(pose.handShift!.Position, pose.returnShiftTarget!.Position, MathF.Min(pose.shiftBackTimer / 0.75f, 1f)), grip.Position);
            }
        }

        // shiftLerp reaches 0.4 after 20 frames and 0.85 after 43; the hold ends at 0.25 s, the return past 0.75 s.
        Assert.InRange(outward, 19, 20);
        Assert.InRange(along, 22, 23);
        Assert.Equal(13, held);
        Assert.Equal(38, back);
        Assert.True(pose.targetingWheel);
        AssertNear(pose.rhswt_E!.Position, grip.Position);
    }

    [Fact]
    public void Letting_go_of_the_horn_early_sends_the_hand_back_at_once_and_the_clutch_foot_dabs_its_pedal_for_half_a_second()
    {
        using var rig = PoseRig.Create(p => p.shiftAnimSpeed = 1f);
        rig.HandsOnWheel();
        var pose = rig.Pose;
        var grip = pose.targetRightHandIK!;
        pose.BBangEnter();
        // After 22 frames shiftLerp is about 0.44, so the hand has passed the waypoint but not
        // reached the horn at 0.85.
        rig.World.RunFrames(22);
        Assert.True(pose.shifting);
        // The rig sets clutchFoot to the right side, so the right foot does the clutch's work
        // here.
        Assert.Same(pose.footClutch, pose.rightFootObj);

        pose.BBnagExit();
        rig.World.RunFrames(1);
        Assert.False(pose.shifting);
        Assert.Same(grip, pose.targetRightHandIK);
        // The return is measured from the horn point even though the hand had not got there: one
        // frame gives a share of 0.02 / 0.75, about 0.027.
        AssertNear(Vector3.Lerp(pose.handShift!.Position, pose.returnShiftTarget!.Position, PoseRig.FrameTime / 0.75f), grip.Position);
        rig.World.RunSeconds(0.8f);
        Assert.True(pose.targetingWheel);
        Assert.Same(pose.rightFootIdle, pose.rightFootObj);
    }

    [Fact]
    public void A_changed_watched_gear_text_starts_a_shift_and_the_scene_watches_none()
    {
        // The text object is created inside the callback, before the first frame, so it already
        // exists when the pose looks up its watched names.
        using var rig = PoseRig.Create(p =>
        {
            p.gearlookupName = ["GearText"];
            p.World.CreateObject("GearText").AddComponent<Text>().Value = "N";
        });
        var text = Assert.Single(rig.Pose.gearText);
        rig.HandsOnWheel();
        // The text has stayed at N for the whole second, which shows that only a change starts a
        // shift, not the first reading.
        Assert.False(rig.Pose.shifting);
        text.Value = "D";
        rig.World.RunFrames(1);
        Assert.True(rig.Pose.shifting);
        Assert.Equal("D", rig.Pose.gearString);
    }

    /// <summary>
    /// The part of the way left after one frame is 1 - 8 / frame rate: 0.84 at 50 and 0.2 at 10. At
    /// 5 the step would be 1.6 times the way, and it is cut to the whole way, so the foot lands on
    /// the point without overshooting.
    /// </summary>
    [Theory]
    [InlineData(50, 0.84f)]
    [InlineData(10, 0.2f)]
    [InlineData(5, 0f)]
    public void The_right_foot_eases_to_the_pedal_held_and_back_at_eight_times_the_frame_time(int frameRate, float leftOfTheWay)
    {
        using var rig = PoseRig.Create(frameRate: frameRate);
        rig.World.RunSeconds(2f);
        var pose = rig.Pose;
        var foot = pose.targetRightFootIK!;
        // Order matters: each press is followed by its release, so every step starts from where
        // the one before left the foot. The brake takes the foot to the footClutch point.
        foreach (var (press, point) in ((Action, Transform)[])[(pose.Accelenter, pose.footGas!), (pose.Accelexit, pose.rightFootIdle!), (pose.Brakeenter, pose.footClutch!), (pose.Brakeexit, pose.rightFootIdle!)])
        {
            var before = Vector3.Distance(foot.Position, point.Position);
            press();
            rig.World.RunFrames(1);
            Assert.Equal(before * leftOfTheWay, Vector3.Distance(foot.Position, point.Position), 0.0005f);
            rig.World.RunSeconds(2f);
            AssertNear(point.Position, foot.Position);
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_wheel_angle_that_is_no_number_turns_the_wheel_to_0_with_a_warning(float angle)
    {
        using var rig = PoseRig.Create();
        // The wheel is first turned away from 0, so that ending at 0 shows a real return.
        rig.Screen.wheelAngle = 90f;
        rig.World.RunSeconds(1f);
        rig.Screen.wheelAngle = angle;
        rig.World.RunSeconds(3f);
        Assert.True(rig.World.Log.Contains("[Driver] rawTargetY가 NaN/Infinity입니다. 0으로 대체합니다.", LogLevel.Warning));
        Assert.Equal(0f, rig.Pose.targetY, 0.01f);
        // Compared as an angle difference, because a wheel a hair below 0 may read as almost 360.
        Assert.Equal(0f, Mathx.DeltaAngle(0f, rig.WheelModel.LocalEulerAngles.Z), 0.01f);
    }

    [Fact]
    public void A_turn_that_makes_no_rotation_is_not_applied_and_is_logged_as_an_error()
    {
        using var rig = PoseRig.Create();
        rig.Screen.wheelAngle = -60f;
        rig.World.RunSeconds(1f);
        var kept = rig.WheelModel.LocalRotation;
        // The NaN enters the rotation built for the wheel model, while the steering angle itself
        // stays a proper number. Moving the screen wheel from -60 to 60 then ensures that an
        // applied turn would show.
        rig.Pose.defaultSteering = new Vector3(float.NaN, 0f, 0f);
        rig.Screen.wheelAngle = 60f;
        rig.World.RunSeconds(0.5f);
        Assert.True(rig.World.Log.Contains("[Driver] 생성된 Quaternion에 NaN이 포함되어 있어 할당을 건너뜁니다: ", LogLevel.Error));
        Assert.Equal(kept, rig.WheelModel.LocalRotation);
    }

    [Fact]
    public void Switched_off_the_pose_turns_no_wheel()
    {
        // Switched off before the first frame, so the pose has had no chance to read the wheel.
        using var rig = PoseRig.Create(p => p.ikActive = false);
        rig.Screen.wheelAngle = 100f;
        rig.World.RunSeconds(1f);
        Assert.Equal(0f, rig.Pose.targetY);
        Assert.Equal(Quaternion.Identity, rig.WheelModel.LocalRotation);
    }

    /// <summary>
    /// Equal ends give 0 rather than a division by zero. A start above the end works too: from 10
    /// to 0, the position 7.5 is a quarter of the way. Positions outside, such as -3 and 12, are
    /// held at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(10f, 0f, 7.5f, 0.25f)]
    public void Linear_distance_is_the_share_of_the_way_held_between_0_and_1(float start, float end, float position, float share) =>
        Assert.Equal(share, Tov_Pelorin.LinearDistance(start, end, position));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Rotations are compared by the angle between them, with a tenth of a degree allowed, rather
    /// than component by component.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(Quat.Angle(expected, actual) < 0.1f, $"expected {expected}, got {actual}");
}
