/*
 * Examines the sixteen engine clips of a car model as raw samples, without playing them.
 * Recordings starts a driving scene for the chosen car, wakes its engine sound and takes the clips
 * from its sources. Fundamental then estimates a clip's pitch by comparing the loop with shifted
 * copies of itself. The tests use these two to check that pitch rises layer by layer, that loops
 * close smoothly and that two models differ.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class EngineRecordingsTests
{
    /// <summary>The sixteen clips of a model's running-engine sound, made when the object first wakes.</summary>
    private static AudioClip[] Recordings(int car)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, car));
        var go = scene.Cockpit.EngineSoundG[car]!;
        go.SetActive(true);
        var engine = go.GetComponent<EngineSound>()!;
        // ToArray runs the query now, while the scene still exists; a lazy query would run after
        // the scene is disposed.
        return engine.Audio.Select(a => a!.Clip!).ToArray();
    }

    /// <summary>
    /// The period that best matches the loop against itself shifted, as a frequency: past the first lag where the
    /// match turns negative, the shortest lag within 10 % of the best.
    /// </summary>
    private static float Fundamental(AudioClip clip)
    {
        var s = clip.Samples;
        var n = s.Length;
        // Lags stay under a twentieth of a second, so no pitch of 20 Hz or lower can be reported.
        var longest = clip.SampleRate / 20;
        const int window = 4096;
        var match = new float[longest];
        for (var lag = 1; lag < longest; lag++)
        {
            double sum = 0;
            for (var i = 0; i < window; i++)
            {
                // The index wraps at the end because the clip is a loop.
                sum += s[i] * s[(i + lag) % n];
            }

            match[lag] = (float)sum;
        }

        var start = Array.FindIndex(match, 1, v => v < 0f);
        var max = match.Skip(start).Max();
        // Multiples of the true period match about as well, so taking the plain maximum could
        // report a pitch several times too low.
        var period = Array.FindIndex(match, start, v => v >= 0.9f * max);
        return (float)clip.SampleRate / period;
    }

    [Theory]
    [InlineData(CarNumber.Mclaren)]
    [InlineData(CarNumber.Camaro)]
    public void Each_layer_sounds_higher_than_the_one_below(int car)
    {
        var clips = Recordings(car);
        Assert.Equal(16, clips.Length);
        var pitches = clips.Select(Fundamental).ToArray();
        for (var k = 1; k < pitches.Length; k++)
        {
            Assert.True(pitches[k] > pitches[k - 1], $"layer {k + 1} at {pitches[k]:0.0} Hz is not above layer {k} at {pitches[k - 1]:0.0} Hz");
        }

        Assert.InRange(pitches[0], 15f, 60f);
        Assert.InRange(pitches[15], 150f, 400f);
    }

    [Fact]
    public void Every_loop_meets_itself_without_a_step()
    {
        foreach (var clip in Recordings(CarNumber.Mclaren))
        {
            var s = clip.Samples;
            var biggest = 0f;
            for (var i = 1; i < s.Length; i++)
            {
                biggest = MathF.Max(biggest, MathF.Abs(s[i] - s[i - 1]));
            }

            Assert.True(clip.Length >= 0.25f);
            // The seam is measured against the clip's own largest step, so the bound suits quiet
            // and loud layers alike.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= biggest, $"{clip.Name}: the seam jumps {MathF.Abs(s[0] - s[^1]):0.0000}, more than any step inside ({biggest:0.0000})");
        }
    }

    [Fact]
    public void Models_sound_different()
    {
        var mclaren = Recordings(CarNumber.Mclaren)[8].Samples.ToArray();
        var camaro = Recordings(CarNumber.Camaro)[8].Samples.ToArray();
        Assert.NotEqual(mclaren.Take(2000), camaro.Take(2000));
    }
}
