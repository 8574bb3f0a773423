using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The four wheel colliders a car drives on: front left, front right, rear left, rear right. Going through them
/// visits the live ones only, and allocates nothing.
/// </summary>
public readonly struct FourWheels
{
    private readonly Four wheels;

    public FourWheels(WheelCollider? fl, WheelCollider? fr, WheelCollider? rl, WheelCollider? rr)
    {
        wheels[0] = fl;
        wheels[1] = fr;
        wheels[2] = rl;
        wheels[3] = rr;
    }

    public WheelCollider? FL => wheels[0];

    public WheelCollider? FR => wheels[1];

    public WheelCollider? RL => wheels[2];

    public WheelCollider? RR => wheels[3];

    [UnscopedRef]
    public Enumerator GetEnumerator() => new(wheels);

    /// <summary>Steps through the live wheels of the four.</summary>
    public ref struct Enumerator
    {
        private readonly ReadOnlySpan<WheelCollider?> wheels;
        private int index;

        internal Enumerator(ReadOnlySpan<WheelCollider?> wheels)
        {
            this.wheels = wheels;
            index = -1;
        }

        public readonly WheelCollider Current => wheels[index]!;

        public bool MoveNext()
        {
            while (++index < wheels.Length)
            {
                if (wheels[index].IsAlive())
                {
                    return true;
                }
            }

            return false;
        }
    }

    [InlineArray(4)]
    internal struct Four
    {
        private WheelCollider? wheel;
    }
}
