using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Trevlin.Pelorin;

public enum SpeedType
{
    MPH = 0,
    KPH = 1,
}

/// <summary>
/// Poses the seated driver in the animator's IK pass: both hands on grip points of the car's steering-wheel model,
/// which this turns after the on-screen wheel (with a shake that grows with speed), the right foot on the pedal the
/// player holds, the shifting hand off to <see cref="handShift"/> while the horn is pressed, and the head towards the
/// side being steered to.
/// </summary>
public sealed class Tov_Pelorin : Behaviour
{
    /// <summary>The on-screen wheel's angle per unit of <see cref="horizontalInput"/>.</summary>
    public const float InputRange = 370f;

    /// <summary>The shake's bound at full speed per unit of <see cref="wheelShake"/>, before its random factor of 1 to 2.</summary>
    public const float ShakeDegrees = 50f;

    /// <summary>From this speed on the shake is at its full bound.</summary>
    public const float FullShakeSpeed = 150f;

    /// <summary>The feet ease towards their points by this many times the frame time.</summary>
    public const float FootSpeed = 8f;

    /// <summary>How long the clutch foot stays on its pedal at a shift's start.</summary>
    public const float ClutchSeconds = 0.5f;

    public enum TargetSide
    {
        Left = 0,
        Right = 1,
        None = 2,
    }

    public enum SteeringTargets
    {
        Two = 0,
        All = 1,
    }

    private const int ShakeSeed = 7;

    /// <summary>The shake draws from its own numbers, so a driver in the seat leaves the game's dice (damage, traffic) as they fall.</summary>
    private readonly GameRandom shakeRandom = new(ShakeSeed);

    private static readonly AvatarIKGoal[] Goals = [AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot, AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand];

    private enum Rim
    {
        W,
        NW,
        N,
        NE,
        E,
        SE,
        S,
        SW,
    }

    /// <summary>Which grips the hands take as the wheel turns, by the smoothed wheel angle; the first range that holds it wins.</summary>
    private static readonly (float From, float To, Rim Left, Rim Right)[] Grips =
    [
        (0f, 90f, Rim.W, Rim.E),
        (90f, 180f, Rim.N, Rim.SW),
        (180f, 270f, Rim.E, Rim.NW),
        (270f, 370f, Rim.S, Rim.N),
        (-90f, 0f, Rim.W, Rim.E),
        (-180f, -90f, Rim.S, Rim.N),
        (-270f, -180f, Rim.E, Rim.W),
        (-370f, -270f, Rim.N, Rim.S),
    ];

    public Animator? animator;

    // Grip points on the rim, by compass direction.
    public Transform? lhswt_W;
    public Transform? lhswt_NW;
    public Transform? lhswt_N;
    public Transform? lhswt_NE;
    public Transform? lhswt_E;
    public Transform? lhswt_SE;
    public Transform? lhswt_S;
    public Transform? lhswt_SW;
    public Transform? rhswt_W;
    public Transform? rhswt_NW;
    public Transform? rhswt_N;
    public Transform? rhswt_NE;
    public Transform? rhswt_E;
    public Transform? rhswt_SE;
    public Transform? rhswt_S;
    public Transform? rhswt_SW;

    public Transform? leftFootIdle;
    public Transform? rightFootIdle;
    public Transform? footClutch;
    public Transform? footBrake;
    public Transform? footGas;
    public Transform? handShift;

    // The points the IK targets follow.
    public Transform? leftHandObj;
    public Transform? rightHandObj;
    public Transform? leftFootObj;
    public Transform? rightFootObj;

    public Transform? headLookIKCP;
    public Transform? targetLeftHandIK;
    public Transform? targetRightHandIK;
    public Transform? targetRightFootIK;
    public Transform? targetLeftFootIK;

    /// <summary>The car's steering-wheel model the hands hold.</summary>
    public Transform? steeringWheel;

    public SpeedType speedType;
    public Rigidbody? vehicleRigidbody;
    public SteeringWheel? SteeringWheel;
    public List<Text> gearText = new();

