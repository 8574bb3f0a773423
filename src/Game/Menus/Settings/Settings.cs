/*
 * Start picks the quality level and screen size, from defaults on the first run and from stored
 * keys after that, and the preset and size buttons apply a new choice and store it in the same
 * call. The volume is not stored here: it lives in the mixer, which Update reads every frame to
 * place the slider, while MasterVolChangeValue turns the slider's position back into decibels.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The graphics menu: four quality presets, four screen sizes and the master volume. The first start sets the
/// screen up at 1280x720 on the high preset; later starts apply what was stored.
/// </summary>
public sealed class Settings : Behaviour
{
    public const float MinVolume = -80f;
    public const string MasterVolumeFloat = "MasterVolume";

    /// <summary>The screen size used until the player picks one.</summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The quality level each preset (0 fastest .. 3 fantastic) applies.</summary>
    public static readonly int[] PresetLevels = [0, 2, 3, 5];

    public AudioMixer? mixer;
    public Slider? masterSlider;
    public float MasterVolume;
    public int resX = DefaultWidth;
    public int resY = DefaultHeight;
    public int graphicsQuality;

    protected override void Start()
    {
        var prefs = World.Prefs;
        // The default of 1 makes a missing key count as a first start; writing 0 next sends later
        // starts down the other branch.
        if (prefs.GetInt(PrefKeys.FirstTimeOpening, 1) == 1)
        {
            prefs.SetInt(PrefKeys.FirstTimeOpening, 0);
            (resX, resY) = (DefaultWidth, DefaultHeight);
            World.Rendering.Quality.SetQualityLevel(PresetLevels[1]);
        }
        else
        {
            resX = prefs.GetInt(PrefKeys.XResolution);
            resY = prefs.GetInt(PrefKeys.YResolution);
            graphicsQuality = prefs.GetInt(PrefKeys.GraphicsQuality);
            // A stored number outside the table would throw when used as an index, so the quality
            // level is then left alone.
            if (graphicsQuality >= 0 && graphicsQuality < PresetLevels.Length)
            {
                World.Rendering.Quality.SetQualityLevel(PresetLevels[graphicsQuality]);
            }

            // Never chosen: the keys read 0, and a 0x0 screen is no screen.
            if (resX == 0 || resY == 0)
            {
                (resX, resY) = (DefaultWidth, DefaultHeight);
            }
        }

        World.Rendering.Quality.SetResolution(resX, resY, true);
    }

    protected override void Update()
    {
        if (mixer is not null && mixer.GetFloat(MasterVolumeFloat, out var decibels))
        {
            MasterVolume = decibels;
            if (masterSlider.IsAlive())
            {
                // Maps -80..0 dB to 0..1: -20 / 80 + 1 = 0.75. Setting it without notification
                // keeps this refresh from coming back as a volume change.
                masterSlider.SetValueWithoutNotify(MasterVolume / -MinVolume + 1f);
            }
        }
    }

    public void Fastest() => Preset(0);

    public void Normal() => Preset(1);

    public void High() => Preset(2);

    public void Fantastic() => Preset(3);

    public void eightXfourfifty() => Resolution(800, 450);

    public void twelveeightyXseventwenty() => Resolution(1280, 720);

    public void sixteenXnine() => Resolution(1600, 900);

    public void ninetwentyXteneighty() => Resolution(1920, 1080);

    public void MasterVolChangeValue(float value)
    {
        // The inverse of Update's mapping: 0.75 gives 0.25 * -80 = -20 dB, and 1 gives 0 dB.
        MasterVolume = (1f - value) * MinVolume;
        mixer?.SetFloat(MasterVolumeFloat, MasterVolume);
    }

    public void BackToMenu() => World.Scenes.LoadScene(SceneNames.HubIndex);

    private void Preset(int preset)
    {
        graphicsQuality = preset;
        // The preset's index is stored, not its level: High stores 2 and applies level 3, and
        // Start looks the level up again.
        World.Prefs.SetInt(PrefKeys.GraphicsQuality, preset);
        World.Rendering.Quality.SetQualityLevel(PresetLevels[preset]);
    }

    private void Resolution(int width, int height)
    {
        World.Rendering.Quality.SetResolution(width, height, true);
        (resX, resY) = (width, height);
        World.Prefs.SetInt(PrefKeys.XResolution, width);
        World.Prefs.SetInt(PrefKeys.YResolution, height);
    }
}
