/*
 * Tests the engine sound's arithmetic on a bare model, with no world or audio sources. StepLayers
 * turns engineRPM into a volume and a pitch for each of sixteen layers, using tables of minimum,
 * normal and maximum rpm. StepRpm sets engineRPM from the wheels when in gear, and in neutral from
 * a timed climb or fall that WatchPedal starts, so WatchPedal is called before it in each frame.
 * AutoGears picks the gear from the engine rpm and the wheel rpm. The model keeps its state
 * between calls, and several tests depend on that.
 */
using DrivingExam.Game.Car;

namespace DrivingExam.Game.Tests.Car;

public class EngineSoundModelTests
{
    private static EngineSoundModel At(float rpm)
    {
        var model = new EngineSoundModel { engineRPM = rpm };
        model.StepLayers();
        return model;
    }

    /// <summary>
    /// From minimum to normal rpm the volume climbs 0 to 1 and the pitch climbs to 1; from normal
    /// to maximum the volume stays 1 and the pitch rises further. At 50.3 layer 2 has (50.3 - 50) /
    /// 22 = 0.0136 volume and 0.88 + 0.12 * 0.0136 = 0.8816 pitch. Past its maximum a layer fades
    /// over a quarter of the gap to the next maximum: (92 - 50.3) / 4 = 10.425, so layer 1 at 55
    /// has 1 - 4.7 / 10.425 = 0.549 and is silent at 60.725.
    /// </summary>
    [Theory]
    // r, layer (1-based), volume, pitch (NaN: untouched, so still the starting 1 in a first frame)
    [InlineData(0f, 1, 0.7f, float.NaN)]
    [InlineData(0f, 2, 0f, float.NaN)]
    [InlineData(2.1f, 1, 1f, 1f)]
    [InlineData(50.3f, 1, 1f, 1.12f)]
    [InlineData(50.3f, 2, 0.0136364f, 0.8816364f)]
    [InlineData(55f, 1, 0.5491607f, float.NaN)]
    [InlineData(60.725f, 1, 0f, float.NaN)]
    [InlineData(72f, 2, 1f, 1f)]
    [InlineData(92f, 2, 1f, 1.12f)]
    [InlineData(103f, 2, 0f, float.NaN)]
    [InlineData(806f, 16, 1f, 1.16f)]
    [InlineData(778.8f, 16, 1f, 1f)]
    [InlineData(483.3f, 11, 0f, 0.94f)]
    [InlineData(501.35f, 11, 0f, 0.97f)]
    [InlineData(519.4f, 11, 1f, 1f)]
    public void Layers_play_their_band(float rpm, int layer, float volume, float pitch)
    {
        var model = At(rpm);
        Assert.Equal(volume, model.Volumes[layer - 1], 4);
        Assert.Equal(float.IsNaN(pitch) ? 1f : pitch, model.Pitches[layer - 1], 4);
    }

