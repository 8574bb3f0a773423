/*
 * Checks the light bar in three respects: the button that turns it off and on, the order and
 * timing of the lamps, and the siren chosen when the bar is enabled. The siren number lives in the
 * preferences, so it carries over from one enabling to the next, and Bike can store one before the
 * scene loads to test odd values.
 */
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>Car 12's police light bar, its sirens and the police button.</summary>
public sealed class PoliceLightsTests
{
    private static DrivingScene Bike(out PoliceLights bar, out BikeCamera camera, int? storedSiren = null)
    {
        var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
            if (storedSiren is { } n)
            {
                p.SetInt(PrefKeys.SoundNum, n);
            }
        });
        bar = scene.World.FindObjectOfType<PoliceLights>(includeInactive: true)!;
        camera = scene.World.FindObjectOfType<BikeCamera>(includeInactive: true)!;
        scene.World.RunFrames(2);
        return scene;
    }

    [Fact]
    public void The_police_button_from_2_puts_the_bar_out_then_on_again()
    {
        using var scene = Bike(out var bar, out var camera);
        Assert.Equal(2, camera.PLValue);
        Assert.True(bar.activeLight);
        camera.PoliceLightSwitch();
        Assert.Equal(0, camera.PLValue);
        Assert.False(bar.activeLight);
        // The button changes activeLight at once, but the siren's mute and the lamps are only
        // checked after a frame has applied it.
        scene.World.RunFrames(1);
        Assert.True(bar.policeAudioSource!.Mute);
        Assert.All(bar.RedLights.Concat(bar.BlueLights), l => Assert.False(l.Enabled));
        camera.PoliceLightSwitch();
        Assert.Equal(1, camera.PLValue);
        Assert.True(bar.activeLight);
        scene.World.RunFrames(1);
        Assert.False(bar.policeAudioSource.Mute);
    }

    [Fact]
    public void At_time_20_the_pattern_repeats_every_0_6_s()
    {
        using var scene = Bike(out var bar, out _);
        var world = scene.World;
        string Lights() => (bar.RedLights[0].Enabled, bar.BlueLights[0].Enabled) switch
        {
            (true, false) => "R",
            (false, true) => "B",
            (false, false) => ".",
            _ => "?",
        };

        world.RunUntil(() => bar.lightNum == 12, 1f);
        // Waiting for 12 and then for 1 lines the measurement up with the start of a cycle,
        // wherever the pattern happened to be.
        world.RunUntil(() => bar.lightNum == 1, 1f);
        var firstStart = world.Time.GameTime;
        var seen = new System.Text.StringBuilder(Lights());
        world.RunUntil(() =>
        {
            // Only changes are recorded, so the text gives the order of the lamps and not how long
            // they stay lit.
            if (Lights() != seen[^1].ToString())
            {
                seen.Append(Lights());
            }

            return bar.lightNum == 12;
        }, 1f);
        // The cycle ends when the counter is back at 1, so the last phase counts towards the 0.6
        // s.
        world.RunUntil(() => bar.lightNum == 1, 1f);
        Assert.Equal("R.R.B.B.", seen.ToString());
        Assert.Equal(0.6f, world.Time.GameTime - firstStart, 0.04f);
    }

    [Fact]
    public void Four_enablings_play_four_sirens_then_the_first_again()
    {
        using var scene = Bike(out var bar, out _);
        var played = new List<AudioClip?> { bar.policeAudioSource!.Clip };
        for (var i = 0; i < 4; i++)
        {
            bar.GameObject.SetActive(false);
            bar.GameObject.SetActive(true);
            played.Add(bar.policeAudioSource.Clip);
        }

        Assert.Equal(4, played.Take(4).Distinct().Count());
        Assert.Same(played[0], played[4]);
        // Loading plays siren 0 and the four enablings play 1, 2, 3 and 0 again, so the number
        // stored for next time is 1.
        Assert.Equal(1, scene.World.Prefs.GetInt("SoundNum"));
    }

    /// <summary>
    /// The list holds four sirens, so 7 wraps to 3, and -1 also becomes 3, where a plain C#
    /// remainder would stay at -1. The number stored next wraps as well: after 3 comes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0)]
    [InlineData(-1, 3, 0)]
    [InlineData(2, 2, 3)]
    public void A_stored_siren_outside_the_list_is_wrapped_into_it(int stored, int plays, int next)
    {
        using var scene = Bike(out var bar, out _, stored);
        Assert.Same(bar.policeAudioClips[plays], bar.policeAudioSource!.Clip);
        Assert.Equal(next, scene.World.Prefs.GetInt("SoundNum"));
    }
}
