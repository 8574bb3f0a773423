/*
 * Clicks the gallery's door and sound buttons in a headless world and checks the hinge angle and
 * the log of played clips. Gallery loads the scene, a test clicks, and simulated time is then run
 * so that the swing can advance before the angle is read. The door is shut at 0 degrees and open
 * at 100.
 */
using DrivingExam.Samples.Gallery;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class GalleryDoorTests
{
    private static World Gallery()
    {
        var world = World.CreateHeadless();
        GalleryScenes.RegisterAll(world);
        world.Scenes.LoadScene(GalleryScenes.Gallery);
        world.RunFrames(2);
        return world;
    }

    /// <summary>
    /// DeltaAngle gives the signed shortest turn from 0, so a hinge just past shut reads as -0.01
    /// and not as 359.99, which would fail the comparisons with 0.
    /// </summary>
    private static float HingeAngle(World world) => Mathx.DeltaAngle(0f, world.Find("Gallery Door/Hinge")!.Transform.LocalEulerAngles.Y);

    private static bool Played(World world, string clip) => world.Audio.PlayLog.Any(p => p.Clip == clip);

    [Fact]
    public void The_door_buttons_swing_the_door_open_and_shut_with_its_sounds()
    {
        var world = Gallery();
        Assert.Equal(0f, HingeAngle(world), 0.01f);

        Assert.True(world.Ui.Click(world.Find("Door Canvas/Open Door")!));
        world.RunSeconds(1.5f);
        Assert.Equal(100f, HingeAngle(world), 0.1f);
        Assert.True(Played(world, "Door Creak"));
        Assert.False(Played(world, "Door Thud"));

        Assert.True(world.Ui.Click(world.Find("Door Canvas/Close Door")!));
        world.RunSeconds(1.5f);
        Assert.Equal(0f, HingeAngle(world), 0.1f);
        Assert.True(Played(world, "Door Thud"));
    }

    [Fact]
    public void Closing_mid_swing_turns_the_door_round_where_it_stands()
    {
        var world = Gallery();
        world.Ui.Click(world.Find("Door Canvas/Open Door")!);
        // Stops part-way: a full swing is over within 1.5 s, so after 0.6 s the close click meets
        // a moving door.
        world.RunSeconds(0.6f);
        var reached = HingeAngle(world);
        Assert.InRange(reached, 30f, 80f);

        world.Ui.Click(world.Find("Door Canvas/Close Door")!);
        world.RunFrames(1);
        // One frame later the angle may differ by 3 degrees at most, so a door that first jumped
        // to 100 would fail.
        Assert.Equal(reached, HingeAngle(world), 3f);

        world.RunSeconds(1f);
        Assert.Equal(0f, HingeAngle(world), 0.1f);
    }

    [Fact]
    public void Closing_a_shut_door_does_nothing_and_the_sound_button_plays_its_chime()
    {
        var world = Gallery();
        world.Ui.Click(world.Find("Door Canvas/Close Door")!);
        world.RunSeconds(0.5f);
        Assert.Equal(0f, HingeAngle(world), 0.01f);
        // The empty log also lets the last assert demand a single clip.
        Assert.Empty(world.Audio.PlayLog);

        world.Ui.Click(world.Find("Door Canvas/Play Sound")!);
        world.RunFrames(1);

        Assert.True(world.Find("Gallery Chime")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("Gallery Chime", Assert.Single(world.Audio.PlayLog).Clip);
    }
}
