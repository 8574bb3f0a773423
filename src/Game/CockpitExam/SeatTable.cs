using System.Numerics;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.CockpitExam;

/// <summary>Which steering-wheel props a model's seated driver switches on or off.</summary>
[Flags]
public enum SeatProps
{
    None = 0,
    NoFerrariOn = 1,
    BolideOn = 2,
    TeslaOn = 4,
    TeslaOff = 8,
    MustangOn = 16,
    CommonOff = 32,
}

/// <summary>A model's seated-driver places, local to the seat rig; null leaves the scene's place.</summary>
public sealed record SeatRow(SeatProps Props, Vector3 Person2, Vector3? Person3, Vector3 Man, Vector3 Woman);

/// <summary>The seated driver's places of the models whose driver sits differently from the scene's seat.</summary>
public static class SeatTable
{
    private static readonly Dictionary<int, SeatRow> Rows = new()
    {
        [5] = Venenoish(),
        [15] = Venenoish(),
        [16] = Venenoish(),
        [10] = new(SeatProps.None, new(-0.333f, -0.03f, 0.454f), new(0.044f, -1.07f, 1.033f), new(-0.387f, 0.64f, -0.538f), new(-0.387f, 0.611f, -0.267f)),
        [11] = new(SeatProps.NoFerrariOn, new(-0.333f, -0.086f, 0.765f), new(0.044f, -1.07f, 1.033f), new(-0.3869931f, 0.602f, -0.2299859f), new(-0.387f, 0.609f, -0.222f)),
        [13] = new(SeatProps.None, new(-0.3326f, -0.037f, 0.3445f), null, new(-0.387f, 0.638f, -0.64f), new(-0.387f, 0.638f, -0.64f)),
        [17] = new(SeatProps.None, new(-0.333f, 0.102f, 0.258f), null, new(-0.387f, 0.87f, -0.657f), new(-0.387f, 0.87f, -0.657f)),
        [18] = new(SeatProps.None, new(-0.333f, 0.102f, 0.258f), null, new(-0.387f, 0.78f, -0.74f), new(-0.387f, 0.78f, -0.74f)),
        [19] = new(SeatProps.None, new(-0.307f, 0.008f, 0.406f), null, new(-0.387f, 0.7f, -0.636f), new(-0.387f, 0.7f, -0.636f)),
        [20] = new(SeatProps.None, new(-0.391f, 0.051f, 0.242f), null, new(-0.387f, 0.7f, -0.7f), new(-0.387f, 0.7f, -0.7f)),
        [21] = new(SeatProps.BolideOn | SeatProps.CommonOff, new(-0.3999f, -0.044f, 0.123f), null, new(-0.466f, 0.614f, -0.842f), new(-0.387f, 0.635f, -0.826f)),
        [22] = new(SeatProps.TeslaOn | SeatProps.CommonOff, new(-0.391f, 0.099f, 0.25f), null, new(-0.387f, 0.758f, -0.824f), new(-0.387f, 0.758f, -0.824f)),
        [23] = new(SeatProps.TeslaOff | SeatProps.CommonOff, new(-0.351f, 0.095f, 0.168f), new(0.044f, -0.851f, 0.482f), new(-0.387f, 0.837f, -0.798f), new(-0.387f, 0.848f, -0.759f)),
        [24] = new(SeatProps.MustangOn | SeatProps.CommonOff, new(-0.351f, 0.095f, 0.168f), new(0.044f, -0.851f, 0.315f), new(-0.387f, 0.837f, -0.939f), new(-0.387f, 0.848f, -0.955f)),
    };

    /// <summary>The row of a model, or none for the models (and numbers) that keep the scene's seat.</summary>
    public static SeatRow? Get(int car) => CarNumber.IsValid(car) ? Rows.GetValueOrDefault(car) : null;

    private static SeatRow Venenoish() =>
        new(SeatProps.None, new(-0.3326f, -0.037f, 0.4976f), null, new(-0.387f, 0.638f, -0.569f), new(-0.387f, 0.638f, -0.487f));
}
