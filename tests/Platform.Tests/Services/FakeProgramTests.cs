/*
 * Checks how sentences and addresses reach outside programs, and what happens when such a program
 * hangs or is missing. Each test sets up FakePrograms before creating the world or engine, then
 * reads back the recorded arguments. The programs run in real time beside the test, so WaitFor
 * polls and, if given a world, runs frames to let results arrive. PATH and the marker file are
 * shared by the whole process; tests in one xUnit collection do not run in parallel with each
 * other.
 */
using System.Diagnostics;

namespace DrivingExam.Platform.Tests.Services;

/// <summary>The desktop services against fake espeak-ng and xdg-open programs that record what they were given.</summary>
[Collection(FakeProgramsCollection.Name)]
public sealed class FakeProgramTests
{
    /// <summary>
    /// Some inputs contain shell commands that would create this file, so its absence shows that no
    /// shell ran them. It is deleted first because one left behind would fail the next case.
    /// </summary>
    private const string Marker = "/tmp/drivingexam-fake-program-marker";

    private static World DesktopWorld() => World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, DesktopServices = true });

    private static void WaitFor(Func<bool> condition, World? world = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            world?.RunFrames(1);
            Thread.Sleep(5);
        }

        // Evaluates the condition once more, so it must be repeatable; one that comes true right
        // at the 20 s limit still passes.
        Assert.True(condition(), "timed out");
    }

    // 0.1 s of a 440 Hz tone, 16-bit mono at 22,050 Hz: what espeak-ng writes with --stdout.
    private static byte[] Wav()
    {
        const int Rate = 22050;
        var samples = Rate / 10;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The u8 literal is written as bare bytes; a string would get a length in front and spoil
        // the header.
        w.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 2205 samples take 4410 bytes, which gives 4446
        // here and 4454 for the whole file.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        // Bytes per second: 22050 samples of 2 bytes each, 44100.
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            w.Write((short)(8000 * MathF.Sin(2 * MathF.PI * 440 * i / Rate)));
        }

        w.Flush();
        return stream.ToArray();
    }

    [Theory]
    [InlineData("-5 points")]
    [InlineData("--version")]
    [InlineData("-v xx -w /tmp/out.wav")]
    [InlineData("$(touch " + Marker + ")")]
    [InlineData("`touch " + Marker + "`; echo done")]
    [InlineData("\"double\" and 'single' quotes\nand a second line")]
    [InlineData("감점 -10점입니다")]
    public void A_sentence_reaches_espeak_ng_whole_as_the_one_argument_after_the_options_end(string text)
    {
        File.Delete(Marker);
        using var fakes = new FakePrograms();
        File.WriteAllBytes(Path.Combine(fakes.Folder, "sentence.wav"), Wav());
        // The script prints nothing when asked for its voices and the prepared sound for any other
        // call.
        fakes.Add(EspeakEngine.ProgramName, $"""[ "$1" = --voices ] || cat "{fakes.Folder}/sentence.wav" """);
        using var world = DesktopWorld();
        var speech = Assert.IsType<EspeakSpeech>(world.Speech);

        speech.Speak(text, new SpeechVoice("Korean", "ko", "ko"));
        WaitFor(() => speech.LastClip is not null, world);

        // Leaves out the voice listing; Single then also requires that the sentence was spoken by
        // exactly one call.
        var call = fakes.Calls(EspeakEngine.ProgramName).Single(c => c[0] != "--voices");
        // The "--" ends the options, so a text like "-5 points" is taken as words to speak and not
        // as a switch.
        Assert.Equal(["--stdout", "-v", "ko", "-s", "175", "-p", "50", "--", text], call);
        Assert.False(File.Exists(Marker));
        Assert.InRange(speech.LastClip!.Length, 0.09f, 0.11f);
    }

    [Fact]
    public void An_espeak_ng_that_hangs_is_stopped_with_its_children_and_the_sentence_counts_as_spoken()
    {
        using var fakes = new FakePrograms();
        // The script starts a child, writes the child's process id to a file named after its own
        // id, and waits. Each call thus leaves a separate file, and stopping only the script would
        // leave the sleep running.
        fakes.Add(EspeakEngine.ProgramName, $"""
            sleep 60 &
            echo $! > "{fakes.Folder}/child$$"
            wait
            """);
        using var world = World.CreateHeadless();
        var engine = EspeakEngine.Find(TimeSpan.FromSeconds(0.5));
        Assert.NotNull(engine);
        var speech = new EspeakSpeech(world, engine);

        var clock = Stopwatch.StartNew();
        // The first hanging call: it returns no voices once the half second is over. Speak makes
        // the second, hence two child files below.
        Assert.Empty(speech.GetVoices("ko"));
        speech.Speak("출발하세요", new SpeechVoice("Korean", "ko", "ko"));
        Assert.True(speech.IsSpeaking);
        WaitFor(() => !speech.IsSpeaking, world);

        // Two limits of 0.5 s take about a second; 8 s leaves room for a slow machine and is still
        // far below the 60 s sleep.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(8), $"took {clock.Elapsed}");
        var warning = Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("출발하세요"));
        Assert.Contains("espeak-ng took longer than 0.5 s and was stopped", warning.Text);
        Assert.Null(speech.LastClip);
        var children = Directory.GetFiles(fakes.Folder, "child*");
        Assert.Equal(2, children.Length);
        foreach (var child in children)
        {
            var pid = File.ReadAllText(child).Trim();
            // The third field of a stat line such as "123 (sleep) Z" is the process state. Z is a
            // process that has ended but was not yet collected by its parent, so it counts as
            // stopped.
            WaitFor(() => !File.Exists($"/proc/{pid}/stat") || File.ReadAllText($"/proc/{pid}/stat").Split(' ')[2] == "Z");
        }
    }

    /// <summary>
    /// The second value is the address after escaping: braces, backticks, the bar and inner spaces
    /// become percent codes, the trailing space is dropped, and characters such as ; &amp; $ and '
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a;touch" + Marker, "https://example.com/a;touch/tmp/drivingexam-fake-program-marker")]
    [InlineData("https://example.com/a&b=1|c", "https://example.com/a&b=1%7Cc")]
    [InlineData("https://example.com/$(touch${IFS}" + Marker + ")", "https://example.com/$(touch$%7BIFS%7D/tmp/drivingexam-fake-program-marker)")]
    [InlineData("https://example.com/`id`", "https://example.com/%60id%60")]
    [InlineData("https://example.com/it's", "https://example.com/it's")]
    [InlineData("https://example.com/ a b ", "https://example.com/%20a%20b")]
    public void An_address_reaches_xdg_open_as_its_one_argument_and_no_shell_sees_it(string url, string given)
    {
        File.Delete(Marker);
        using var fakes = new FakePrograms();
        fakes.Add("xdg-open");
        using var world = DesktopWorld();

        Assert.True(world.Application.OpenUrl(url));
        // OpenUrl does not wait for the program, so its recorded call may turn up a little later.
        WaitFor(() => fakes.Calls("xdg-open").Count > 0);

        Assert.Equal([given], Assert.Single(fakes.Calls("xdg-open")));
        Assert.False(File.Exists(Marker));
    }

    [Fact]
    public void Without_xdg_open_an_address_is_not_opened_and_the_player_is_told_why()
    {
        using var fakes = new FakePrograms();
        // Leaves only the fake folder, to which no xdg-open was added, so one installed on the
        // machine cannot be found.
        Environment.SetEnvironmentVariable("PATH", fakes.Folder);
        using var world = DesktopWorld();

        Assert.False(world.Application.OpenUrl("https://example.com/"));

        Assert.True(world.Log.Contains("xdg-open is not installed", LogLevel.Warning));
    }
}
