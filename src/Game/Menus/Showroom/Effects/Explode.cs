using System.Numerics;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// One car's exploded view: every explode event shrinks its listed parts away one by one and hides its interior,
/// glass, trim and lamps, or brings them back; a second event within a second only plays the sound.
/// </summary>
public sealed class Explode : Behaviour
{
    public const float PartSeconds = 0.3f;
    public const float MaxPartDelay = 0.5f;
    public const float DoorTimeSeconds = 1f;

    public GameObject? Thisone;
    public Transform?[] children = [];
    public int childCount;
    public Vector3[] originalSclaes = [];
    public int onoffchk;
    public int DoorTimeChk = 1;
    public GameObject? Interior;
    public GameObject? Crash1;
    public GameObject? Crash2;
    public GameObject? Crash3;
    public AudioSource? ChangeSound;

    // A scene count above the parts listed would index past them.
    private int Parts => Math.Clamp(childCount, 0, children.Length);

    protected override void Awake() => Enabled = Thisone is { ActiveInHierarchy: true };

    protected override void Start()
    {
        originalSclaes = new Vector3[Parts];
        for (var i = 0; i < Parts; i++)
        {
            originalSclaes[i] = children[i]?.LocalScale ?? Vector3.One;
        }

        UIEvent.Of(World).SubscribeExplode(StartExplode);
    }

    protected override void OnDestroy() => UIEvent.Of(World).UnsubscribeExplode(StartExplode);

    /// <summary>Toggles whatever the event says: the state it asks for is not read.</summary>
    public void StartExplode(bool on)
    {
        ChangeSound?.Play();
        if (DoorTimeChk != 1)
        {
            return;
        }

        DoorTimeChk = 0;
        var explode = onoffchk == 0;
        onoffchk = explode ? 1 : 0;
        if (explode)
        {
            Disassamble();
        }
        else
        {
            Assamble();
        }

        foreach (var shown in (ReadOnlySpan<GameObject?>)[Interior, Crash1, Crash2, Crash3])
        {
            shown.SetActiveIfAlive(!explode);
        }

        Invoke(DoorTime, DoorTimeSeconds);
    }

    public void Disassamble()
    {
        for (var i = 0; i < Parts; i++)
        {
            if (children[i].IsAlive())
            {
                World.Tweens.Scale(children[i]!, Vector3.Zero, PartSeconds).SetDelay(PartSeconds + World.Random.Range(0f, MaxPartDelay));
            }
        }
    }

    public void Assamble()
    {
        for (var i = 0; i < Parts; i++)
        {
            if (children[i].IsAlive())
            {
                World.Tweens.Scale(children[i]!, originalSclaes[i], PartSeconds).SetDelay(World.Random.Range(0f, MaxPartDelay));
            }
        }
    }

    public void DoorTime() => DoorTimeChk = 1;
}
