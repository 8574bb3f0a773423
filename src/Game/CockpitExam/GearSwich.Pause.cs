/*
 * Runs the cockpit's pause menus, from opening and continuing to replaying, quitting and leaving a
 * networked drive. pause puts the saved settings on the menu's toggles and, offline, stops the
 * clock and the sound; continuebtn reads the settings again, hands them to the car, the driver and
 * the navigation, and starts both again. The replay buttons share Replay, which calls a loader and
 * then closes the menu the press came from. A menu or item that is not found by name is skipped.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // The pause menus and their items, found by name on every press.
    public const string PauseMenuName = "Panel";
    public const string SoundControlName = "SoundControl";
    public const string PersonPauseMenuName = "Panel_Person";

    /// <summary>The pause menu's first items, shown on every model.</summary>
    public static readonly string[] MenuButtons = ["menuback", "CONTINUEButton", "AGAINButton", "EXITButton", "HOMEButton"];

    /// <summary>The steering and pedal choices, which the motorbike's menu leaves out.</summary>
    public static readonly string[] DrivingControls = ["HandleControl", "TiltControl", "TouchPedal", "SlidePedal"];

    /// <summary>The models whose damage can be switched from the pause menu.</summary>
    private static readonly HashSet<int> DamageModels = [8, 11, 13, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];

    /// <summary>The pause button and the back key: the menu with the stored settings, the game frozen unless connected.</summary>
    public virtual void pause()
    {
        var motorbike = SaveData2 == CarNumber.Motorbike;
        var menu = World.Find(PauseMenuName)?.Transform;
        PedalChk = World.Prefs.GetInt(PrefKeys.PedalChk);
        // Mode 1 marks TouchPedal and mode 2 marks SlidePedal; any other stored value leaves both
        // toggles as they stand.
        if (!motorbike && PedalChk is 1 or 2)
        {
            SetToggle(menu, "SlidePedal", PedalChk == 2);
            SetToggle(menu, "TouchPedal", PedalChk == 1);
        }

        Play(Button1);

        // A press on a shown penalty panel changes nothing, the attendants included.
        if (PanelAnim.IsAlive() && PanelAnim.ActiveInHierarchy)
        {
            return;
        }

        var course = SceneChk == SceneMode.CourseTest;
        // continuebtn makes the same course-test check, so attendants stopped here are the ones it
        // starts again.
        if (!course)
        {
            SetAttendants(false);
        }

        ShowMenu(menu, true);
        var sound = World.Find(SoundControlName)?.Transform;
        DamageActive = World.Prefs.GetInt(PrefKeys.DamageActive);
        if (!course && !motorbike)
        {
            var damage = sound?.Find("DamageControl")?.GameObject;
            // Car 8 is in DamageModels, so its switch is shown and set; car 9 is not, so its
            // switch is hidden and the toggle left alone.
            var switchable = DamageModels.Contains(SaveData2);
            damage.SetActiveIfAlive(switchable);
            if (switchable)
            {
                SetToggle(sound, "DamageControl", DamageActive == 1);
            }
        }

        CameraFarActive = World.Prefs.GetInt(PrefKeys.CameraFarActive);
        if (!course)
        {
            SetToggle(sound, "CameraControl", CameraFarActive == 1);
        }

        NitroActive = World.Prefs.GetInt(PrefKeys.NitroActive);
        // The pattern binds tighter than &&, so this means "0 or 1, and not the motorbike". A
        // stored value outside 0 and 1 leaves the toggle unchanged.
        if (NitroActive is 0 or 1 && !motorbike)
        {
            SetToggle(sound, "NitroControl", NitroActive == 1);
        }

        NaviActive = World.Prefs.GetInt(PrefKeys.NaviActive);
        if (SceneMode.HasNavigation(SceneChk) && NaviActive is 0 or 1 && !motorbike)
        {
            SetToggle(sound, "NaviControl", NaviActive == 1);
        }

        // A shared drive goes on behind the menu, so the scale stays 1 and the sound plays;
        // offline the scale drops to 0 and the sound stops.
        var connected = World.Network.IsConnected;
        World.Time.TimeScale = connected ? 1f : 0f;
        World.Audio.Paused = !connected;
    }

    /// <summary>Continue: the menu goes, the settings chosen in it apply and the game runs again.</summary>
    public virtual void continuebtn()
    {
        // The fields still hold what was read earlier, so each setting is read again here to pick
        // up a choice made while the menu was open.
        PersonActive = World.Prefs.GetInt(PrefKeys.PersonActive);
        var course = SceneChk == SceneMode.CourseTest;
        if (!course)
        {
            // Gaswork turns the attendants back on half a second later, undoing the
            // SetAttendants(false) in pause.
            Invoke(Gaswork, 0.5f);
            var woman = PersonActive == 1;
            if (AvataAnimator.IsAlive())
            {
                AvataAnimator.Avatar = woman ? FemaleAvatar : MaleAvatar;
                // Play follows the swap, so the steering state runs on the avatar just chosen.
                AvataAnimator.Play(SteeringState);
            }

            if (CarOutPerson.IsAlive())
            {
                var scale = woman ? WomanScale : ManScale;
                CarOutPerson.Transform.LocalScale = new Vector3(scale, scale, scale);
            }
        }

        NitroActive = World.Prefs.GetInt(PrefKeys.NitroActive);
        if (imt.IsAlive())
        {
            // The car holds its own copy of the setting, so a new choice reaches it only through
            // this assignment.
            imt.NitroActive = NitroActive;
        }

        DamageActive = World.Prefs.GetInt(PrefKeys.DamageActive);
        NaviActive = World.Prefs.GetInt(PrefKeys.NaviActive);
        CameraFarActive = World.Prefs.GetInt(PrefKeys.CameraFarActive);
        if (SceneChk != SceneMode.CourseTest && imt2.IsAlive())
        {
            imt2.DamageActive = DamageActive;
        }

        // ReadCarNumber sets MultiChk to 1 offline and for the player's own networked car, so
        // there the stored setting alone decides, even in a scene without navigation.
        var navi = (SceneMode.HasNavigation(SceneChk) || MultiChk == 1) && NaviActive == 1;
        NaviUi1.SetActiveIfAlive(navi);
        NaviUiBtn.SetActiveIfAlive(navi);
        Play(Button1);
        ShowMenu(World.Find(PauseMenuName)?.Transform, false);
        World.Time.TimeScale = 1f;
        World.Audio.Paused = false;
    }

    /// <summary>The character mode's pause: its own menu and silence, the game running on.</summary>
    public virtual void pausePerson()
    {
        Play(Button1);
        if (PanelAnim.IsAlive() && PanelAnim.ActiveInHierarchy)
        {
            return;
        }

        ShowItems(World.Find(PersonPauseMenuName)?.Transform, MenuButtons, true);
        World.Audio.Paused = true;
    }

    public virtual void continuebtnPerson()
    {
        Play(Button1);
        ShowItems(World.Find(PersonPauseMenuName)?.Transform, MenuButtons, false);
        // pausePerson leaves the scale alone; setting it to 1 here also clears a 0 left by pause
        // or by a penalty panel.
        World.Time.TimeScale = 1f;
        World.Audio.Paused = false;
    }

    /// <summary>
    /// While connected, LoadSceneIn2 loads no scene and only puts the car back at its start, so the
    /// menu closes only because Replay hides it.
    /// </summary>
    public virtual void playagainbtn() => Replay(LoadSceneIn2, PauseMenuName);

    public virtual void playagainbtnPerson() => Replay(LoadSceneIn2, PersonPauseMenuName);

    public virtual void playagainbtnParking() => Replay(LoadSceneInParking, PauseMenuName);

    public virtual void playagainbtnPlayGround() => Replay(LoadScenePlayGround, PauseMenuName);

    public virtual void playagainbtnRacingTrack() => Replay(LoadSceneRacingTrack, PauseMenuName);

    public virtual void LoadSceneInParking() => LoadIndex(SceneNames.ParkingPracticeIndex);

    public virtual void LoadScenePlayGround() => LoadIndex(SceneNames.PlaygroundIndex);

    public virtual void LoadSceneRacingTrack() => LoadIndex(SceneNames.RacingTrackIndex);

    /// <summary>Quit: the click, then the application ends.</summary>
    public virtual void escapebtn()
    {
        Play(Button1);
        World.Application.Quit();
    }

    /// <summary>Leaves the networked drive: the lobby, told by "DisconnectChk", takes the player home.</summary>
    public void Disconnect()
    {
        var net = World.Network;
        // Scene syncing is off before the room is left and set off again afterwards, so the lobby
        // load below stays this player's own.
        net.AutomaticallySyncScene = false;
        // Stored before the load, so the value is already there when the lobby opens.
        World.Prefs.SetInt(PrefKeys.DisconnectChk, 1);
        net.LeaveRoom();
        net.AutomaticallySyncScene = false;
        World.Scenes.LoadScene(SceneNames.Lobby);
    }

    /// <summary>The attendants move again after the pause.</summary>
    public void Gaswork() => SetAttendants(true);

    private void SetAttendants(bool on)
    {
        if (GasWorker.IsAlive())
        {
            GasWorker.Enabled = on;
        }

        // Outside the navigation scenes the second attendant keeps whatever state it has.
        if (SceneMode.HasNavigation(SceneChk) && GasWorker2.IsAlive())
        {
            GasWorker2.Enabled = on;
        }
    }

    private void Replay(Action load, string menuName)
    {
        Play(Button1);
        load();
        // The main menu also has driving controls and settings to hide, while pausePerson shows
        // only MenuButtons, so that list is enough to close its menu.
        if (menuName == PauseMenuName)
        {
            ShowMenu(World.Find(PauseMenuName)?.Transform, false);
        }
        else
        {
            ShowItems(World.Find(menuName)?.Transform, MenuButtons, false);
        }

        // The loaders reset the time scale but not the sound, so the audio pause is lifted here.
        World.Audio.Paused = false;
    }

    private void LoadIndex(int buildIndex)
    {
        // Offline, pause left the scale at 0; the next scene would start frozen without this.
        World.Time.TimeScale = 1f;
        World.Scenes.LoadScene(buildIndex);
    }

    /// <summary>The menu's items: its buttons, the steering and pedal choices unless on the motorbike, and the settings.</summary>
    private void ShowMenu(Transform? menu, bool show)
    {
        ShowItems(menu, MenuButtons, show);
        if (SaveData2 != CarNumber.Motorbike)
        {
            ShowItems(menu, DrivingControls, show);
        }

        // The motorbike gets the settings group too, though pause leaves its damage, nitro and
        // navigation switches untouched.
        menu?.Find(SoundControlName)?.GameObject.SetActive(show);
    }

    private static void ShowItems(Transform? menu, string[] names, bool show)
    {
        foreach (var name in names)
        {
            menu?.Find(name)?.GameObject.SetActive(show);
        }
    }

    private static void SetToggle(Transform? parent, string name, bool on)
    {
        // A missing parent, child or Toggle component fails the pattern, and the setting is then
        // not marked.
        if (parent?.Find(name)?.GameObject.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = on;
        }
    }
}
