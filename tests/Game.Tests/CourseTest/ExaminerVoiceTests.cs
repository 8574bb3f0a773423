using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The examiner's voice: set lengths at once, the speech service's rendering once it comes, kept per voice.</summary>
public sealed class ExaminerVoiceTests
{
    private static World Load(string language, float? rendered, bool voice = true)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        GameScenes.RegisterAll(world);
        var speech = (RecordingSpeech)world.Speech;
        if (voice)
        {
            // The name carries the language and the length, so cases that differ in either use
            // different voices and do not share kept renderings.
            speech.AddVoice(language, "Examiner " + language + (rendered ?? 0f));
        }

        speech.RenderSeconds = rendered;
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Accent);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.CourseTest);
        world.Prefs.SetString(PrefKeys.Language2, language);
        world.Scenes.LoadScene(CarDriveGinungScene.Name);
        return world;
    }

    [Fact]
    public void Without_a_voice_the_clips_are_silent_at_their_set_lengths()
    {
        using var world = Load("en", rendered: null, voice: false);
        // Two frames are enough for a rendering to replace a clip, as the next test shows, so
        // lengths unchanged after them mean none came.
        world.RunFrames(2);
        var c = world.FindObjectOfType<GearSwich>()!;
        Assert.Equal(2f, c.engin10sec!.Clip!.Length, 0.01f);
        Assert.Equal(3.5f, c.geartest!.Clip!.Length, 0.01f);
        Assert.Equal(1.2f, c.dolbal!.Clip!.Length, 0.01f);
        Assert.Empty(((RecordingSpeech)world.Speech).Rendered);
    }

    [Theory]
    [InlineData("en", "Gear check. Move the lever to D, then back to P.")]
    [InlineData("ko", "기어 점검입니다. 기어를 D로 옮긴 뒤 다시 P로 옮기세요.")]
    public void The_sentences_are_rendered_in_the_exam_language_and_kept_for_the_next_load(string language, string gearTest)
    {
        using (var world = Load(language, rendered: 0.7f))
        {
            var c = world.FindObjectOfType<GearSwich>()!;
            // No frame has run yet: all 15 sentences are already requested, but the clip keeps its
            // set length until the frames below.
            Assert.Equal(3.5f, c.geartest!.Clip!.Length, 0.01f);
            var speech = (RecordingSpeech)world.Speech;
            Assert.Equal(15, speech.Rendered.Count);
            Assert.Contains(gearTest, speech.Rendered);
            world.RunFrames(2);
            Assert.Equal(0.7f, c.geartest.Clip!.Length, 0.01f);
        }

        // The first world is disposed by now, so the renderings outlive it. The new one requests
        // nothing and has the 0.7 s clip without running a frame.
        using var again = Load(language, rendered: 0.7f);
        Assert.Empty(((RecordingSpeech)again.Speech).Rendered);
        Assert.Equal(0.7f, again.FindObjectOfType<GearSwich>()!.geartest!.Clip!.Length, 0.01f);
    }
}