    public TargetSide shiftHand = TargetSide.Right;
    public TargetSide clutchFoot;
    public TargetSide brakeFoot;
    public TargetSide gasFoot = TargetSide.Right;
    public SteeringTargets steeringTargets;

    public Vector3 avatarPosition;
    public Vector3 lookPosition;
    public Vector3 defaultSteering;

    public float wheelShake = 1f;
    public float steeringWheelRotation;
    public float steeringWheelRotationTwoTargets = 85f;
    public float lookTargetPosX;
    public float rotationSpeed;
    public float steeringRotationSpeed = 0.07f;
    public float defaultLookXPos;
    public float maxLookRight;
    public float maxLookLeft;
    public float minLookSpeed;
    public float maxLookSpeed;

    public bool ikActive;
    public bool shift;
    public bool enableShifting = true;
    public bool mobile;

    public string[] gearlookupName = [];
    public string steeringAxis = "Horizontal";
    public string throttleAxis = "Vertical";
    public string editorView = "avatar";

    public float lookObjMoveSpeed;
    public float horizontalInput;
    public float tempShake;

    /// <summary>The smoothed wheel angle in degrees.</summary>
    public float targetY;
    public float zAngle;

    /// <summary>The smoothing state; the wheel angle and the model's turn share it.</summary>
    public float yVelocity;
    public float rotationLimit;

    public string gearString = "";
    public bool shifting;
    public bool lookupGearText = true;
    public Transform? previousTargetL;
    public Transform? previousTargetR;
    public float shiftLerp;
    public Vector3 shitStartPosition;
    public Quaternion shiftStartRotation = Quaternion.Identity;
    public float holdShiftTimer;
    public float shiftBackTimer;
    public float holdShiftTime = 0.25f;
    public float shiftBackTime = 0.75f;
    public float shiftAnimSpeed = 30f;
    public float IKSpeed = 8f;
    public Vector3 pastFollowerPosition;
    public Vector3 pastTargetPosition;
    public AnimationCurve shiftCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The shifting hand's own target, put back after it held <see cref="handShift"/>.</summary>
    public Transform? wheelCP;

    /// <summary>The waypoint between the wheel and the horn.</summary>
    public Transform? returnShiftTarget;
    public bool targetingWheel;

    protected override void Start()
    {
        if (Tov_StaticUtility.m_Tov_UtilitySettings(World) is { useMobileController: true })
        {
            mobile = true;
        }

        Transform.LocalPosition = avatarPosition;
        lookTargetPosX = defaultLookXPos;
        if (lookupGearText)
        {
            FindGearTexts();
        }

        rotationLimit = steeringTargets == SteeringTargets.Two ? steeringWheelRotationTwoTargets : steeringWheelRotation;
        wheelCP = shiftHand switch
        {
            TargetSide.Left => targetLeftHandIK,
            TargetSide.Right => targetRightHandIK,
            _ => null,
        };
        rightFootObj = rightFootIdle;
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (!animator.IsAlive() || !ikActive || rightHandObj is null)
        {
            if (animator.IsAlive())
            {
                foreach (var goal in Goals)
                {
                    ZeroIKWeight(goal);
                }

                animator.SetLookAtWeight(0f);
            }

            return;
        }

        WatchGear();
        TurnWheel();
        SetIKValues(AvatarIKGoal.LeftHand, 1f, 1f, targetLeftHandIK);
        SetIKValues(AvatarIKGoal.RightHand, 1f, 1f, targetRightHandIK);
        SetIKValues(AvatarIKGoal.LeftFoot, 1f, 1f, targetLeftFootIK);
        SetIKValues(AvatarIKGoal.RightFoot, 1f, 1f, targetRightFootIK);
        GetInput();
        HandsOnWheel();
        MoveTargets();
        if (headLookIKCP is not null)
        {
            animator.SetLookAtWeight(1f);
            animator.SetLookAtPosition(headLookIKCP.Position);
        }
    }

    // Pedal and horn buttons.
    public void Accelenter() => rightFootObj = footGas;

    public void Accelexit() => rightFootObj = rightFootIdle;

    public void Brakeenter() => rightFootObj = footClutch;

