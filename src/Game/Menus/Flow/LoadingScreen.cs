using System.Collections;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A mode button: the code it leaves pending, the mode it stores and the scene loaded behind the bar (none for 5).</summary>
public sealed record ModeButton(int Code, int Mode, string? Scene);

/// <summary>
/// The hub's mode buttons: each stores the mode of the next drive and, on the next frame, loads its intermediate scene
/// in the background behind the cover and the bar. Once a load has started further presses are ignored, so one press
/// means one scene switch.
/// </summary>
public class LoadingScreen : Behaviour
{
    /// <summary>The code that means a load has started and nothing is pending.</summary>
    public const int Started = 6;

    /// <summary>The load's progress from which the cover's fade runs.</summary>
    public const float FadeFrom = 0.4f;

    public static readonly ModeButton[] Buttons =
    [
        new(1, SceneMode.CourseTest, SceneNames.MiddleGinung),
        new(2, SceneMode.RoadTest, SceneNames.MiddleJuhang),
        new(3, SceneMode.Hub, SceneNames.Hub),
        new(4, SceneMode.FreeDriving, SceneNames.MiddleJuhang),
        new(5, SceneMode.NoScene, null),
        new(9, SceneMode.RacingTrack, SceneNames.MiddleRacingTrack),
        new(11, SceneMode.Playground, SceneNames.MiddlePlayGround),
        new(12, SceneMode.ParkingPractice, SceneNames.MiddleParking),
        new(15, SceneMode.Playground, SceneNames.MiddleMulti),
        new(20, SceneMode.NewCity, SceneNames.MiddleNewCity),
    ];

    public AudioSource? ButtonSound;
    public Image? loadingBar2;
    public int Puvar;
    public int Puvar2;
    public GameObject? FadeScreen;
    public Behaviour? FadeScreenAni;
    public Image? loadingBar;

    public void Pu1() => Press(1);

    public void Pu2() => Press(2);

    public void Pu3()
    {
        if (Puvar2 == 1)
        {
            return;
        }

        if (Press(3))
        {
            Puvar2 = 1;
        }
    }

    public void Pu4() => Press(4);

    // No scene stands behind mode 5: the mode is stored and the menu stays usable, without the cover.
    public void Pu5()
    {
        if (Busy)
        {
            return;
        }

        ButtonSound.PlayIfAlive();
        Puvar = 5;
        World.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.NoScene);
    }

    public void Pu9() => Press(9);

    public void Pu11() => Press(11);

    public void Pu12() => Press(12);

    public void Pu15() => Press(15);

    public void Pu20() => Press(20);

    /// <summary>A press is pending or its load has started.</summary>
    private bool Busy => Puvar == Started || (Puvar != 0 && Button(Puvar)?.Scene is not null);

    protected override void Start()
    {
        if (loadingBar.IsAlive())
        {
            loadingBar.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (Button(Puvar) is { Scene: { } scene })
        {
            Puvar = Started;
            StartCoroutine(DisplayLoadingScreen(scene));
        }
    }

    /// <summary>Loads the scene in the background, the bar following its progress and the fade running from 40 %.</summary>
    public IEnumerator DisplayLoadingScreen(string level)
    {
        var load = World.Scenes.LoadSceneAsync(level);
        if (load.IsDone)
        {
            // Not in the game: the load logged it; the menu is given back.
            FadeScreen.SetActiveIfAlive(false);
            Puvar = 0;
            yield break;
        }

        while (!load.IsDone)
        {
            if (loadingBar2.IsAlive())
            {
                loadingBar2.FillAmount = load.Progress;
            }

            if (load.Progress >= FadeFrom && FadeScreenAni.IsAlive())
            {
                FadeScreenAni.Enabled = true;
            }

            yield return null;
        }
    }

    private static ModeButton? Button(int code) => Array.Find(Buttons, b => b.Code == code);

    private bool Press(int code)
    {
        if (Busy)
        {
            return false;
        }

        var button = Button(code)!;
        ButtonSound.PlayIfAlive();
        Puvar = code;
        FadeScreen.SetActiveIfAlive(true);
        World.Prefs.SetInt(PrefKeys.SceneCheck, button.Mode);
        return true;
    }
}
