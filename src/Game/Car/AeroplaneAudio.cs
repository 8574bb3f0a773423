using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The jet-and-wind engine sound of the player car object: the Sian always sounds through it, and hovering models
/// switch it on while they float. The car's set-up enables it for the Sian only.
/// </summary>
public class AeroplaneAudio : Behaviour
{
}
