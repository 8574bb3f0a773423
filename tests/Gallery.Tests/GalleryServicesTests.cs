/*
 * Presses the speak and ad buttons of the gallery's services panel and follows the outcome through
 * the status text. Each test builds its own world: without desktop services speech goes to a
 * RecordingSpeech that can be inspected, and with them the ad appears as objects under
 * Advertisement that can be found and clicked.
 */
using DrivingExam.Samples.Gallery;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class GalleryServicesTests
{
    private static World Gallery(bool desktopServices)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, DesktopServices = desktopServices });
        world.Rendering.SetScreenSize(1920, 1080);
        GalleryScenes.RegisterAll(world);
        world.Scenes.LoadScene(GalleryScenes.Gallery);
        world.RunFrames(2);
        return world;
    }

    private static string Status(World world) => world.Find("Services Canvas/Services/Status")!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_speak_button_speaks_the_korean_and_then_the_english_sentence()
    {
        using var world = Gallery(desktopServices: false);
        var speech = (RecordingSpeech)world.Speech;
        // The voices are added before the click, so each sentence can be matched with the voice of
        // its language.
        var korean = speech.AddVoice("ko", "Korean");
        var english = speech.AddVoice("en", "English");

        Assert.True(world.Ui.Click(world.Find("Services Canvas/Services/Speak")!));
        world.RunFrames(2);
        // Two frames after the click only the Korean sentence has been spoken; the English one has
        // to follow within the next 1.2 s.
        Assert.Equal([("안녕하세요. 운전면허 시험을 시작합니다.", korean)], speech.Spoken.Select(s => (s.Text, s.Voice)));
        world.RunSeconds(1.2f);

        Assert.Equal(("Hello. The driving licence test begins.", english), (speech.Spoken[^1].Text, speech.Spoken[^1].Voice));
        Assert.Equal(2, speech.Spoken.Count);
        Assert.Equal("Speech (English): Hello. The driving licence test begins.", Status(world));
    }

    [Fact]
    public void The_ad_button_shows_the_interstitial_panel_until_it_is_closed()
    {
        using var world = Gallery(desktopServices: true);

        Assert.True(world.Ui.Click(world.Find("Services Canvas/Services/Show Ad")!));
        world.RunSeconds(1.5f);
        Assert.Equal("Ad: shown", Status(world));
        Assert.NotNull(world.Find("Advertisement/Backdrop/Card/Title"));

        // With the 1.5 s above, the panel has been given 4.5 s before Close is clicked, and that
        // click has to succeed.
        world.RunSeconds(3f);
        Assert.True(world.Ui.Click(world.Find("Advertisement/Backdrop/Card/Close")!));
        world.RunFrames(2);

        Assert.Equal("Ad: closed", Status(world));
        Assert.Null(world.Find("Advertisement"));
    }
}
