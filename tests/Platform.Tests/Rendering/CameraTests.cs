/*
 * Checks how a camera maps world points to screen, viewport and ray coordinates, and how a world
 * picks its main camera. A test creates a headless world, poses a camera in it through CameraAt
 * and compares the mapped points with values worked out by hand. The expected pixels rest on a
 * headless screen of 1280 x 720 with y growing upwards, so its centre is (640, 360). The z of a
 * screen point is the depth in front of the camera.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera CameraAt(World world, Vector3 position, Vector3 eulerAngles)
    {
        var go = world.CreateObject("Camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = eulerAngles;
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void A_point_straight_ahead_lands_at_the_screen_centre_at_its_distance()
    {
        using var world = World.CreateHeadless();
        // A yaw of 90 degrees turns the forward axis from +z to +x. The target shares the camera's
        // y and z and lies 13 - 3 = 10 units further along x, hence the centre pixel and a depth
        // of 10.
        var camera = CameraAt(world, new Vector3(3f, 2f, 1f), new Vector3(0f, 90f, 0f));

        var screen = camera.WorldToScreenPoint(new Vector3(13f, 2f, 1f));

        Assert.Equal(640f, screen.X, 3);
        Assert.Equal(360f, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen()
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, Vector3.Zero, Vector3.Zero);

        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        // A point behind the camera is still projected, not refused. The sign of z is what tells a
        // caller that it can't be seen.
        var behind = camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f));

        Assert.True(right.X > 640f, $"+x should be right of centre, got {right.X}");
        Assert.Equal(360f, right.Y, 3);
        Assert.True(up.Y > 360f, $"+y should be above centre (screen y grows upwards), got {up.Y}");
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_up()
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 90f;

        // Half of 90 degrees is 45, whose tangent is 1, so a point 4 up at a depth of 4 touches
        // the top edge: viewport y is 1 while x stays in the middle at 0.5.
        var topCentre = camera.WorldToViewportPoint(new Vector3(0f, 4f, 4f));

        Assert.Equal(0.5f, topCentre.X, 4);
        Assert.Equal(1f, topCentre.Y, 4);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 20f, 135f, 5f)]
    [InlineData(true, 0f, 45f, 0f)]
    public void Screen_to_world_and_back_returns_the_same_point(bool orthographic, float pitch, float yaw, float roll)
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, new Vector3(-4f, 7f, 12f), new Vector3(pitch, yaw, roll));
        camera.Orthographic = orthographic;
        // The view covers pixels 640..1280 across and 0..360 up. The screen points below lie
        // inside it, with (1279, 359) one pixel short of its far corner, so a conversion that
        // ignored the rectangle on one of the two ways would miss.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        foreach (var screen in new[] { new Vector3(700f, 20f, 3f), new Vector3(1279f, 359f, 40f), new Vector3(960f, 180f, 0.5f) })
        {
            var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen));
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            Assert.Equal(screen.Z, back.Z, 2);
        }
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_through_the_world_points_shown_there()
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, new Vector3(0f, 10f, 0f), new Vector3(60f, 30f, 0f));
        var target = new Vector3(4f, 0f, 9f);

        var ray = camera.ScreenPointToRay(new Vector2(camera.WorldToScreenPoint(target).X, camera.WorldToScreenPoint(target).Y));
        // The dot product is the distance along the ray to the point nearest the target. This
        // holds for a Direction of length 1; another length would move the point and fail the
        // test.
        var closest = ray.GetPoint(Vector3.Dot(target - ray.Origin, ray.Direction));

        Assert.True(Vector3.Distance(closest, target) < 1e-3f, $"ray misses the point by {Vector3.Distance(closest, target)}");
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_main_camera_else_the_first()
    {
        using var world = World.CreateHeadless();
        var first = CameraAt(world, Vector3.Zero, Vector3.Zero);
        var tagged = CameraAt(world, Vector3.Zero, Vector3.Zero);
        tagged.GameObject.Tag = Camera.MainCameraTag;

        // The tagged camera wins although the other was created first. After that the two are
        // taken out in different ways, one by disabling the component and one by deactivating its
        // object, and with no candidate left the result is null.
        Assert.Same(tagged, world.Rendering.MainCamera);
        tagged.Enabled = false;
        Assert.Same(first, world.Rendering.MainCamera);
        first.GameObject.SetActive(false);
        Assert.Null(world.Rendering.MainCamera);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_its_screen_in_texture_pixels()
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, Vector3.Zero, Vector3.Zero);
        // The texture's size takes the place of the screen's: the centre becomes (256 / 2, 128 /
        // 2) and the aspect 256 / 128 = 2.
        camera.TargetTexture = new RenderTexture(256, 128);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f));

        Assert.Equal(new Vector3(128f, 64f, 3f), centre);
        Assert.Equal(2f, camera.Aspect);
    }

    [Fact]
    public void Out_of_range_values_are_refused_with_a_log_line()
    {
        using var world = World.CreateHeadless();
        var camera = CameraAt(world, Vector3.Zero, Vector3.Zero);

        camera.FieldOfView = 0f;
        // NaN compares false with every number, so a plain "less than or equal to zero" test would
        // let it through. Both refused values leave the defaults, 60 and 0.3, in place.
        camera.NearClipPlane = float.NaN;

        Assert.Equal(60f, camera.FieldOfView);
        Assert.Equal(0.3f, camera.NearClipPlane);
        Assert.True(world.Log.Contains("field of view", LogLevel.Error));
    }
}
