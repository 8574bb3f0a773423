using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The parking sensors work below this speed and are switched off above it.</summary>
    public const float ParkingSensorSpeed = 20f;

    /// <summary>At or below this rigid-body speed (metres per second) the tyres are softened.</summary>
    public const float StandstillSpeed = 0.9f;

    public const float StandstillForwardStiffness = 0.7f;

    public const float RollingForwardStiffness = 2.5f;

    /// <summary>
    /// The physics step: parking sensors by speed, soft tyres at a standstill, anti-roll forces, downforce and,
    /// in the road test, the front sensor.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (MultiChk != 1)
        {
            return;
        }

        SwitchParkingSensors();
        if (WheelsReady && rb.IsAlive())
        {
            SoftenTyresAtStandstill();
            AntiRollBars();
            rb.AddForce(-Transform.Up * (currentSpeed * downForce));
        }

        if (TagVar == 1)
        {
            Sensors();
        }
    }

    /// <summary>The anti-roll forces across each axle and along each side, on the wheels that touch the ground.</summary>
    public virtual void AntiRollBars()
    {
        if (!WheelsReady || !rb.IsAlive())
        {
            return;
        }

        var fl = Travel(wheelFL!, out var flGrounded);
        var fr = Travel(wheelFR!, out var frGrounded);
        var rl = Travel(wheelRL!, out var rlGrounded);
        var rr = Travel(wheelRR!, out var rrGrounded);
        Pair(wheelFL!, flGrounded, wheelFR!, frGrounded, (fl - fr) * antiRollFrontHorizontal);
        Pair(wheelRL!, rlGrounded, wheelRR!, rrGrounded, (rl - rr) * antiRollRearHorizontal);
        Pair(wheelFL!, flGrounded, wheelRL!, rlGrounded, (fl - rl) * antiRollVertical);
        Pair(wheelFR!, frGrounded, wheelRR!, rrGrounded, (fr - rr) * antiRollVertical);
    }

    /// <summary>Sets the forward and sideways grip of the two rear tyres.</summary>
    public virtual void SetSlip(float currentForwardFriction, float currentSidewayFriction)
    {
        foreach (var wheel in (WheelCollider?[])[wheelRR, wheelRL])
        {
            if (!wheel.IsAlive())
            {
                continue;
            }

            var forward = wheel.ForwardFriction;
            forward.Stiffness = currentForwardFriction;
            wheel.ForwardFriction = forward;
            var sideways = wheel.SidewaysFriction;
            sideways.Stiffness = currentSidewayFriction;
            wheel.SidewaysFriction = sideways;
        }
    }

    /// <summary>Puts the visible wheels on the ground under their colliders by ray casts.</summary>
    public virtual void WheelPosition()
    {
        var (fl, fr, rl, rr) = SaveData switch
        {
            CarNumber.Spark => (SmwheelFLTrans, SmwheelFRTrans, SmwheelRLTrans, SmwheelRRTrans),
            CarNumber.Bus => (wheelFLTrans_Bus, wheelFRTrans_Bus, wheelRLTrans_Bus, wheelRRTrans_Bus),
            _ => (wheelFLTrans, wheelFRTrans, wheelRLTrans, wheelRRTrans),
        };
        PlaceOnGround(wheelFL, fl);
        PlaceOnGround(wheelFR, fr);
        PlaceOnGround(wheelRR, rr);
        PlaceOnGround(wheelRL, rl);
    }

    private void SwitchParkingSensors()
    {
        if (!ParkingSensor.IsAlive())
        {
            return;
        }

        if (currentSpeed > ParkingSensorSpeed && ParkingSensor.ActiveSelf)
        {
            ParkingSensor.SetActive(false);
            ParkingSensorFront.SetActiveIfAlive(false);
        }
        else if (currentSpeed < ParkingSensorSpeed && !ParkingSensor.ActiveSelf)
        {
            ParkingSensor.SetActive(true);
            ParkingSensorFront.SetActiveIfAlive(true);
        }
    }

    /// <summary>Soft tyres while the car all but stands, every step; hard again once, on the first step above it.</summary>
    private void SoftenTyresAtStandstill()
    {
        if (rb!.Velocity.Length() <= StandstillSpeed)
        {
            SetForwardStiffness(StandstillForwardStiffness);
            colchk = 1;
        }
        else if (colchk == 1)
        {
            SetForwardStiffness(RollingForwardStiffness);
            colchk = 0;
        }
    }

    private void SetForwardStiffness(float stiffness)
    {
        SetForwardStiffness(wheelFL!, stiffness);
        SetForwardStiffness(wheelFR!, stiffness);
        SetForwardStiffness(wheelRL!, stiffness);
        SetForwardStiffness(wheelRR!, stiffness);
    }

    private static void SetForwardStiffness(WheelCollider wheel, float stiffness)
    {
        var curve = wheel.ForwardFriction;
        curve.Stiffness = stiffness;
        wheel.ForwardFriction = curve;
    }

    /// <summary>
    /// How far a wheel hangs out on its suspension: 0 pressed fully in, 1 hanging free (also in the air). A wheel
    /// without suspension travel never hangs out.
    /// </summary>
    private static float Travel(WheelCollider wheel, out bool grounded)
    {
        grounded = wheel.GetGroundHit(out var ground);
        if (!grounded)
        {
            return 1f;
        }

        var d = wheel.SuspensionDistance;
        if (d <= 0f)
        {
            return 0f;
        }

        var t = wheel.Transform;
        var y = Quaternion.Inverse(t.Rotation).Rotate(ground.Point - t.Position).Y;
        return (-y - wheel.Radius) / d;
    }

    private void Pair(WheelCollider a, bool aGrounded, WheelCollider b, bool bGrounded, float force)
    {
        if (aGrounded)
        {
            rb!.AddForceAtPosition(a.Transform.Up * -force, a.Transform.Position);
        }

        if (bGrounded)
        {
            rb!.AddForceAtPosition(b.Transform.Up * force, b.Transform.Position);
        }
    }

    private void PlaceOnGround(WheelCollider? collider, Transform? wheel)
    {
        if (!collider.IsAlive() || !wheel.IsAlive())
        {
            return;
        }

        var t = collider.Transform;
        var down = -t.Up;
        if (World.Physics.Raycast(t.Position, down, out var ground, collider.Radius + collider.SuspensionDistance))
        {
            wheel.Position = ground.Point + t.Up * collider.Radius;
        }
        else
        {
            wheel.Position = t.Position - t.Up * collider.SuspensionDistance;
        }
    }
}
