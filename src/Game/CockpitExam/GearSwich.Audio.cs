/*
 * Holds the cockpit's sound sources, and a few sound and flame objects, as nullable fields, so a
 * source may be missing from a scene. The class's methods start and silence them through Play and
 * Stop. The course test also uses them as a clock: it asks Playing about a clip in every frame and
 * moves on once that clip is silent. Putting another clip in a field therefore changes the timing
 * of the exam as well as its sound.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // Switch, horn, signal and belt sounds.
    public AudioSource? WiperSound;
    /// <summary>
    /// Warns when the belt is opened with the engine on; fastening the belt stops it.
    /// </summary>
    public AudioSource? SafeBeltSound;
    public AudioSource? BBangMiddle;
    public AudioSource? BBangEnd;
    public AudioSource? ArrowSound;
    /// <summary>
    /// Played when the belt is fastened while audiovar is 0; hearing it is what starts the course
    /// test's first step.
    /// </summary>
    public AudioSource? safebeltAudio;

    // Start sounds of the engine.
    public AudioSource? carenginAudio;
    public AudioSource? carenginAudioR8;
    public AudioSource? carenginAudioCamaro;
    public AudioSource? carenginAudioLambo;
    public AudioSource? carenginAudioFerrari;
    public AudioSource? carenginAudioBugatti;
    public AudioSource? carenginAudioLykan;
    public AudioSource? carenginAudioMclaren;
    public AudioSource? carenginAudioSian;
    public AudioSource? carenginAudioBolide;
    /// <summary>
    /// The gear test's voice does not wait for this sound to end, unlike most of the start sounds
    /// above.
    /// </summary>
    public AudioSource? carenginAudioTesla;
    public AudioSource? carenginAudioTeslaOff;
    public AudioSource? carenginAudioN74;
    public AudioSource? carenginAudioN74Off;
    public AudioSource? carenginAudioMustang;

    // The examiner's clips.
    public AudioSource? engin10sec;
    public AudioSource? silkyuck;
    public AudioSource? ddingdong;
    public AudioSource? geartest;
    public AudioSource? geartest1jong;
    /// <summary>
    /// Its end, like that of silkyuck, is what makes FreezeAfterPenaltySound stop the game.
    /// </summary>
    public AudioSource? gamjum;
    public AudioSource? bbic;
    public AudioSource? junjolight;
    public AudioSource? sanglight;
    public AudioSource? halight;
    public AudioSource? arrowlight;
    public AudioSource? arrowlightleft;
    public AudioSource? arrowlightoff;
    public AudioSource? wiperson;
    public AudioSource? wipersoff;
    public AudioSource? start1;
    public AudioSource? start2;
    public AudioSource? dolbal;
    public AudioSource? dolbalend;

    // Button clicks.
    public AudioSource? Button1;
    public AudioSource? Button2;
    public AudioSource? ButtonGear;
    public AudioSource? ButtonGearR;
    public AudioSource? Tok;

    /// <summary>The running-engine sound object of each model, by car number.</summary>
    public GameObject?[] EngineSoundG = new GameObject?[CarNumber.Count];

    // Named running-engine sound objects and exhaust flames.
    public GameObject? EngineSound_Lambor;
    public GameObject? EngineSound_Lambor_Aven;
    public GameObject? EngineSound_Ferrari;
    public GameObject? EngineSound_Bugatti;
    public GameObject? EngineSound_LaFerrari;
    public GameObject? EngineSound_Lykan;
    public GameObject? EngineSound_Veneno;
    public GameObject? EngineSound_R8;
    public GameObject? EngineSound_G70;
    public GameObject? EngineSound_Camaro;
    public GameObject? EngineSound_Mclaren;
    public GameObject? EngineSound_Bolide;
    public GameObject? EngineSound_Mustang;
    public GameObject? BackfireMclaren;
    public GameObject? BackfireBolide;
    public GameObject? AudioSkip;
}
