using System.Globalization;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Soak;

/// <summary>
/// A drive with the same input every time: away down the main road, a turn at full lock, a hard stop, a reverse and
/// off again, repeated for as long as asked. Its final pose, printed bit for bit, shows whether two runs agree.
/// </summary>
public static class ScriptedDrive
{
    /// <summary>The car's position and rotation after the drive, as the hexadecimal bits of its seven floats.</summary>
    public static string Run(int car, int fps, float seconds)
    {
        using var session = PlayerSession.Start(car, SceneMode.FreeDriving, fps);
        var world = session.World;
        var end = world.Time.UnscaledTime + seconds;
        while (world.Time.UnscaledTime < end)
        {
            Leg(session);
        }

        var t = session.Car.Transform;
        var p = t.Position;
        var q = t.Rotation;
        return string.Join(' ', new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }
            .Select(f => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture)));
    }

    private static void Leg(PlayerSession s)
    {
        var world = s.World;
        s.Hold(Key.A);
        world.RunSeconds(4f);
        s.TurnWheel(200f);
        world.RunSeconds(2.5f);
        s.LetGoOfWheel();
        world.RunSeconds(1f);
        s.Let(Key.A);
        s.Hold(Key.Z);
        world.RunSeconds(2f);
        s.Press(Key.R);
        s.Let(Key.Z);
        s.Hold(Key.A);
        s.TurnWheel(-200f);
        world.RunSeconds(2f);
        s.LetGoOfWheel();
        s.Let(Key.A);
        s.Hold(Key.Z);
        world.RunSeconds(1f);
        s.Press(Key.D);
        s.Let(Key.Z);
    }
}
