/*
 * Builds the unlock video scene: a video screen, a buffering text, an OK button and a close
 * button. VideoPlayerURL gets the player, the address and the two objects whose visibility depends
 * on playback, while VideoEnd supplies the handlers of both buttons.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>"IntroGod", the unlock video: the video on a screen, the buffering text, OK once it has ended, and close.</summary>
public static class IntroGodScene
{
    public const string Name = SceneNames.IntroGod;

    public const int BuildIndex = SceneNames.IntroGodIndex;

    /// <summary>The video played for a language without one of its own.</summary>
    public const string OwnVideo = "https://video.example.com/drivingexam/unlock.mp4";

    public static void Build(World world)
    {
        Languagemenu.ApplyLanguage(world);
        MenuScreens.PlainCamera(world, "Main Camera", new Color(0f, 0f, 0f));
        var ui = MenuScreens.Kit(world);
        var canvas = MenuScreens.Canvas(world, "Canvas");
        var t = canvas.Transform;
        MenuScreens.Label(ui, "Title", t, TopCentre, new(0f, -70f), new(1200f, 80f), "VideoTitle", 44);

        var screen = ui.Element("VideoScreen", t, Centre, new(0f, 10f), new(1440f, 810f));
        var player = screen.GameObject.AddComponent<VideoPlayer>();
        // Centred on the same point as the screen and made after it, so the text lies over the
        // picture.
        var loading = MenuScreens.Label(ui, "Loading", t, Centre, new(0f, 10f), new(900f, 80f), "VideoLoading", 40);

        var end = canvas.GameObject.AddComponent<VideoEnd>();
        var ok = MenuScreens.Button(ui, "OkBtn", t, BottomCentre, new(0f, 70f), new(320f, 90f), "Ok", MenuScreens.Accent, end.VideoEndBtn);
        // OK starts hidden, while close is there from the beginning and has a handler of its own,
        // so leaving early and finishing stay distinct.
        ok.GameObject.SetActive(false);
        MenuScreens.Button(ui, "CloseBtn", t, TopRight, new(-140f, -70f), new(220f, 80f), "Close", MenuScreens.Warm, end.VideoEndBtnNotEnd);

        var video = canvas.GameObject.AddComponent<VideoPlayerURL>();
        video.videoPlayer = player;
        video.m_strFileName = OwnVideo;
        video.Loading = loading.GameObject;
        // Gives the component the hidden button, so that it can be shown later.
        video.OkBtn = ok.GameObject;
    }
}
