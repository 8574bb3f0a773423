using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The unlock video's buttons: OK at its end earns the car named by "Godnum" and goes home; close only goes home.</summary>
public sealed class VideoEnd : Behaviour
{
    /// <summary>The key and marker each unlock video earns, by "Godnum".</summary>
    public static readonly IReadOnlyDictionary<int, (string Key, int Marker)> Unlocks = new Dictionary<int, (string, int)>
    {
        [13] = ("CarGift5", 11),
        [15] = ("CarGift6", 12),
        [16] = ("CarGift10", 16),
        [18] = ("CarGift9", 15),
        [21] = ("CarGift17", 20),
    };

    public int GodnumInt;

    public void VideoEndBtn()
    {
        GodnumInt = World.Prefs.GetInt(PrefKeys.GodNum);
        if (!Unlocks.TryGetValue(GodnumInt, out var unlock))
        {
            return;
        }

        World.Prefs.SetInt(unlock.Key, unlock.Marker);
        World.Scenes.LoadScene(SceneNames.Hub);
    }

    public void VideoEndBtnNotEnd() => World.Scenes.LoadScene(SceneNames.Hub);
}