    [Fact]
    public void At_rest_only_the_lowest_layer_sounds()
    {
        var model = At(0f);
        // 0 rpm lies below even the first layer's minimum of 1.1, yet that layer idles at 0.7
        // instead of falling silent.
        Assert.Equal(0.7f, model.Volumes[0]);
        Assert.All(model.Volumes.Skip(1), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Eleventh_layer_plays_twice_its_share_less_one()
    {
        // Three quarters into 483.3..519.4: 2 * 0.75 - 1 = 0.5.
        var model = At(483.3f + 0.75f * (519.4f - 483.3f));
        // Below the middle of this band the formula would be negative, and the cases at 483.3 and
        // 501.35 above expect 0 there.
        Assert.Equal(0.5f, model.Volumes[10], 4);
    }

    [Fact]
    public void Top_layer_holds_what_it_had_above_its_band()
    {
        var model = At(790f);
        var volume = model.Volumes[15];
        var pitch = model.Pitches[15];
        // The same model is stepped again: 900 is past the last maximum, 806, and there is no
        // higher layer to fade into, so the earlier values must remain.
        model.engineRPM = 900f;
        model.StepLayers();
        Assert.Equal(volume, model.Volumes[15]);
        Assert.Equal(pitch, model.Pitches[15]);
        // Above its normal rpm the top layer's pitch rises by up to 0.16, not by the 0.06 in its
        // table entry.
        Assert.Equal(1f + 0.16f * (790f - 778.8f) / (806f - 778.8f), pitch, 5);
        Assert.All(model.Volumes.Take(15), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Default_tables_are_the_recorded_bands()
    {
        // Each maximum lies above the next layer's minimum, as 50.3 does above 50, so neighbouring
        // layers overlap and no gap of silence opens between bands.
        float[] min = [1.1f, 50f, 75f, 112f, 166.9f, 222.4f, 278.3f, 333.5f, 388.2f, 435.5f, 483.3f, 538.4f, 594.3f, 643.6f, 692.8f, 741.9f];
        float[] nor = [2.1f, 72f, 93f, 155.9f, 202.8f, 267f, 314.5f, 377.4f, 423.9f, 472.1f, 519.4f, 582.3f, 631.3f, 680.8f, 729.4f, 778.8f];
        float[] max = [50.3f, 92f, 136f, 182.9f, 247.4f, 294.3f, 357.5f, 403.6f, 452.5f, 499.3f, 562.5f, 612.3f, 661.6f, 708.8f, 758.9f, 806f];
        float[] p = [0.12f, 0.12f, 0.12f, 0.12f, 0.11f, 0.1f, 0.09f, 0.08f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f];
        var model = new EngineSoundModel();
        Assert.Equal(min, model.MinRpmTable);
        Assert.Equal(nor, model.NormalRpmTable);
        Assert.Equal(max, model.MaxRpmTable);
        Assert.Equal(p, model.PitchingTable);
        Assert.Equal(4f, model.RangeDivider);
    }

    /// <summary>Runs the model in N at a frame rate with the pedal held for a while, then released, and samples the rpm.</summary>
    private static List<(float Time, float Rpm)> FreeRev(int fps, float hold, float total)
    {
        var model = new EngineSoundModel();
        var dt = 1f / fps;
        var samples = new List<(float, float)>();
        var frames = (int)MathF.Round(total * fps);
        var release = (int)MathF.Round(hold * fps);
        for (var f = 1; f <= frames; f++)
        {
            // 0.3 counts as a held pedal and 1 as a released one. The pedal is watched before the
            // step, so a press or release takes effect in the same frame.
            model.WatchPedal(f <= release ? 0.3f : 1f);
            model.StepRpm(neutral: true, wheelRpm: 0f, deltaTime: dt);
            samples.Add((f * dt, model.engineRPM));
        }

        return samples;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Free_rev_climbs_in_a_third_and_falls_in_two_seconds(int fps)
    {
        var rev = FreeRev(fps, hold: 1f, total: 3.5f);
        // This local At hides the class's At. It takes the first sample at or after t, with a
        // small allowance for rounding in the summed frame times.
        float At(float t) => rev.First(s => s.Time >= t - 1e-4f).Rpm;
        // The climb covers 599 rpm in a third of a second, so halfway it stands at 1 + 299.5 =
        // 300.5.
        Assert.True(At(1f / 6f) is > 250f and < 350f);
        Assert.Equal(600f, At(1f / 3f), 2);
        Assert.Equal(600f, At(1f), 2);
        // One second after the release, half of the two-second fall from 600 to 1 is done.
        Assert.Equal(300.5f, At(2f), 1);
        Assert.Equal(1f, At(3f), 2);
        Assert.Equal(1f, At(3.5f), 2);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void A_tap_falls_from_where_it_got_to(int fps)
    {
        var rev = FreeRev(fps, hold: 0.1f, total: 1.5f);
        var peak = rev.Max(s => s.Rpm);
        // A tenth of a second is 0.3 of the climb: 1 + 599 * 0.3 = 180.7.
        Assert.Equal(1f + 599f * 0.3f, peak, 0);
        // No jump to 600 on the release, and the fall keeps the full rev's pace (299.5 a second).
        var afterRelease = rev.First(s => s.Time > 0.1f + 1e-4f);
        Assert.True(afterRelease.Rpm < peak);
        // The fall from 180.7 to 1 takes 179.7 / 299.5 = 0.6 s; dividing the whole peak looks just
        // after that.
        Assert.Equal(1f, rev.First(s => s.Time >= 0.1f + peak / 299.5f).Rpm, 0);
    }

    [Fact]
    public void Lever_into_N_without_the_pedal_holds_the_rpm()
    {
        var model = new EngineSoundModel { gearRatio = [2f] };
        model.StepRpm(neutral: false, wheelRpm: 300f, deltaTime: 1f / 60f);
        // In gear the engine turns at wheel rpm times ratio over three: 300 * 2 / 3 = 200.
        Assert.Equal(200f, model.engineRPM);
        for (var i = 0; i < 120; i++)
        {
            model.WatchPedal(1f);
            model.StepRpm(neutral: true, wheelRpm: 0f, deltaTime: 1f / 60f);
        }

        // Neither a climb nor a fall has been started, so neutral has nothing to move the rpm
        // with.
        Assert.Equal(200f, model.engineRPM);
    }

    [Fact]
    public void Pedal_held_into_N_starts_the_rev_from_the_bottom()
    {
        var model = new EngineSoundModel { gearRatio = [2f] };
        model.WatchPedal(0.3f);
        model.StepRpm(neutral: false, wheelRpm: 300f, deltaTime: 1f / 60f);
        model.WatchPedal(0.3f);
        model.StepRpm(neutral: true, wheelRpm: 0f, deltaTime: 1f / 60f);
        // The 200 rpm reached in gear is dropped: the first neutral frame is already one step into
        // a climb from 1, about 31 rpm.
        Assert.Equal(1f + 599f * 3f / 60f, model.engineRPM, 3);
    }

    [Theory]
    // wheel rpm, gear before, engine rpm, gear after, shifts
    [InlineData(60f, 0, 400f, 1, 1)]    // w(0) = 400 is not under 400; w(1) = 200 is
    [InlineData(150f, 0, 1000f, 2, 1)]  // up past gear 1 (w = 500) to gear 2 (w = 250)
    [InlineData(15f, 2, 50f, 0, 1)]     // down: w(2) = 25 and w(1) = 50 are not over 80, w(0) = 100 is
    [InlineData(6f, 1, 20f, 1, 0)]      // nothing is over 80: the gear stays
    [InlineData(-60f, 2, 200f, 2, 0)]   // reverse between the points: no shift
    [InlineData(-300f, 2, 1000f, 0, 1)] // reverse: every gear's rpm is negative, so up always lands on 0
    public void Gearbox_shifts_by_its_points(float wheel, int gear, float rpm, int expected, int shifts)
    {
        // The engine rpm decides whether to shift, while w(g) = wheel * ratio / 3 decides where
        // to, for example 60 * 20 / 3 = 400. A jump over a gear still counts as one shift.
        var model = new EngineSoundModel
        {
            gearRatio = [20f, 10f, 5f],
            gearUpRPM = 400f,
            gearDownRPM = 80f,
            currentGear = gear,
            engineRPM = rpm,
        };
        Assert.Equal(shifts, model.AutoGears(wheel));
        Assert.Equal(expected, model.currentGear);
    }
}
