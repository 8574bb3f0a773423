using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The four wheel colliders a car drives on: front left, front right, rear left, rear right. Going through them
/// visits the live ones only, and allocates nothing.
/// </summary>
public readonly struct FourWheels(WheelCollider? fl, WheelCollider? fr, WheelCollider? rl, WheelCollider? rr)
{
    public WheelCollider? FL => fl;

    public WheelCollider? FR => fr;

    public WheelCollider? RL => rl;

    public WheelCollider? RR => rr;

    public bool AllAlive => fl.IsAlive() && fr.IsAlive() && rl.IsAlive() && rr.IsAlive();

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(FourWheels wheels)
    {
        private int index = -1;

        public readonly WheelCollider Current => At(index)!;

        public bool MoveNext()
        {
            while (++index < 4)
            {
                if (At(index).IsAlive())
                {
                    return true;
                }
            }

            return false;
        }

        private readonly WheelCollider? At(int i) => i switch
        {
            0 => wheels.FL,
            1 => wheels.FR,
            2 => wheels.RL,
            _ => wheels.RR,
        };
    }
}
