using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Keeps the paint wave's start marker ahead of the moving car, further the faster it goes.</summary>
public sealed class PaintPos : Behaviour
{
    /// <summary>Metres ahead of the car at a standstill.</summary>
    public const float BaseDepth = 3f;

    /// <summary>Metres of lead per unit of speed, by car; the cars not listed leave the marker where the scene put it.</summary>
    private static readonly Dictionary<int, float> LeadPerSpeed = new()
    {
        [CarNumber.Accent] = 1f,
        [CarNumber.R8] = 1.2f,
        [CarNumber.Spark] = 1.3f, [CarNumber.LamborAven] = 1.3f, [CarNumber.LaFerrari] = 1.3f, [CarNumber.Motorbike] = 1.3f,
        [CarNumber.Lykan] = 1.3f, [CarNumber.Veneno] = 1.3f, [CarNumber.VenenoRs] = 1.3f, [CarNumber.G70] = 1.3f,
        [CarNumber.Camaro] = 1.3f, [CarNumber.Mclaren] = 1.3f, [CarNumber.Sian] = 1.3f, [CarNumber.Bolide] = 1.3f,
        [CarNumber.Tesla] = 1.3f, [CarNumber.N74] = 1.3f,
    };

    public Rigidbody? rb;
    public Vector3 lp;
    public int index;

    protected override void Start() => index = World.Prefs.GetInt(PrefKeys.CarNum);

    protected override void Update()
    {
        if (rb is null || !LeadPerSpeed.TryGetValue(index, out var k))
        {
            return;
        }

        Transform.LocalPosition = new Vector3(lp.X, lp.Y, rb.Velocity.Length() * k + BaseDepth);
    }
}
