/*
 * Tests the roadside look-at camera, the camera that seats itself on it, the top camera and the
 * shared mirror camera. Each test builds a CameraRig, links the component by hand, steps the world
 * and checks the resulting pose, texture or shadow distance. Roadside and Obstacle set up the
 * scene for the look-at tests. The jump test works out its expected place from a second generator
 * with the same seed, so it depends on how many random numbers the camera draws and in which
 * order.
 */
using System.Numerics;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Cameras;

/// <summary>The look-at rig's shadow steps and jumps ahead, its camera's reset, the top camera and the mirror camera's turns.</summary>
public sealed class LookAtTopMirrorTests
{
    /// <summary>
    /// Near, middle and far give 13, 25 and 55, while 10.5 and 20.5 still keep the lower step. The
    /// range of 100 is well above the largest distance of 30, so the camera stays within it
    /// throughout.
    /// </summary>
    [Fact]
    public void The_look_at_rig_steps_the_shadow_distance_by_the_cars_distance_writing_only_changes()
    {
        using var rig = new CameraRig();
        var roadside = Roadside(rig, 100f);
        rig.World.Rendering.Quality.ShadowDistance = 20f;
        // The starting value of 20 is none of the three steps, so the first frame has to write.
        // Clearing the list here keeps the test's own write out of the count.
        rig.World.Rendering.Quality.ClearShadowDistanceWrites();
        (float Distance, float Shadow)[] steps = [(5f, 13f), (10f, 13f), (10.5f, 13f), (15f, 25f), (20.5f, 25f), (30f, 55f), (8f, 13f)];
        foreach (var (distance, shadow) in steps)
        {
            roadside.Transform.Position = new Vector3(0f, 0f, distance);
            rig.World.RunFrames(1);
            Assert.Equal(shadow, rig.World.Rendering.Quality.ShadowDistance);
        }

        // Seven positions cause four writes, since a step equal to the current value must not be
        // written again.
        Assert.Equal([13f, 25f, 55f, 13f], rig.World.Rendering.Quality.ShadowDistanceWrites);
    }

    /// <summary>
    /// What stands in the way of the jump. OwnBody and Trigger must be looked through, so they
    /// expect the same place as Nothing; Wall alone changes the result.
    /// </summary>
    public enum Ahead
    {
        Nothing,
        OwnBody,
        Trigger,
        Wall,
    }

    /// <summary>
    /// The camera draws an angle from -15 to 15 degrees and jumps that way. The same number,
    /// clamped, is also its height: -10 gives height 0 in the open, but 0.5 for the point from
    /// which a wall is approached.
    /// </summary>
    [Theory]
    [InlineData(Ahead.Nothing)]
    [InlineData(Ahead.OwnBody)]
    [InlineData(Ahead.Trigger)]
    [InlineData(Ahead.Wall)]
    public void Out_of_range_the_roadside_camera_jumps_ahead_into_the_open_or_in_front_of_a_wall(Ahead ahead)
    {
        var signs = new HashSet<bool>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var rig = new CameraRig();
            var roadside = Roadside(rig, 50f);
            Obstacle(rig, ahead);
            rig.World.RunFrames(1);
            // Reseeding after the first frame makes the jump's draw the first number of the seed,
            // which the fresh generator below gives as well.
            rig.World.Random.Reseed(seed);
            var a = new GameRandom(seed).Range(-15f, 15f);
            signs.Add(a < 0f);
            roadside.ChangePosition();

            var dir = Quat.AngleAxis(a, Vec3.Up).Rotate(Vec3.Forward);
            Vector3 expected;
            if (ahead == Ahead.Wall)
            {
                // The wall's near face lies at z = 20, so the ray is stretched until its z is 20.
                // The camera then stands 5 m back from that point, towards the spot above the car.
                var hit = dir * (20f / dir.Z);
                expected = hit + Vector3.Normalize(new Vector3(0f, Mathx.Clamp(a, 0.5f, 5f), 0f) - hit) * 5f;
            }
            else
            {
                // With a range of 50 the open jump goes 45 m out, which leaves the camera within
                // range again.
                expected = new Vector3(0f, Mathx.Clamp(a, 0f, 5f), 0f) + dir * 45f;
            }

            Assert.True(Vector3.Distance(expected, roadside.Transform.Position) < 1e-2f, $"seed {seed}: at {roadside.Transform.Position}, expected {expected}");
        }

