/*
 * Strips the car object down to the model in SaveData and fits the interior props to it, so
 * SaveData must be set first. KeepChosenModel walks the per-model arrays by car number, and
 * PoseInteriorProps reads the model's row in CarModelTable. The helpers At and Clear check the
 * index, so arrays shorter than carnum are allowed.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>
    /// Keeps the chosen model's wheels, colliders and steering picture and destroys the other models.
    /// Cars 15 and 16 share the Veneno bodies, so each keeps the other's too.
    /// </summary>
    private void KeepChosenModel()
    {
        // Without a cockpit, empty arrays stand in and its views and sounds are skipped.
        var insideViews = imt2?.InsideViewG ?? [];
        var engineSounds = imt2?.EngineSoundG ?? [];
        for (var i = 0; i < carnum.Length; i++)
        {
            if (i == SaveData)
            {
                if (HandleObj.IsAlive())
                {
                    HandleObj.Sprite = At(HandleG, i);
                }

                // The chosen model's inside view is only hidden, not destroyed, so it can be shown
                // again.
                At(insideViews, i).SetActiveIfAlive(false);
                At(CarWheelsG, i).SetActiveIfAlive(true);
                At(WheelColliderG, i).SetActiveIfAlive(true);
                continue;
            }

            // Pictures are only dropped from the array.
            Clear(HandleG, i, destroy: false);
            Clear(insideViews, i);
            Clear(LO_G, i);
            // With car 16 chosen, index 15 still loses its picture, inside view and light object,
            // but keeps its body, wheels, colliders and engine sound.
            var venenoTwin = (SaveData == CarNumber.VenenoRs && i == CarNumber.Veneno) || (SaveData == CarNumber.Veneno && i == CarNumber.VenenoRs);
            if (!venenoTwin)
            {
                Clear(carnum, i);
                Clear(CarWheelsG, i);
                Clear(WheelColliderG, i);
                Clear(engineSounds, i);
            }
        }
    }

    /// <summary>The interior wiper and the gun prop take the model's pose.</summary>
    private void PoseInteriorProps()
    {
        var row = CarModelTable.Get(SaveData);
        if (row is not { HasPhysicalSetUp: true })
        {
            return;
        }

        if (WiperObj.IsAlive())
        {
            WiperObj.Transform.LocalPosition = row.WiperPosition;
            WiperObj.Transform.LocalEulerAngles = row.WiperRotation;
            WiperObj.Transform.LocalScale = row.WiperScale;
        }

        // Any other value leaves both wipers as they are.
        switch (row.Wipers)
        {
            case WiperVisibility.SecondHidden:
                WiperObj_2.SetActiveIfAlive(false);
                break;
            case WiperVisibility.BothShown:
                WiperObj.SetActiveIfAlive(true);
                WiperObj_2.SetActiveIfAlive(true);
                break;
            case WiperVisibility.BothHidden:
                WiperObj.SetActiveIfAlive(false);
                WiperObj_2.SetActiveIfAlive(false);
                break;
        }

        if (row.Gunhole is { } gun && Gunhole.IsAlive())
        {
            Gunhole.Transform.LocalPosition = gun;
        }
    }

    private static T? At<T>(T?[] array, int i)
        where T : class => i >= 0 && i < array.Length ? array[i] : null;

    private void Clear<T>(T?[] array, int i, bool destroy = true)
        where T : class
    {
        if (i < 0 || i >= array.Length)
        {
            return;
        }

        // Only game objects are destroyed; the slot is emptied below for every type, so later
        // lookups give null.
        if (destroy && array[i] is GameObject go)
        {
            World.DestroyIfAlive(go);
        }

        array[i] = null;
    }
}
