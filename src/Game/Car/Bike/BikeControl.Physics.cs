/*
 * Runs the bike's physics step: FixedUpdate turns input into gear, engine revs, wheel torque,
 * steering, suspension pose and engine sound. The order matters: the gearbox sees accel before its
 * reverse flip, StepWheel gathers wheel revs and sets brake torque, StepBoost picks curTorque, and
 * only then does Drive apply motor torque and, at the speed limit, override the brake. Revs, slip,
 * wantedRPM and the boost reserve carry over between steps. The wheels array needs at least two
 * entries, with the rear wheel at index 1.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

public sealed partial class BikeControl
{
    /// <summary>Brake torque on both wheels while the throttle is shut.</summary>
    public const float IdleBrakeTorque = 3000f;

    /// <summary>Brake torque that holds the bike at its speed limit.</summary>
    public const float LimitBrakeTorque = 2000f;

    /// <summary>Push down while both wheels are in the air, so jumps come back to the road.</summary>
    public const float AirborneForce = 10000f;

    public static readonly Vector3 AirborneCentre = new(0f, 0.2f, 0f);

    public const float MaxMotorRpm = 5500f;
    public const float MotorRpmCutback = 5200f;

    protected override void FixedUpdate()
    {
        if (myRigidbody is not { } rb)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        // A length carries no sign, so reversing shows only in currentGear and Backward.
        speed = rb.Velocity.Length() * SpeedFactor;
        if (crash)
        {
            rb.Constraints = RigidbodyConstraints.None;
            rb.CenterOfMass = Vector3.Zero;
        }
        else
        {
            rb.Constraints = RigidbodyConstraints.FreezeRotationZ;
            rb.CenterOfMass = bikeSetting.shiftCentre;
        }

        ReadInput();
        var brakeLight = accel < 0f || speed < 1f ? 8f : 0f;
        foreach (var light in bikeLights.brakeLights)
        {
            light.Intensity = Mathx.Lerp(light.Intensity, brakeLight, 0.1f);
        }

        RunAutomaticGearbox();
        if (speed < 1f)
        {
            Backward = true;
        }

        if (currentGear != 0)
        {
            Backward = false;
        }
        else if (Backward && speed < -10f * bikeSetting.gears[0])
        {
            // Reverse is asked for with a negative accel, which StepWheel would take as braking,
            // so it is flipped to positive here. With gears[0] at -10 the flip applies below a
            // speed of 100.
            accel = -accel;
        }

        // Settles at ten times the input term: full throttle gives 550, 1045, 1490.5 and so on
        // towards 5500. Drive cuts the motor on a wheel turning faster than this.
        wantedRPM = 550f * accel + 0.9f * wantedRPM;
        var rpmSum = 0f;
        var rpmCount = 0;
        for (var i = 0; i < wheels.Length; i++)
        {
            StepWheel(i, dt, ref rpmSum, ref rpmCount);
        }

        // Once per step: the reserve lasts 10 s from full and refills at 5 a second.
        StepBoost(dt);
        if (!IsOnGround(wheels[0].collider) && !IsOnGround(wheels[1].collider))
        {
            rb.CenterOfMass = AirborneCentre;
            rb.AngularDrag = 1f;
            rb.AddForce(new Vector3(0f, -AirborneForce, 0f));
        }

        var ratio = bikeSetting.gears[currentGear];
        var sample = rpmCount > 0 ? rpmSum / rpmCount : 0f;
        // Closes 5% of the gap per step, which smooths the jump at a gear change; the absolute
        // value keeps the revs positive with a negative reverse ratio.
        motorRPM = 0.95f * motorRPM + 0.05f * MathF.Abs(sample * ratio);
        if (motorRPM > MaxMotorRpm)
        {
            motorRPM = MotorRpmCutback;
        }

        var k = Math.Clamp((int)(motorRPM / efficiencyTableStep), 0, efficiencyTable.Length - 1);
        var torque = ratio * curTorque * efficiencyTable[k];
        foreach (var w in wheels)
        {
            if (w.collider is not { } collider)
            {
                continue;
            }

            if (w.drive)
            {
                Drive(collider, torque);
            }

            // Steering lock shrinks with speed: with maxSteerAngle at 30 it is full up to speed 30
            // and half at 60. A setting below 1 makes Math.Clamp throw, as its minimum would
            // exceed its maximum.
            collider.SteerAngle = steer * w.maxSteer / Math.Clamp(speed / bikeSetting.maxSteerAngle, 1f, bikeSetting.maxSteerAngle);
        }

        StepEngineSound();
    }

    private void ReadInput()
    {
        if (!activeControl)
        {
            accel = 0f;
            steer = 0f;
            shift = false;
            brake = false;
        }

        if (controlMode == ControlMode.touch)
        {
            accel = accelFwd != 0f ? accelFwd : accelBack;
            steer = Mathx.MoveTowards(steer, steerAmount, 0.07f);
        }
        else if (controlMode == ControlMode.simple)
        {
            accel = 0f;
            shift = false;
            brake = false;
            if (crash)
            {
                steer = 0f;
            }
            else if (activeControl)
            {
                var input = World.Input;
                steer = Mathx.MoveTowards(steer, input.GetAxis("Horizontal"), 0.1f);
                accel = input.GetAxis("Vertical");
                brake = input.GetButton("Jump");
                shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            }
        }
    }

    private void RunAutomaticGearbox()
    {
        if (!bikeSetting.automaticGear)
        {
            return;
        }

        // The first two branches claim their gear and throttle pairs even when the bike is too
        // fast to shift, so reverse is left only below 5 and entered only below 1. The rev-based
        // downshift needs gear 2 or higher and so cannot select reverse.
        if (currentGear == 0 && accel > 0f)
        {
            if (speed < 5f)
            {
                ShiftUp();
            }
        }
        else if (currentGear == 1 && accel < 0f)
        {
            if (speed < 1f)
            {
                ShiftDown();
            }
        }
        else if (motorRPM > bikeSetting.shiftUpRPM && accel > 0f && speed > 10f && !brake)
        {
            ShiftUp();
        }
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2)
        {
            ShiftDown();
        }
    }

    private void StepWheel(int index, float dt, ref float rpmSum, ref int rpmCount)
    {
        var w = wheels[index];
        if (w.collider is not { } collider || w.wheel is not { } model || w.axle is not { } axle)
        {
            return;
        }

        var rear = index == 1;
        if (w.drive)
        {
            // In neutral the revs follow the throttle, not the wheel: with idleRPM at 1000, half
            // throttle samples 1000 and full throttle 2000. FixedUpdate averages the samples.
            rpmSum += NeutralGear ? 2f * bikeSetting.idleRPM * accel
                : brake && currentGear <= 1 ? bikeSetting.idleRPM * accel
                : collider.Rpm;
            rpmCount++;
        }

        // A crash swaps the wheel collider for the model's own collider, if it has one, so the
        // loose bike still has a solid wheel to lie on.
        collider.Enabled = !crash;
        if (model.GameObject.GetComponent<Collider>() is { } own)
        {
            own.Enabled = crash;
        }

        // w_rotate is one field shared by the wheels: it keeps the last freely rolling angle, and
        // braking puts the model back to it each step so the wheel looks locked. With accel at
        // zero or above, brake acts on the rear only; the front then matches no branch and keeps
        // its earlier brake torque.
        if (accel >= 0f && !brake)
        {
            collider.BrakeTorque = accel == 0f ? IdleBrakeTorque : 0f;
            slip = Mathx.Lerp(slip, 1f, 0.02f);
            w_rotate = w.rotation;
        }
        else if (accel < 0f || (brake && accel == 0f && rear))
        {
            slip = Mathx.Lerp(slip, 1f, speed > 1f ? 0.002f : 0.02f);
            wantedRPM = 0f;
            collider.BrakeTorque = bikeSetting.brakePower;
            w.rotation = w_rotate;
        }
        else if (brake && accel > 0f && rear)
        {
            slip = Mathx.Lerp(slip, bikeSetting.slipBrake, accel * 0.01f);
            wantedRPM = 0f;
            collider.BrakeTorque = bikeSetting.brakePower;
            w.rotation = w_rotate;
        }

        if (rear)
        {
            // Slip divides grip: 1 leaves the full stiffness, 2 halves it. Throttle with brake
            // pulls slip towards slipBrake; the other cases ease it back to 1, more slowly when
            // braking at speed.
            var grip = bikeSetting.stiffness / slip;
            collider.ForwardFriction = collider.ForwardFriction with { Stiffness = grip };
            collider.SidewaysFriction = collider.SidewaysFriction with { Stiffness = grip };
        }

        // Converts revolutions per minute to degrees per step: 600 rpm over 0.02 s adds 72
        // degrees.
        w.rotation = Mathx.Repeat(w.rotation + dt * collider.Rpm * 360f / 60f, 360f);
        model.LocalRotation = Quat.Euler(w.rotation, 0f, 0f);

        var target = axle.LocalPosition.Y;
        var distance = bikeWheels.setting.Distance;
        if (collider.GetGroundHit(out var hit) && (rear || Wheelie == 0f))
        {
            RaiseDust(index, model, hit);
            // Gap between tyre and ground along the bike's up axis: a centre 0.40 above the
            // contact with radius 0.35 gives 0.05, and the axle drops by that, within Distance of
            // its start height.
            var lift = Vector3.Dot(model.Position - hit.Point, Transform.Up) - collider.Radius;
            target = Math.Clamp(target - lift, w.startPos.Y - distance, w.startPos.Y + distance);
            if (myRigidbody is { } rb)
            {
                rb.AngularDrag = crash ? 0f : 10f;
            }

            // Each wheel overwrites this, so after the loop it reflects the last wheel handled;
            // the airborne check in FixedUpdate asks both colliders instead.
            grounded = true;
            SetSkidmarks(collider, true);
        }
        else
        {
            grounded = false;
            SetSkidmarks(collider, false);
            SetDust(index, false);
            target = w.startPos.Y - distance;
        }

        axle.LocalPosition = axle.LocalPosition with { Y = target };
    }

    private static bool IsOnGround(WheelCollider? collider) => collider is not null && collider.IsGrounded;

    private static void SetSkidmarks(WheelCollider collider, bool on)
    {
        if (collider.GetComponent<WheelSkidmarks>() is { } marks)
        {
            marks.Enabled = on;
        }
    }

    private void Drive(WheelCollider collider, float torque)
    {
        if (MathF.Abs(collider.Rpm) > MathF.Abs(wantedRPM) || brake || accel == 0f || NeutralGear)
        {
            collider.MotorTorque = 0f;
            return;
        }

        var limit = currentGear == 0 ? bikeSetting.LimitBackwardSpeed : bikeSetting.LimitForwardSpeed;
        if (speed < limit)
        {
            // Torque builds up over the steps: an input of 10 gives 10, 19, 27.1 and so on towards
            // 100.
            collider.MotorTorque = torque + 0.9f * collider.MotorTorque;
        }
        else
        {
            collider.MotorTorque = 0f;
            collider.BrakeTorque = LimitBrakeTorque;
        }
    }

    private void StepBoost(float dt)
    {
        var particles = bikeParticles;
        float flame;
        if (shift && currentGear >= 2 && speed > 50f && shifmotor)
        {
            shifting = true;
            if (powerShift == 0f)
            {
                // An empty reserve disarms the boost until it has refilled past 20, about 4 s, so
                // a held shift cannot flicker it on and off.
                shifmotor = false;
            }

            powerShift = Mathx.MoveTowards(powerShift, 0f, 10f * dt);
            if (bikeSounds.nitro is { } nitro)
            {
                nitro.Volume = Mathx.Lerp(nitro.Volume, 1f, 10f * dt);
                if (!nitro.IsPlaying)
                {
                    nitro.Play();
                }
            }

            curTorque = powerShift > 0f ? bikeSetting.shiftPower : bikeSetting.bikePower;
            flame = powerShift > 0f ? 50f : 0f;
        }
        else
        {
            shifting = false;
            if (powerShift > 20f)
            {
                shifmotor = true;
            }

            if (bikeSounds.nitro is { } nitro)
            {
                nitro.Volume = Mathx.MoveTowards(nitro.Volume, 0f, 2f * dt);
                // MoveTowards lands exactly on 0, which this test relies on; a Lerp would only
                // approach it.
                if (nitro.Volume == 0f)
                {
                    nitro.Stop();
                }
            }

            powerShift = Mathx.MoveTowards(powerShift, 100f, 5f * dt);
            curTorque = bikeSetting.bikePower;
            flame = 0f;
        }

        foreach (var flames in (ReadOnlySpan<ParticleSystem?>)[particles.shiftParticle1, particles.shiftParticle2])
        {
            if (flames is not null)
            {
                flames.EmissionRate = Mathx.Lerp(flames.EmissionRate, flame, 10f * dt);
            }
        }
    }

    private void StepEngineSound()
    {
        var s = bikeSetting;
        var sounds = bikeSounds;
        // Idle revs give 1.2 and shiftUpRPM gives 2.2; the floor of 1 is reached a fifth of that
        // span below idle. The two settings must differ, or the division has no usable result.
        Pitch = Math.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) + 1.2f, 1f, 10f);
        shiftTime = Mathx.MoveTowards(shiftTime, 0f, 0.1f);
        if (Pitch == 1f || currentGear == 0)
        {
            StepVolume(sounds.IdleEngine, 1f, 0.1f);
            StepVolume(sounds.LowEngine, 0.5f, 0.1f);
            StepVolume(sounds.HighEngine, 0f, 0.1f);
            return;
        }

        StepVolume(sounds.IdleEngine, 1.8f - Pitch, 0.1f);
        // The high sound takes over while the pitch is rising or the throttle is open, but only
        // once shiftTime has run out; until then the low one plays.
        var high = (Pitch > PitchDelay || accel > 0f) && shiftTime == 0f;
        StepVolume(sounds.LowEngine, high ? 0f : 1f, 0.2f);
        StepVolume(sounds.HighEngine, high ? 1f : 0f, 0.2f);
        foreach (var source in (ReadOnlySpan<AudioSource?>)[sounds.LowEngine, sounds.HighEngine])
        {
            if (source is not null)
            {
                source.Pitch = Pitch;
            }
        }

        PitchDelay = Pitch;
    }

    private static void StepVolume(AudioSource? source, float target, float share)
    {
        if (source is not null)
        {
            source.Volume = Mathx.Lerp(source.Volume, target, share);
        }
    }
}