    public void Brakeexit() => rightFootObj = rightFootIdle;

    public void BBangEnter() => shift = true;

    public void BBnagExit()
    {
        shift = false;
        shifting = false;
        shiftBackTimer = 0f;
        shiftLerp = 0f;
    }

    /// <summary>The clutch foot back on its rest point, after a shift's start.</summary>
    public void SetClutchFootIdle()
    {
        switch (clutchFoot)
        {
            case TargetSide.Left:
                leftFootObj = leftFootIdle;
                break;
            case TargetSide.Right:
                rightFootObj = rightFootIdle;
                break;
        }
    }

    public void GetInput() => horizontalInput = (SteeringWheel?.wheelAngle ?? 0f) / InputRange;

    /// <summary>Where the position lies between start and end, held in 0..1; 0 when start and end are one.</summary>
    public static float LinearDistance(float _start, float _end, float _position)
    {
        if (_start == _end)
        {
            return 0f;
        }

        return Mathx.Clamp01((_position - _start) / (_end - _start));
    }

    public void SetIKValues(AvatarIKGoal goal, float positionWeight, float rotationWeight, Vector3 position, Quaternion rotation)
    {
        if (!animator.IsAlive())
        {
            return;
        }

        animator.SetIKPositionWeight(goal, positionWeight);
        animator.SetIKRotationWeight(goal, rotationWeight);
        animator.SetIKPosition(goal, position);
        animator.SetIKRotation(goal, rotation);
    }

    public void ZeroIKWeight(AvatarIKGoal goal)
    {
        if (animator.IsAlive())
        {
            animator.SetIKPositionWeight(goal, 0f);
            animator.SetIKRotationWeight(goal, 0f);
        }
    }

    private void SetIKValues(AvatarIKGoal goal, float positionWeight, float rotationWeight, Transform? target)
    {
        if (target is not null)
        {
            SetIKValues(goal, positionWeight, rotationWeight, target.Position, target.Rotation);
        }
    }

