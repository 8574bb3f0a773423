/*
 * Holds one corner of the hovercraft up with a damped spring, worked out anew each physics step.
 * Awake takes the controller and its body from the parents; FixedUpdate reads the tuning from that
 * controller, casts a ray along the car's down axis and pushes the body at this point.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>One spring thruster: a ray down from its point, and a spring and damper pushing the car up along its own up axis.</summary>
public sealed class Zel_Thruster : Behaviour
{
    public Zel_HovercraftController? hoverController;
    public Rigidbody? rigid;
    public float fuelInput = 1f;
    public float springForce;
    public float damperForce;
    public float springConstant;
    public float damperConstant;
    public float restLenght;
    public float previouseLenght;
    public float currentLenght;
    public float springVelocity;

    protected override void Awake()
    {
        hoverController = GetComponentInParent<Zel_HovercraftController>();
        rigid = hoverController?.GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (!hoverController.IsAlive() || !rigid.IsAlive())
        {
            Enabled = false;
            return;
        }

        var step = Time.FixedDeltaTime;
        var fuel = hoverController.engineRunning ? 1f : 0f;
        // Closes a fraction `step` of the gap each time, so lift fades rather than snaps: with a
        // 0.02 step and the engine off, 1 goes to 0.98, then 0.9604.
        fuelInput += (fuel - fuelInput) * step;
        springConstant = hoverController.stabilizerConstant;
        damperConstant = hoverController.stabilizerDamperConstant;
        restLenght = hoverController.stableHeight;

        var car = rigid.Transform;
        var origin = Transform.Position;
        if (!World.Physics.Raycast(origin, -car.Up, out var hit, restLenght + Zel_HovercraftController.RayReach,
                Zel_HovercraftController.GroundMask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        previouseLenght = currentLenght;
        // Compression, 0 at the ray's full length and growing as the ground nears: rest 2, reach 1
        // and a hit at 2.5 give 0.5.
        currentLenght = restLenght - (hit.Distance - Zel_HovercraftController.RayReach);
        springVelocity = (currentLenght - previouseLenght) / step;
        springForce = springConstant * currentLenght;
        damperForce = damperConstant * springVelocity;
        rigid.AddForceAtPosition(car.Up * ((springForce + damperForce) * fuelInput), origin);
    }
}
