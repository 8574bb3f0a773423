/*
 * Loads the box car ground in a headless world and checks its opening view: the active scene, the
 * title text, a directional light, and the boxes lying inside the main camera's view.
 */
using System.Numerics;
using DrivingExam.Samples.Gallery;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class BoxCarGroundTests
{
    [Fact]
    public void The_ground_opens_with_its_title_on_screen_and_the_scenery_in_view()
    {
        using var world = World.CreateHeadless();
        GalleryScenes.RegisterAll(world);

        world.Scenes.LoadScene(GalleryScenes.BoxCarGround);
        world.RunFrames(2);

        Assert.Equal(GalleryScenes.BoxCarGround, world.Scenes.ActiveSceneName);
        var title = world.FindObjectOfType<Text>()!;
        Assert.Equal(BoxCarGroundScene.TitleText, title.Value);
        var camera = world.Rendering.MainCamera!;
        foreach (var box in world.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Box"))
        {
            // Viewport X and Y run from 0 to 1 across the screen and Z is the distance in front of
            // the camera, so all three are needed. Only the box's position is tested, not its
            // corners.
            var onScreen = camera.WorldToViewportPoint(box.Transform.Position);
            Assert.InRange(onScreen.X, 0f, 1f);
            Assert.InRange(onScreen.Y, 0f, 1f);
            Assert.True(onScreen.Z > camera.NearClipPlane);
        }

        Assert.Contains(world.Rendering.Lights, l => l.Type == LightType.Directional);
    }
}