    /// <summary>Each active object named in <see cref="gearlookupName"/> adds its text, once per matching name.</summary>
    private void FindGearTexts()
    {
        foreach (var go in World.Objects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<Text>() is not { } text)
            {
                continue;
            }

            foreach (var name in gearlookupName)
            {
                if (go.Name == name)
                {
                    gearText.Add(text);
                }
            }
        }
    }

    /// <summary>A changed gear text or a pressed horn starts a shift.</summary>
    private void WatchGear()
    {
        foreach (var text in gearText)
        {
            if (text.IsAlive() && text.Value != gearString)
            {
                gearString = text.Value;
                if (enableShifting)
                {
                    StartShift();
                }

                break;
            }
        }

        if (shift)
        {
            shift = false;
            if (enableShifting)
            {
                StartShift();
            }
        }
    }

    private void StartShift()
    {
        if (shifting || !targetingWheel)
        {
            return;
        }

        targetingWheel = false;
        shifting = true;
        shiftLerp = 0f;
        holdShiftTimer = 0f;
        var hand = shiftHand switch
        {
            TargetSide.Left => targetLeftHandIK,
            TargetSide.Right => targetRightHandIK,
            _ => null,
        };
        if (hand is not null)
        {
            shiftStartRotation = hand.Rotation;
        }

        switch (clutchFoot)
        {
            case TargetSide.Left:
                leftFootObj = footClutch;
                break;
            case TargetSide.Right:
                rightFootObj = footClutch;
                break;
        }

        Invoke(SetClutchFootIdle, ClutchSeconds);
    }

    /// <summary>The steering-wheel model follows the wheel angle, smoothed, with a shake that grows with speed.</summary>
    private void TurnWheel()
    {
        if (steeringWheel is null || Time.TimeScale == 0f)
        {
            return;
        }

        var r = shakeRandom.Range(1f, 2f);
        var factor = speedType switch
        {
            SpeedType.MPH => 2.236936f,
            SpeedType.KPH => 3.6f,
            _ => 0f,
        };
        var speed = (vehicleRigidbody.IsAlive() ? vehicleRigidbody.Velocity.Length() : 0f) * factor;
        var k = r * wheelShake * ShakeDegrees * MathF.Min(speed / FullShakeSpeed, 1f);
        tempShake = shakeRandom.Range(-k, k);

        var raw = -(horizontalInput * rotationLimit) - tempShake;
        if (!float.IsFinite(raw))
        {
            World.Log.Warning($"[{Name}] rawTargetY가 NaN/Infinity입니다. 0으로 대체합니다.");
            raw = 0f;
        }

        var dt = Time.DeltaTime;
        targetY = Mathx.SmoothDamp(targetY, raw, ref yVelocity, rotationSpeed, dt);
        var z = Mathx.SmoothDampAngle(steeringWheel.LocalEulerAngles.Z, targetY, ref yVelocity, steeringRotationSpeed, dt);
        if (!float.IsFinite(z))
        {
            World.Log.Warning($"[{Name}] rawZAngle가 NaN/Infinity입니다. 0으로 대체합니다.");
            z = 0f;
        }

        zAngle = z;
        var q = Quat.Euler(defaultSteering.X, defaultSteering.Y, z);
        var length = q.Length();
        q = length < float.Epsilon ? Quaternion.Identity : q * (1f / length);
        if (float.IsNaN(q.X) || float.IsNaN(q.Y) || float.IsNaN(q.Z) || float.IsNaN(q.W))
        {
            World.Log.Error(string.Format("[{0}] 생성된 Quaternion에 NaN이 포함되어 있어 할당을 건너뜁니다: {1}", Name, q));
            return;
        }

        steeringWheel.LocalRotation = q;
    }

    private Transform? LeftGrip(Rim at) => at switch
    {
        Rim.W => lhswt_W,
        Rim.NW => lhswt_NW,
        Rim.N => lhswt_N,
        Rim.NE => lhswt_NE,
        Rim.E => lhswt_E,
        Rim.SE => lhswt_SE,
        Rim.S => lhswt_S,
        _ => lhswt_SW,
    };

    private Transform? RightGrip(Rim at) => at switch
    {
        Rim.W => rhswt_W,
        Rim.NW => rhswt_NW,
        Rim.N => rhswt_N,
        Rim.NE => rhswt_NE,
        Rim.E => rhswt_E,
        Rim.SE => rhswt_SE,
        Rim.S => rhswt_S,
        _ => rhswt_SW,
    };

    /// <summary>The grips for the wheel's angle, and where the head looks.</summary>
    private void HandsOnWheel()
    {
        if (steeringTargets == SteeringTargets.Two)
        {
            leftHandObj = lhswt_W;
            rightHandObj = rhswt_E;
        }
        else
        {
            foreach (var (from, to, left, right) in Grips)
            {
                if (targetY >= from && targetY <= to)
                {
                    leftHandObj = LeftGrip(left);
                    rightHandObj = RightGrip(right);
                    break;
                }
            }
        }

        lookTargetPosX = defaultLookXPos + (horizontalInput > 0f ? maxLookRight : horizontalInput < 0f ? maxLookLeft : 0f);
        if (horizontalInput != 0f)
        {
            lookObjMoveSpeed = minLookSpeed;
        }
        else if (headLookIKCP is not null && !Mathx.Approximately(headLookIKCP.LocalPosition.X, lookTargetPosX))
        {
            lookObjMoveSpeed = Mathx.Lerp(lookObjMoveSpeed, maxLookSpeed, Mathx.Clamp01(Time.DeltaTime));
        }
        else
        {
            lookObjMoveSpeed = minLookSpeed;
        }
    }

    /// <summary>The targets follow their points: the feet ease, the shifting hand runs its timeline, the other hand slides round the rim.</summary>
    private void MoveTargets()
    {
        var dt = Time.DeltaTime;
        var f = Mathx.Clamp01(FootSpeed * dt);
        Follow(targetRightFootIK, rightFootObj, f);
        Follow(targetLeftFootIK, leftFootObj, f);

        switch (shiftHand)
        {
            case TargetSide.Right:
                // The right hand holds the horn until the hold time is up.
                MoveShiftingHand(ref targetRightHandIK, rightHandObj, 0.4f, 0.85f, holdLimited: true, dt);
                SlideRoundRim(targetLeftHandIK, leftHandObj, IKSpeed * dt);
                break;
            case TargetSide.Left:
                // The left hand holds it until the horn is let go; the right hand's slide has no frame time in it.
                MoveShiftingHand(ref targetLeftHandIK, leftHandObj, 0.3f, 0.35f, holdLimited: false, dt);
                SlideRoundRim(targetRightHandIK, rightHandObj, IKSpeed);
                break;
        }

        if (headLookIKCP is not null)
        {
            lookPosition = headLookIKCP.LocalPosition;
            lookPosition.X = Mathx.Lerp(lookPosition.X, lookTargetPosX, Mathx.Clamp01(lookObjMoveSpeed * dt));
            headLookIKCP.LocalPosition = lookPosition;
        }
    }

    private static void Follow(Transform? target, Transform? point, float fraction)
    {
        if (target is null || point is null)
        {
            return;
        }

        target.LocalPosition = Vector3.Lerp(target.LocalPosition, point.LocalPosition, fraction);
        target.LocalRotation = Quat.Slerp(target.LocalRotation, point.LocalRotation, fraction);
    }

    private static void SlideRoundRim(Transform? target, Transform? grip, float fraction)
    {
        if (target is null || grip is null)
        {
            return;
        }

        target.LocalPosition = Vec3.Slerp(target.LocalPosition, grip.LocalPosition, fraction);
        target.LocalRotation = grip.LocalRotation;
    }

    /// <summary>
    /// Out to the waypoint, along the curve to the horn, a hold there, then back past the waypoint to the grip;
    /// while held at the horn the hand's target is the horn point itself.
    /// </summary>
    private void MoveShiftingHand(ref Transform? hand, Transform? grip, float outEnd, float reachEnd, bool holdLimited, float dt)
    {
        if (shifting)
        {
            shiftLerp += shiftAnimSpeed * dt;
            if (shiftLerp <= outEnd)
            {
                if (hand is not null && returnShiftTarget is not null)
                {
                    var t = Mathx.Clamp01(shiftLerp / 0.4f);
                    hand.Position = Vector3.Lerp(hand.Position, returnShiftTarget.Position, t);
                    hand.Rotation = Quat.Slerp(shiftStartRotation, returnShiftTarget.Rotation, t);
                }
            }
            else if (shiftLerp < reachEnd)
            {
                if (hand is not null && returnShiftTarget is not null && handShift is not null)
                {
                    var along = shiftCurve.Evaluate(shiftLerp);
                    hand.Position = Vector3.Lerp(returnShiftTarget.Position, handShift.Position, Mathx.Clamp01(along));
                    hand.Rotation = Quat.Slerp(shiftStartRotation, handShift.Rotation, along);
                }
            }
            else
            {
                hand = handShift;
                holdShiftTimer += dt;
                if (holdLimited && holdShiftTimer >= holdShiftTime)
                {
                    shifting = false;
                    shiftBackTimer = 0f;
                    shiftLerp = 0f;
                }
            }
        }
        else if (shiftBackTimer > shiftBackTime)
        {
            targetingWheel = true;
            if (hand is not null && grip is not null)
            {
                hand.LocalPosition = Vector3.Lerp(hand.LocalPosition, grip.LocalPosition, Mathx.Clamp01(IKSpeed));
                hand.LocalRotation = grip.LocalRotation;
            }
        }
        else
        {
            hand = wheelCP;
            shiftLerp += shiftAnimSpeed * dt;
            shiftBackTimer += dt;
            var t = shiftBackTime == 0f ? 0f : Mathx.Clamp01(shiftBackTimer / shiftBackTime);
            if (hand is not null && handShift is not null && returnShiftTarget is not null)
            {
                hand.Position = Vector3.Lerp(handShift.Position, returnShiftTarget.Position, t);
                hand.Rotation = Quat.Slerp(handShift.Rotation, returnShiftTarget.Rotation, t);
            }
        }
    }
}
