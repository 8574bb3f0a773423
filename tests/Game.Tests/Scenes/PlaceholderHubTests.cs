/*
 * Loads scene 0 in a headless world and checks that it is the hub, that its title text is set,
 * that a directional light exists and that its boxes are in the camera's view.
 */
using System.Numerics;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Scenes;

public class PlaceholderHubTests
{
    [Fact]
    public void The_game_opens_on_the_hub_with_its_title_on_screen_and_the_scenery_in_view()
    {
        using var world = World.CreateHeadless();
        GameScenes.RegisterAll(world);

        world.Scenes.LoadScene(0);
        world.RunFrames(2);

        Assert.Equal(GameScenes.Hub, world.Scenes.ActiveSceneName);
        var title = world.FindObjectOfType<Text>()!;
        Assert.Equal(PlaceholderHubScene.TitleText, title.Value);
        var camera = world.Rendering.MainCamera!;
        foreach (var box in world.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Box"))
        {
            // Viewport x and y run from 0 to 1 across the picture. A point behind the camera can
            // fall in that range too, hence the separate depth check.
            var onScreen = camera.WorldToViewportPoint(box.Transform.Position);
            Assert.InRange(onScreen.X, 0f, 1f);
            Assert.InRange(onScreen.Y, 0f, 1f);
            Assert.True(onScreen.Z > camera.NearClipPlane);
        }

        Assert.Contains(world.Rendering.Lights, l => l.Type == LightType.Directional);
    }
}
