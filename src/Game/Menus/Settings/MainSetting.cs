/*
 * Start copies the stored keys into the switches and applies the volume and, outside the course
 * test, the cameras' far clip distance. From then on each button method takes the toggle that
 * changed, writes its key and, for some switches, changes the volume, driver figure, frame rate or
 * cameras straight away. Start and the button methods must agree on which number means on, because
 * the keys do not share one polarity.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The settings panel's seven switches (sound, driver, frame rate, nitro, damage, navigation, far view): each stores
/// its key at once and applies what can be applied in place; the rest is read by the next drive.
/// </summary>
public sealed class MainSetting : Behaviour
{
    public const float FarClip = 330f;
    public const float NearClip = 175f;

    public Toggle? m_audio;
    public Toggle? m_Person;
    public Toggle? m_FPS;
    public Toggle? m_Nitro;
    public Toggle? m_Damage;
    public Toggle? m_Navi;
    public Toggle? m_CameraFar;
    public GameObject? PersonMan;
    public GameObject? PersonWoman;
    public int SceneChk;
    public Camera? UpCamera;
    public Camera? MainCamera;
    public Camera? DownCamera;
    public Camera? Camera_Touch;
    public Camera? AICamera_1;
    public Camera? AICamera_2;

    protected override void Start()
    {
        var prefs = World.Prefs;
        var audio = prefs.GetInt(PrefKeys.AudioActive);
        // Sound, driver and frame rate store 0 for on, so a key never written, which reads 0,
        // shows them on; nitro, damage, navigation and far view store 1 for on and begin off.
        Set(m_audio, audio == 0);
        Set(m_Person, prefs.GetInt(PrefKeys.PersonActive) == 0);
        Set(m_FPS, prefs.GetInt(PrefKeys.FPSActive) == 0);
        Set(m_Nitro, prefs.GetInt(PrefKeys.NitroActive) == 1);
        World.Audio.Volume = audio != 0 ? 0f : 1f;

        SceneChk = prefs.GetInt(PrefKeys.SceneCheck);
        // In the course test the last three switches keep their current state and the cameras
        // their far clip.
        if (SceneChk == SceneMode.CourseTest)
        {
            return;
        }

        Set(m_Damage, prefs.GetInt(PrefKeys.DamageActive) == 1);
        Set(m_Navi, prefs.GetInt(PrefKeys.NaviActive) == 1);
        Set(m_CameraFar, prefs.GetInt(PrefKeys.CameraFarActive) == 1);
        // A missing toggle counts as off, so the cameras then get NearClip whatever the key holds.
        SetFarClip(m_CameraFar.IsAlive() && m_CameraFar.IsOn);
    }

    public void DisableAudioButton(Toggle toggle)
    {
        World.Prefs.SetInt(PrefKeys.AudioActive, toggle.IsOn ? 0 : 1);
        World.Audio.Volume = toggle.IsOn ? 1f : 0f;
    }

    public void DisablePersonButton(Toggle toggle)
    {
        World.Prefs.SetInt(PrefKeys.PersonActive, toggle.IsOn ? 0 : 1);
        PersonMan.SetActiveIfAlive(toggle.IsOn);
        PersonWoman.SetActiveIfAlive(!toggle.IsOn);
    }

    public void FPSButton(Toggle toggle)
    {
        World.Prefs.SetInt(PrefKeys.FPSActive, toggle.IsOn ? 0 : 1);
        // With vsync off, the target of 120 or 60 frames decides the pace.
        World.Rendering.Quality.VSyncCount = 0;
        World.Time.TargetFrameRate = toggle.IsOn ? 120 : 60;
    }

    public void NitroButton(Toggle toggle) => World.Prefs.SetInt(PrefKeys.NitroActive, toggle.IsOn ? 1 : 0);

    public void DamageButton(Toggle toggle) => World.Prefs.SetInt(PrefKeys.DamageActive, toggle.IsOn ? 1 : 0);

    public void NaviButton(Toggle toggle) => World.Prefs.SetInt(PrefKeys.NaviActive, toggle.IsOn ? 1 : 0);

    public void CameraFarButton(Toggle toggle)
    {
        World.Prefs.SetInt(PrefKeys.CameraFarActive, toggle.IsOn ? 1 : 0);
        SetFarClip(toggle.IsOn);
    }

    private static void Set(Toggle? toggle, bool on)
    {
        if (toggle.IsAlive())
        {
            toggle.IsOn = on;
        }
    }

    private void SetFarClip(bool far)
    {
        foreach (var camera in (Camera?[])[UpCamera, MainCamera, DownCamera, Camera_Touch, AICamera_1, AICamera_2])
        {
            // A field without a live camera is skipped, so a scene may fill only some of the six.
            if (camera.IsAlive())
            {
                camera.FarClipPlane = far ? FarClip : NearClip;
            }
        }
    }
}