        // Both negative and positive angles must have come up in the eight seeds, or one end of
        // the height clamp would go untested.
        Assert.Equal(2, signs.Count);
    }

    [Fact]
    public void The_rig_camera_seats_itself_on_the_roadside_camera_when_its_mode_changes()
    {
        using var rig = new CameraRig();
        var roadside = Roadside(rig, 50f);
        roadside.target = null;
        var (go, camera) = rig.CameraObject("MavCamera");
        go.Transform.Position = new Vector3(3f, 4f, 5f);
        var pivot = rig.World.CreateObject("Pivot", go.Transform);
        pivot.Transform.LocalPosition = Vector3.One;
        var cameraT = go.AddComponent<Mav_CameraT>();
        (cameraT.thisCam, cameraT.pivot, cameraT.fixedCam, cameraT.targetFieldOfView) = (camera, pivot, roadside, 33f);
        // Before the mode changes, two frames must leave the view at 33 degrees and the camera
        // without a parent, which proves that the change below does the seating.
        rig.World.RunFrames(2);
        Assert.Equal(33f, cameraT.targetFieldOfView);
        Assert.Null(go.Transform.Parent);

        cameraT.ChangeCamera(Mav_CameraT.CameraMode.FPS);
        rig.World.RunFrames(1);
        Assert.Same(roadside.Transform, go.Transform.Parent);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, pivot.Transform.LocalPosition);
        Assert.Equal(60f, cameraT.targetFieldOfView);
        Assert.True(roadside.canTrackNow);
    }

    /// <summary>
    /// The car is turned by 30 degrees; parking practice adds half a turn, 30 + 180 = 210.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.ParkingPractice, 210f)]
    [InlineData(SceneMode.FreeDriving, 30f)]
    [InlineData(SceneMode.CourseTest, 30f)]
    public void The_top_camera_looks_down_turned_with_the_car_and_the_other_way_in_parking_practice(int mode, float yaw)
    {
        using var rig = new CameraRig();
        rig.World.Prefs.SetInt(PrefKeys.SceneCheck, mode);
        rig.Body.Transform.SetPositionAndRotation(new Vector3(4f, 1f, -3f), Quat.Euler(0f, 30f, 0f));
        var (go, _) = rig.CameraObject("TopCamera");
        var top = go.AddComponent<TopCamera>();
        (top.car, top.heightS) = (rig.Body.Transform, 20f);
        rig.World.RunFrames(3);

        Assert.Equal(new Vector3(4f, 21f, -3f), go.Transform.Position);
        // Looking straight down, yaw and roll turn about the same axis, so the Euler angles are
        // ambiguous. The angle between the two rotations is compared instead.
        Assert.True(Quat.Angle(Quat.Euler(90f, yaw, 0f), go.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// The texture the camera holds decides whose turn is next: first leads to second, second to
    /// third and third back to first. A texture outside the three gives no next turn.
    /// </summary>
    [Fact]
    public void One_mirror_camera_renders_the_three_mirrors_in_turn_and_stalls_on_a_texture_not_its_own()
    {
        using var rig = new CameraRig();
        var (go, camera) = rig.CameraObject("MirrorCamera");
        var mirror = go.AddComponent<MirrorCamera>();
        var textures = new[] { new RenderTexture(8, 8), new RenderTexture(8, 8), new RenderTexture(8, 8) };
        var points = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            points[i] = rig.World.CreateObject($"Mirror{i}").Transform;
            points[i].SetPositionAndRotation(new Vector3(i + 1f, 0f, 0f), Quat.Euler(0f, 150f + 20f * i, 0f));
        }

        (mirror.Camev, mirror.Texturev1, mirror.Texturev2, mirror.Texturev3) = (camera, textures[0], textures[1], textures[2]);
        (mirror.Position1, mirror.Position2, mirror.Position3) = (points[0], points[1], points[2]);
        camera.TargetTexture = textures[0];
        // Four frames starting from the first texture cover the whole round and the wrap to the
        // start.
        foreach (var next in (int[])[1, 2, 0, 1])
        {
            rig.World.RunFrames(1);
            Assert.Same(textures[next], camera.TargetTexture);
            Assert.Equal(points[next].Position, go.Transform.Position);
            Assert.True(Quat.Angle(points[next].Rotation, go.Transform.Rotation) < 0.01f);
        }

        var foreign = new RenderTexture(8, 8);
        camera.TargetTexture = foreign;
        var at = go.Transform.Position;
        rig.World.RunFrames(5);
        Assert.Same(foreign, camera.TargetTexture);
        // The camera must keep its pose too, not just its texture, as both change together in a
        // turn.
        Assert.Equal(at, go.Transform.Position);
    }

    /// <summary>
    /// Links a roadside camera to the rig's car; range is the distance beyond which it jumps ahead.
    /// </summary>
    private static Mav_FixedCamera Roadside(CameraRig rig, float range)
    {
        var go = rig.World.CreateObject("Mav_FixedCamera");
        var roadside = go.AddComponent<Mav_FixedCamera>();
        (roadside.playerCar, roadside.playerCarT, roadside.target, roadside.maxDistance) = (rig.Car, rig.Body, rig.Body.Transform, range);
        return roadside;
    }

    private static void Obstacle(CameraRig rig, LookAtTopMirrorTests.Ahead ahead)
    {
        if (ahead == Ahead.Nothing)
        {
            return;
        }

        var go = rig.World.CreateObject(ahead.ToString(), ahead == Ahead.OwnBody ? rig.Body.Transform : null);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = ahead == Ahead.Trigger;
        // At 15 degrees the ray is only 5.4 m off centre when it reaches z = 20, so a box 60 m
        // wide cannot be missed by any drawn angle.
        box.Size = new Vector3(60f, 30f, 2f);
        // With a depth of 2 the wall at 21 has its near face at 20, the number the jump test
        // counts on. The other obstacles stand nearer, at 12, so stopping at one would show.
        go.Transform.Position = new Vector3(0f, 0f, ahead == Ahead.Wall ? 21f : 12f);
    }
}
