using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>
    /// The car lies on its side or its roof when its up axis leans this far from the vertical (the cosine of 60 degrees):
    /// the orientation's x or z component reaching 0.5 on a car facing its start heading, at any heading.
    /// </summary>
    private const float RolledOverUp = 0.5f;

    /// <summary>How far the horn lifts a rolled car before standing it upright.</summary>
    private const float RightingLift = 2f;

    /// <summary>The horn; on a car lying on its side or roof it also stands the car back on its wheels, facing where it faced.</summary>
    public virtual void Bangenter()
    {
        Play(BBangMiddle);

        // The car body rolls over, not the pack that holds it.
        var car = MainCar;
        if (!car.IsAlive())
        {
            return;
        }

        // Measured on the up axis, not on the orientation's components, which share the lean between them by heading:
        // a car on its side facing east has x and z just under 0.5 and would not be righted.
        var rotation = car.Transform.Rotation;
        if (rotation.Rotate(Vec3.Up).Y > RolledOverUp)
        {
            return;
        }

        car.Transform.Position += new Vector3(0f, RightingLift, 0f);
        car.Transform.Rotation = Upright(rotation);
    }

    /// <summary>The horn button let go: the held note stops and the tail sounds.</summary>
    public virtual void BangEnd()
    {
        Stop(BBangMiddle);
        Play(BBangEnd);
    }

    /// <summary>
    /// A turn about the vertical axis only, keeping the heading of the car's nose; a car standing on its nose or tail
    /// keeps the heading of its roof.
    /// </summary>
    private static Quaternion Upright(Quaternion rotation)
    {
        var forward = rotation.Rotate(Vec3.Forward);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-4f)
        {
            var up = rotation.Rotate(Vec3.Up);
            flat = new Vector3(up.X, 0f, up.Z) * MathF.Sign(-forward.Y);
        }

        if (flat.LengthSquared() < 1e-8f)
        {
            return Quaternion.Identity;
        }

        var heading = MathF.Atan2(flat.X, flat.Z) * (180f / MathF.PI);
        return Quat.Euler(0f, heading, 0f);
    }
}
