using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Soak;

/// <summary>How fast a model goes flat out on a long flat strip, through its gears on the truck and the bus.</summary>
public static class TopSpeed
{
    public static float Measure(int car, int fps)
    {
        using var session = PlayerSession.Start(car, SceneMode.FreeDriving, fps);
        var world = session.World;
        var strip = world.CreateObject("Strip");
        var start = new Vector3(2000f, 0f, -2500f);
        strip.Transform.Position = start + new Vector3(0f, -0.5f, 2900f);
        strip.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 6000f);
        session.Car.Transform.SetPositionAndRotation(start + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        world.RunSeconds(1f);
        var manual = CarNumber.IsManual(car);
        if (manual)
        {
            session.Shift(1);
        }

        session.Hold(Key.A);
        var top = 0f;
        var gear = 1;
        var end = world.Time.UnscaledTime + 40f;
        while (world.Time.UnscaledTime < end)
        {
            world.RunFrames(10);
            top = Math.Max(top, session.Speed);
            if (manual && gear < 5 && session.Speed >= ShiftUpAt[gear])
            {
                gear++;
                // The clutch takes the foot off the accelerator: it is pressed again in the new gear.
                session.Let(Key.A);
                session.Shift(gear);
                session.Hold(Key.A);
            }
        }

        return top;
    }

    private static readonly float[] ShiftUpAt = [0f, 28f, 36f, 62f, 92f];
}
