using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>A tyre's squeal: a high tone with overtones, rough with noise; each wheel has its own so four do not sound as one.</summary>
    private static AudioClip Screech(int wheel) =>
        AudioClip.EngineLoop("Screech" + WheelPositions[wheel], 820f + 37f * wheel, 1f, [1f, 0.25f, 0.45f, 0.15f], 0.6f, seed: 40 + wheel);

    /// <summary>Marks, smoke and a screech on every wheel of every wheel set, linked to the body and the smoke slider.</summary>
    private static void BuildWheelEffects(CarControleScriptAndroid car, GearSwich cockpit)
    {
        var screeches = new AudioClip?[4];
        var done = new HashSet<GameObject>();
        foreach (var set in car.WheelColliderG)
        {
            if (set is null || !done.Add(set))
            {
                continue;
            }

            var wheels = set.GetComponentsInChildren<WheelCollider>(includeInactive: true);
            for (var i = 0; i < wheels.Length && i < 4; i++)
            {
                var go = wheels[i].GameObject;
                var screech = go.AddComponent<AudioSource>();
                screech.Clip = screeches[i] ??= Screech(i);
                screech.Loop = true;
                screech.SpatialBlend = 1f;
                screech.MinDistance = 3f;
                var effects = go.AddComponent<WheelSkidmarks>();
                effects.RGBDY = car.rb;
                effects.audioSource = screech;
                effects.TSmoke = cockpit.TireSliderSM;
                effects.Tsmokechk = 1;
                effects.TireChk = i + 1;
            }
        }
    }
}
