/*
 * Works the gallery's widgets by pointer and keyboard in a headless world and reads the results
 * back from their labels and components. Gallery loads the scene at a fixed screen size, Part
 * turns a path below the panel into an object, Shown reads its text, and Centre gives the screen
 * point where a drag begins. A drag goes pointer down, one or more moves, pointer up, and then
 * frames are run before the labels are read.
 */
using System.Numerics;
using DrivingExam.Samples.Gallery;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class GalleryWidgetsTests
{
    private const string Panel = "Widgets Canvas/Widgets Panel/";

    private static World Gallery()
    {
        var world = World.CreateHeadless();
        // The drags below are given in screen units, so a fixed size keeps 400 or 120 the same
        // share of the screen on each run.
        world.Rendering.SetScreenSize(1280, 720);
        GalleryScenes.RegisterAll(world);
        world.Scenes.LoadScene(GalleryScenes.Gallery);
        world.RunFrames(2);
        return world;
    }

    /// <summary>
    /// Throws with the path instead of returning null, so a renamed widget fails by name.
    /// </summary>
    private static GameObject Part(World world, string path) => world.Find(Panel + path) ?? throw new InvalidOperationException($"No '{path}' in the gallery's widgets");

    private static string Shown(World world, string path) => Part(world, path).GetComponent<Text>()!.Value;

    private static Vector2 Centre(World world, string path)
    {
        Assert.True(world.Ui.TryCentre(Part(world, path), out var centre));
        return centre;
    }

    [Fact]
    public void Clicking_the_button_counts_and_the_slider_drives_both_gauges_and_the_fade()
    {
        using var world = Gallery();
        Assert.True(world.Ui.Click(Part(world, "Button")));
        Assert.True(world.Ui.Click(Part(world, "Button")));

        var track = Centre(world, "Slider");
        world.Ui.PointerDown(track);
        // A drag 400 to the left has to bring the slider to its lowest value. Both gauges are then
        // empty, but the group fades only to 0.15, not to 0.
        world.Ui.Drag(track - new Vector2(400f, 0f));
        world.Ui.PointerUp();
        world.RunFrames(1);

        Assert.Equal("Clicks: 2", Shown(world, "Clicks"));
        Assert.Equal("Slider: 0", Shown(world, "Slider Value"));
        Assert.Equal("Fill: 0 %", Shown(world, "Fill Value"));
        Assert.Equal(0f, Part(world, "Radial Gauge").GetComponent<Image>()!.FillAmount);
        Assert.Equal(0.15f, Part(world, "Fading Group").GetComponent<CanvasGroup>()!.Alpha, 4);
    }

    [Fact]
    public void The_toggle_locks_the_group_so_its_button_no_longer_counts()
    {
        using var world = Gallery();
        Assert.True(world.Ui.Click(Part(world, "Fading Group/Group Button")));
        Assert.True(world.Ui.Click(Part(world, "Toggle")));
        // The result of this click is not asserted; what matters is the caption, which still says
        // 1 after two clicks.
        world.Ui.Click(Part(world, "Fading Group/Group Button"));

        Assert.Equal("Group interactable: off", Shown(world, "Toggle Value"));
        Assert.Equal("In the group: 1", Shown(world, "Fading Group/Group Button/Caption"));
    }

    [Fact]
    public void Typing_into_the_field_shows_the_words_and_dragging_the_list_scrolls_it()
    {
        using var world = Gallery();
        Assert.True(world.Ui.Click(Part(world, "Name Field")));
        world.Input.TypeText("Kim 민준");
        world.RunFrames(1);

        var list = Centre(world, "List");
        world.Ui.PointerDown(list);
        // Both moves are measured from the list's centre, not from each other, so the drag ends
        // 120 from where it began.
        world.Ui.Drag(list + new Vector2(0f, 40f));
        world.Ui.Drag(list + new Vector2(0f, 120f));
        world.Ui.PointerUp();
        world.RunFrames(3);

        Assert.Equal("Typed: Kim 민준", Shown(world, "Typed"));
        // The prefix accepts any position from 0 up to, but not including, 1.
        Assert.StartsWith("List at 0.", Shown(world, "Scroll Value"));
    }
}
