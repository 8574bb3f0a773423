/*
 * Puts a WheelSkidmarks component, with a screech source, on up to four wheel colliders of each
 * distinct set in WheelColliderG, so Build calls it after BuildModels has filled that array.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Marks, smoke and a screech on every wheel of every wheel set, linked to the body and the smoke slider.</summary>
    private static void BuildWheelEffects(CarControleScriptAndroid car, GearSwich cockpit)
    {
        var screeches = TyreScreech.Loops();
        var done = new HashSet<GameObject>();
        foreach (var set in car.WheelColliderG)
        {
            // Models can share one set, and a second pass would add the components twice.
            if (set is null || !done.Add(set))
            {
                continue;
            }

            // Sets are left inactive when built, so a search without inactive objects would miss
            // their wheels.
            var wheels = set.GetComponentsInChildren<WheelCollider>(includeInactive: true);
            for (var i = 0; i < wheels.Length && i < 4; i++)
            {
                var go = wheels[i].GameObject;
                var effects = go.AddComponent<WheelSkidmarks>();
                effects.RGBDY = car.rb;
                effects.audioSource = TyreScreech.Source(go, screeches[i]);
                effects.TSmoke = cockpit.TireSliderSM;
                effects.Tsmokechk = 1;
                effects.TireChk = i + 1;
            }
        }
    }
}
