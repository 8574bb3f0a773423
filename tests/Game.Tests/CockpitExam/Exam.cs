using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The road city in an exam mode, seated, with a voice for the speech language and its warm-up done.</summary>
internal sealed class Exam : IDisposable
{
    private Exam(Cockpit player, RecordingSpeech speech)
    {
        Player = player;
        Speech = speech;
    }

    public Cockpit Player { get; }

    public RecordingSpeech Speech { get; }

    public World World => Player.World;

    public GearSwich C => Player.C;

    public SceneJuhang J => World.FindObjectOfType<SceneJuhang>()!;

    /// <summary>The sentences spoken aloud since the warm-up.</summary>
    public IEnumerable<string> Heard => Speech.Spoken.Where(s => s.Volume > 0f).Select(s => s.Text);

    public static Exam Road(int car = CarNumber.Accent, int mode = SceneMode.RoadTest, string language = "en", bool voice = true) =>
        Start(SceneNames.RoadTest, car, mode, language, voice, _ => { });

    /// <summary>The course test with the stored progress; the stage picker shows.</summary>
    public static Exam Course(int progress, int car = CarNumber.Accent, string language = "en", int fps = 60) =>
        Start(SceneNames.CourseTest, car, SceneMode.CourseTest, language, true, p => p.SetInt(PrefKeys.BtnNum, progress), fps);

    private static Exam Start(string scene, int car, int mode, string language, bool voice, Action<IPreferences> prefs, int fps = 60)
    {
        var player = Cockpit.Seated(car, mode, p =>
        {
            p.SetString(PrefKeys.Language2, language);
            prefs(p);
        }, scene, fps);
        var speech = (RecordingSpeech)player.World.Speech;
        if (voice)
        {
            speech.AddVoice(language);
        }

        // The cockpit looks for the voice 2 s after its set-up.
        player.World.RunSeconds(2f);
        return new Exam(player, speech);
    }

    public void Dispose() => Player.Dispose();
}
