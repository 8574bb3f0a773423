using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// A player's box car in the network yard: the arrow keys drive the own one (up and down along its heading, left and
/// right turn it), a label over each shows its owner's nickname, and a wave shows over the car that waved.
/// </summary>
public sealed class YardCar : Behaviour
{
    public const float Speed = 6f;
    public const float TurnRate = 90f;
    public const float WaveSeconds = 2f;
    public const string WaveText = "WAVE!";

    public TextMesh? Label;
    public TextMesh? WaveMark;

    private float waveLeft;

    public NetworkView? View => GetComponent<NetworkView>();

    /// <summary>The nickname of whoever waved last at this car, shown under the wave.</summary>
    public string? WavedBy { get; private set; }

    public bool Waving => waveLeft > 0f;

    protected override void Start()
    {
        if (Label is not null)
        {
            Label.Text = View?.Owner?.NickName ?? "";
        }
    }

    protected override void Update()
    {
        if (waveLeft > 0f)
        {
            waveLeft -= Time.DeltaTime;
            if (WaveMark is not null)
            {
                WaveMark.Text = waveLeft > 0f ? WaveText : "";
            }
        }

        if (View is not { IsMine: true })
        {
            return;
        }

        var input = World.Input;
        var turn = (input.GetKey(Key.Right) ? TurnRate : 0f) - (input.GetKey(Key.Left) ? TurnRate : 0f);
        var drive = (input.GetKey(Key.Up) ? Speed : 0f) - (input.GetKey(Key.Down) ? Speed : 0f);
        if (turn != 0f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Time.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
        }

        if (drive != 0f)
        {
            Transform.Position += Transform.Forward * drive * Time.DeltaTime;
        }
    }

    [NetRpc]
    public void Wave(string from)
    {
        WavedBy = from;
        waveLeft = WaveSeconds;
        if (WaveMark is not null)
        {
            WaveMark.Text = WaveText;
        }
    }
}
