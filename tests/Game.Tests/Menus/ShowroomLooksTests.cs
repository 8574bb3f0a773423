/*
 * Plays the showroom's effects on the Mustang as a player would, by taps, drags and waiting, and
 * reads the results from the scene. Hub opens the showroom, and the small helpers collect lamps,
 * decoration, body panels and labels. The long test is one continuous session: its waits add up
 * against the 4 s block that an effect button starts, so changing one wait can shift the steps
 * after it. The shorter tests cover the language of the captions and leaving the showroom in
 * mid-effect.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The showroom's looks played headless in the hub: the lamps, the decoration by the orbit, the exploded view with its labels.</summary>
public sealed class ShowroomLooksTests
{
    /// <summary>
    /// Any language other than "ko" opens the hub in English, code 1.
    /// </summary>
    private static World Hub(string language = "en")
    {
        var world = ShowroomHub.Open(CarNumber.Mustang, language == "ko" ? 13 : 1);
        ShowroomHub.Enter(world);
        return world;
    }

    /// <summary>
    /// Returns the outcome where ShowroomHub.Tap asserts it, because some steps here expect the tap
    /// to be refused.
    /// </summary>
    private static bool Tap(World world, string name) => world.Ui.Click(world.Find(name)!);

    /// <summary>
    /// Holds the button from the screen point (640, 360) and moves in ten steps with a frame after
    /// each, so the orbit sees movement and not one jump. For dx = -200 that is 20 pixels left a
    /// frame, ending at x = 440.
    /// </summary>
    private static void Drag(World world, float dx)
    {
        var from = new Vector2(640f, 360f);
        world.Input.SetMousePosition(from);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.RunFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            world.Input.SetMousePosition(from + new Vector2(dx * i / 10f, 0f));
            world.RunFrames(1);
        }

        world.Input.SetMouseButton(MouseButton.Left, false);
        world.RunFrames(1);
    }

    /// <summary>
    /// The lamp set is inactive until LIGHTS is pressed, so the search has to include inactive
    /// objects.
    /// </summary>
    private static LightFlare LampSet(World world) => world.FindObjectOfType<LightFlare>(includeInactive: true)!;

    private static Transform[] Lamps(World world) => [.. LampSet(world).Transform.Children];

    /// <summary>How far a side's decoration has grown: its strips' lengths and its captions' scales.</summary>
    private static float[] Grown(World world, string side)
    {
        var root = world.Find(side)!;
        return
        [
            .. root.GetComponentsInChildren<RectMesh>().Select(s => s.length),
            .. root.GetComponentsInChildren<TextMesh>().Select(t => t.Transform.LocalScale.X),
        ];
    }

    /// <summary>
    /// Takes the x scale of each object under the car whose name starts with "Body", including
    /// those that are switched off.
    /// </summary>
    private static float[] PanelScales(World world) =>
        [.. world.Find("Mustang")!.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.Name.StartsWith("Body", StringComparison.Ordinal)).Select(t => t.LocalScale.X)];

    private static BillBoardItem[] Labels(World world) => world.FindObjectOfType<BillBoard>(includeInactive: true)!.billBoardItems;

    [Fact]
    public void Car_24_lamps_decoration_and_exploded_view_as_a_player_sees_them()
    {
        using var world = Hub();
        var lamps = Lamps(world);
        Assert.Equal(8, lamps.Length);
        // ToArray copies the positions now. Left as a lazy query, they would be read after the
        // lamps had moved, and the comparison below would be wrong.
        var waiting = lamps.Select(l => l.Position).ToArray();
        Assert.False(LampSet(world).GameObject.ActiveSelf);

        // LIGHTS: the lamps fly in to two fifths of where they waited and glow.
        Assert.True(Tap(world, "LIGHTS"));
        world.RunSeconds(1.5f);
        Assert.True(LampSet(world).GameObject.ActiveSelf);
        for (var i = 0; i < lamps.Length; i++)
        {
            // Dividing by 2.5 gives two fifths of the way out from the world's origin: a lamp
            // waiting at x = 5 must end at x = 2.
            Assert.True(Vector3.Distance(waiting[i] / 2.5f, lamps[i].Position) < 1e-3f, $"lamp {i} is at {lamps[i].Position}");
            Assert.True(lamps[i].GetComponent<LensFlare>()!.Brightness > 0.3f);
        }

        // Round to the car's left side and its decoration grows; back again and it shrinks.
        Assert.All(Grown(world, "LeftDecor"), g => Assert.Equal(0f, g));
        Drag(world, -200f);
        world.RunSeconds(2f);
        Assert.All(Grown(world, "LeftDecor"), g => Assert.True(g > 0.99f, $"left decoration at {g}"));
        // The right side must stay at 0, which shows that the decoration follows the side being
        // viewed and does not grow all at once.
        Assert.All(Grown(world, "RightDecor"), g => Assert.Equal(0f, g));
        Drag(world, 200f);
        world.RunSeconds(2f);
        Assert.All(Grown(world, "LeftDecor"), g => Assert.Equal(0f, g));

        // EXPLODE: the painted panels shrink away, the labels come onto their targets, the lamps go out.
        Assert.True(Tap(world, "EXPLODE"));
        world.RunSeconds(1.5f);
        Assert.All(PanelScales(world), s => Assert.Equal(0f, s));
        // The lamps were still lit from the earlier press, so it is EXPLODE that puts them out.
        Assert.False(LampSet(world).GameObject.ActiveSelf);
        var camera = Global.Instance(world)!.mainCamera!;
        var labels = Labels(world);
        Assert.Equal(["Engine", "Front wheel", "Rear wheel", "Seats", "Lights", "Brakes"], labels.Select(l => l.uiText!.Value));
        var board = world.FindObjectOfType<BillBoard>()!;
        for (var i = 0; i < labels.Length; i++)
        {
            Assert.True(labels[i].GameObject.ActiveInHierarchy);
            Assert.Equal(1f, labels[i].canvasGroup!.Alpha);
            // Turns pixels of a 1280-wide screen into units of a 1920-wide canvas, a factor of
            // 1.5: pixel 640 becomes 960. The label may be off by less than 2 units.
            var seen = camera.WorldToScreenPoint(board.targetTfs[i].Position) * (1920f / 1280f);
            Assert.True(Vector2.Distance(new(seen.X, seen.Y), labels[i].GetComponent<RectTransform>()!.AnchoredPosition) < 2f, $"label {i} is off its target");
        }

        // The effect buttons are blocked for 4 s: a second press does nothing.
        Assert.False(Tap(world, "EXPLODE"));
        world.RunSeconds(1f);
        Assert.All(PanelScales(world), s => Assert.Equal(0f, s));
        Assert.True(labels[0].GameObject.ActiveSelf);

        // After the block, EXPLODE again: the car comes together and the labels fade away.
        world.RunSeconds(1.6f);
        Assert.True(Tap(world, "EXPLODE"));
        world.RunSeconds(1.2f);
        Assert.All(PanelScales(world), s => Assert.Equal(1f, s, 1e-4f));
        Assert.All(labels, l => Assert.False(l.GameObject.ActiveSelf));
        // The car's own headlamps must be showing again once it is back together.
        Assert.True(world.Find("Mustang")!.Transform.Find("Mustang/HeadLamps")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The "en" and "ko" rows run the same checks, so a caption left in one fixed language fails in
    /// one of them.
    /// </summary>
    [Theory]
    [InlineData("ko", "분해", "조명", "꺼짐", "출력")]
    [InlineData("en", "EXPLODE", "LIGHTS", "OFF", "POWER")]
    public void The_buttons_and_captions_speak_the_chosen_language(string language, string explode, string lights, string off, string power)
    {
        using var world = Hub(language);
        Assert.Equal(explode, world.Find("EXPLODE")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(lights, world.Find("LIGHTS")!.Transform.Find("Label")!.GetComponent<Text>()!.Value);
        Assert.Equal(off, world.Find("OnOff")!.GetComponent<Text>()!.Value);
        Assert.Contains(power, world.Find("LeftDecor")!.GetComponentsInChildren<TextMesh>().Select(t => t.Text));

        Assert.True(Tap(world, "LIGHTS"));
        world.RunSeconds(1.1f);
        // The same label read OFF before the tap, so it must follow the lamps and keep to the
        // chosen language.
        Assert.Equal(language == "ko" ? "켜짐" : "ON", world.Find("OnOff")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Leaving_the_showroom_takes_its_buttons_and_labels_with_it()
    {
        using var world = Hub();
        Assert.True(Tap(world, "EXPLODE"));
        // Leaves while the view is exploded, so the labels are out and have to be removed by
        // leaving, not by a second EXPLODE.
        world.RunSeconds(1f);
        Assert.True(Tap(world, "CarSelectOkBtn"));
        world.RunSeconds(2.2f);
        // Passes when the button is inactive and also when it no longer exists.
        Assert.False(world.Find("EXPLODE") is { ActiveInHierarchy: true });
        Assert.All(Labels(world), l => Assert.False(l.GameObject.ActiveInHierarchy));
    }
}
