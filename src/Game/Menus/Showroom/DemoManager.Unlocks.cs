using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

public partial class DemoManager
{
    /// <summary>The lock texts' WATCH VIDEO buttons: each stores the car whose video runs and opens the video scene.</summary>
    public void GoGod2() => WatchVideo(13);

    public void GoGod4() => WatchVideo(16);

    public void GoGod5() => WatchVideo(21);

    private void WatchVideo(int video)
    {
        World.Prefs.SetInt(PrefKeys.GodNum, video);
        World.Scenes.LoadScene(SceneNames.IntroGod);
    }
}
