/*
 * Drives the hub by taps and checks what its link buttons open, how the opening fade behaves and
 * how the canvas scaler reacts to the screen's shape. Links are read back from the list of
 * addresses the headless application records. The link and fade tests use the real hub from
 * ShowroomHub, while the layout test builds a minimal scene so that DemoManager is what changes
 * the scaler.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The hub's link buttons, its opening fade and its narrow-screen layout step.</summary>
public sealed class ShowroomLinkTests
{
    private const string KoreanChannel = "https://video.example.com/drivingexam/channel-ko";
    private const string EnglishChannel = "https://video.example.com/drivingexam/channel-en";
    private const string OtherChannel = "https://video.example.com/drivingexam/channel";

    /// <summary>
    /// The cast relies on the headless world using a RecordingApplication, and throws with any
    /// other.
    /// </summary>
    private static IReadOnlyList<string> Opened(World world) => ((RecordingApplication)world.Application).OpenedUrls;

    /// <summary>
    /// Language 13 opens the Korean page, 1 the English one and other codes the general one; a null
    /// page means the car has no videos. ShowroomHub stores "en" as the second language key for
    /// code 7 too, so the general page expected there shows that the number decides.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Lykan, 13, null)]
    [InlineData(CarNumber.Accent, 13, null)]
    [InlineData(CarNumber.Bolide, 13, KoreanChannel)]
    [InlineData(CarNumber.LamborAven, 1, EnglishChannel)]
    [InlineData(CarNumber.Motorbike, 7, OtherChannel)]
    [InlineData(CarNumber.Ferrari, 1, EnglishChannel)]
    [InlineData(CarNumber.LaFerrari, 13, KoreanChannel)]
    [InlineData(CarNumber.VenenoRs, 22, OtherChannel)]
    [InlineData(CarNumber.G70, 1, EnglishChannel)]
    public void The_showrooms_channel_button_opens_the_page_of_the_language_only_for_cars_with_videos(int car, int language, string? page)
    {
        using var world = ShowroomHub.Open(car, language);
        ShowroomHub.Enter(world);
        var click = world.Find("ButtonSound")!.GetComponent<AudioSource>()!;
        // Silences any click left over from entering the showroom, so that the sound checked below
        // must come from this button.
        click.Stop();

        ShowroomHub.Tap(world, "TellumGo");

        Assert.True(click.IsPlaying, "no click");
        // A car without videos still clicks but opens nothing, hence the empty list.
        Assert.Equal(page is null ? [] : [page], Opened(world));
    }

    /// <summary>
    /// The Accent opens no page in the showroom but does here. Language 0 makes ShowroomHub store
    /// no language at all, which must lead to the general page.
    /// </summary>
    [Theory]
    [InlineData(13, KoreanChannel)]
    [InlineData(1, EnglishChannel)]
    [InlineData(5, OtherChannel)]
    [InlineData(0, OtherChannel)]
    public void The_main_menus_channel_button_opens_the_page_of_the_language_on_any_car(int language, string page)
    {
        using var world = ShowroomHub.Open(CarNumber.Accent, language);
        ShowroomHub.Tap(world, "TellumGoMain");
        ShowroomHub.Tap(world, "NewGameGo");

        Assert.Equal([page, "https://store.example.com/apps/drivingexam-city"], Opened(world));
    }

    [Fact]
    public void The_opening_fade_clears_in_a_second_without_holding_a_tap()
    {
        using var world = ShowroomHub.Open();
        var fade = world.Find("FirstFade")!;
        // The fade still covers the screen almost opaquely when CARS is tapped, so the tap
        // succeeds only if the fade lets it through.
        Assert.True(fade.GetComponent<Image>()!.Color.A > 0.9f);
        ShowroomHub.Tap(world, "CarSelect");

        world.RunSeconds(1.1f);
        Assert.False(fade.ActiveSelf);
    }

    /// <summary>A scene with the showroom alone and a canvas whose scaler nothing else touches.</summary>
    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(1024, 768, 0f)]
    [InlineData(1600, 1000, 0f)]
    public void Below_1_7_wide_the_canvas_matches_its_width(int width, int height, float match)
    {
        // 1280x720 and 1920x1080 are about 1.78 wide and keep 0.5; 1024x768 (1.33) and 1600x1000
        // (1.6) fall below 1.7 and go to 0. The size is set before the scene loads, so it is in
        // place when DemoManager starts.
        using var world = World.CreateHeadless();
        world.Rendering.SetScreenSize(width, height);
        world.Scenes.Register("Narrow", -1, w =>
        {
            // Starts from 0.5, so that an untouched scaler and one switched to 0 can be told
            // apart.
            w.Ui.CreateCanvas("Canvas").GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0.5f;
            w.CreateObject("DemoManager").AddComponent<DemoManager>();
        });
        world.Scenes.LoadScene("Narrow");
        world.RunFrames(1);

        Assert.Equal(match, world.Find("Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }
}
