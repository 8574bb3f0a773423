using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The tyre friction baseline, read from the scene's rear-right wheel before the model's set replaces it.</summary>
    public virtual void SetValues()
    {
        if (wheelRR.IsAlive())
        {
            myForwardFriction = wheelRR.ForwardFriction.Stiffness;
            mySidewayFriction = wheelRR.SidewaysFriction.Stiffness;
        }

        slipForwardFriction = 0.04f;
        slipSidewayFriction = 0.08f;
    }

    /// <summary>Mirror cameras and down camera of the models that place them half a second after set-up.</summary>
    public virtual void timeinvoke()
    {
        if (CarModelTable.Get(SaveData) is { MirrorsLate: true } row)
        {
            PlaceMirrors(row);
        }
    }

    /// <summary>Mass and centre of mass by model, half a second after set-up.</summary>
    public void CenterOfMassInvoke()
    {
        rb = GetComponent<Rigidbody>();
        if (!rb.IsAlive())
        {
            return;
        }

        var row = CarModelTable.Get(SaveData);
        rb.Mass = row?.Mass ?? 1400f;
        rb.CenterOfMass = row?.CenterOfMass ?? new Vector3(0f, -0.4f, 0f);
    }

    /// <summary>The closed Veneno body for car 15, the open one for car 16; the Sian's open body goes.</summary>
    public void venenoinvoke()
    {
        switch (SaveData)
        {
            case CarNumber.Veneno:
                VenenoCloseCar.SetActiveIfAlive(true);
                VenenoOpenCar.SetActiveIfAlive(false);
                break;
            case CarNumber.VenenoRs:
                VenenoCloseCar.SetActiveIfAlive(false);
                VenenoOpenCar.SetActiveIfAlive(true);
                break;
            case CarNumber.Sian:
                SianOpenCar.SetActiveIfAlive(false);
                break;
        }
    }

    /// <summary>The model's wheel set, lights, engine clip, torque, sensors, mirrors, flares and collision box.</summary>
    private void PhysicalSetUp()
    {
        if (CarModelTable.Get(SaveData) is not { WheelSet: { } word } row)
        {
            return;
        }

        if (row.ShowSliderTBack2)
        {
            SliderTBack2.SetActiveIfAlive(true);
        }

        var set = WheelSet(word);
        if (row.EnableCollidersFirst)
        {
            foreach (var w in set)
            {
                if (w.IsAlive())
                {
                    w.Enabled = true;
                }
            }
        }

        (wheelFL, wheelFR, wheelRL, wheelRR) = (set[0], set[1], set[2], set[3]);
        TakeLights();
        if (EngAudioAcces.IsAlive())
        {
            EngAudioAcces.Clip = row.EngineClip ? EnginSound_1?.Clip : null;
        }

        maxTorque = row.MaxTorque;
        SetLocalYZ(ParkingSensor, row.RearSensor);
        SetLocalYZ(ParkingSensorFront, row.FrontSensor);
        if (!row.MirrorsLate)
        {
            PlaceMirrors(row);
        }

        if (row.Flares is { } flares)
        {
            SetLocalPosition(Lens_flare_FR, flares.FrontRight);
            SetLocalPosition(Lens_flare_FL, flares.FrontLeft);
            SetLocalPosition(Lens_flare_RL, flares.RearLeft);
            SetLocalPosition(Lens_flare_RR, flares.RearRight);
        }

        if (row.FrontFlareRotation is var (right, left))
        {
            SetLocalEuler(Lens_flare_FR, right);
            SetLocalEuler(Lens_flare_FL, left);
        }

        // A body with a collision shell of its own (the models that dent) rides on it instead of the box.
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Center = row.BoxCenter;
            box.Size = row.BoxSize;
            box.Enabled = ModelBody?.GetComponent<MeshCollider>() is null;
        }

        if (row.MirrorsLate)
        {
            Invoke(timeinvoke, 0.5f);
        }
    }

    private void PlaceMirrors(CarModelRow row)
    {
        SetLocalPosition(BackMirror, row.Mirrors.BackMirror);
        SetLocalPosition(SideMirrorL, row.Mirrors.SideMirrorL);
        SetLocalPosition(SideMirrorR, row.Mirrors.SideMirrorR);
        SetLocalPosition(DownCamera, row.Mirrors.DownCamera);
    }

    private static void SetLocalYZ(GameObject? go, Vector2 yz)
    {
        if (go.IsAlive())
        {
            go.Transform.LocalPosition = go.Transform.LocalPosition with { Y = yz.X, Z = yz.Y };
        }
    }

    private static void SetLocalPosition(GameObject? go, Vector3 position)
    {
        if (go.IsAlive())
        {
            go.Transform.LocalPosition = position;
        }
    }

    private static void SetLocalEuler(GameObject? go, Vector3 euler)
    {
        if (go.IsAlive())
        {
            go.Transform.LocalEulerAngles = euler;
        }
    }
}
