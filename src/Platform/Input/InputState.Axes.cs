using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Named axes and buttons, and the stand-in for a phone's accelerometer.
/// "Mouse X" and "Mouse Y" are the mouse movement (0.1 per pixel), "Mouse ScrollWheel" the wheel (0.1 per notch);
/// "Horizontal" (A/D, Left/Right) and "Vertical" (W/S, Up/Down) ease towards the keys held at 3 units a second
/// and snap to 0 when reversed; "Jump" is Space. K and L tilt the phone left and right.
/// </summary>
public sealed partial class InputState
{
    public const float MouseAxisPerPixel = 0.1f;
    public const float ScrollAxisPerNotch = 0.1f;
    public const float KeyAxisRate = 3f;

    /// <summary>Degrees a second the tilt keys turn the phone, and the furthest they turn it.</summary>
    public const float TiltRate = 90f;
    public const float MaxKeyTilt = 90f;

    private float horizontal;
    private float vertical;
    private float tiltAngle;
    private bool tiltFromKeys;

    /// <summary>
    /// How far the phone is turned about the screen's axis, in degrees, positive to the right (clockwise).
    /// The tilt keys move it; tests and tools may set it.
    /// </summary>
    public float TiltAngle
    {
        get => tiltAngle;
        set
        {
            if (float.IsFinite(value))
            {
                tiltAngle = value;
                tiltFromKeys = false;
            }
        }
    }

    /// <summary>
    /// Gravity as a phone held upright in landscape would measure it, in g: (0, -1, 0) held level,
    /// (sin a, -cos a, 0) turned by the tilt angle a.
    /// </summary>
    public Vector3 Acceleration
    {
        get
        {
            var radians = tiltAngle * Mathx.Deg2Rad;
            return new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0f);
        }
    }

    /// <summary>An axis by name; an unknown name is a programming error.</summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => MouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => MouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => MouseScrollDelta * ScrollAxisPerNotch,
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        _ => throw UnknownName("axis", axisName),
    };

    /// <summary>An axis without easing: -1, 0 or 1 for the key axes.</summary>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => KeyAxisTarget(Key.A, Key.Left, Key.D, Key.Right),
        "Vertical" => KeyAxisTarget(Key.S, Key.Down, Key.W, Key.Up),
        _ => GetAxis(axisName),
    };

    public bool GetButton(string buttonName) => GetKey(ButtonKey(buttonName));

    public bool GetButtonDown(string buttonName) => GetKeyDown(ButtonKey(buttonName));

    public bool GetButtonUp(string buttonName) => GetKeyUp(ButtonKey(buttonName));

    private static Key ButtonKey(string buttonName) => buttonName switch
    {
        "Jump" => Key.Space,
        _ => throw UnknownName("button", buttonName),
    };

    private static ArgumentException UnknownName(string kind, string name) =>
        new($"There is no input {kind} named \"{name}\"", nameof(name));

    private float KeyAxisTarget(Key negative, Key negativeAlternative, Key positive, Key positiveAlternative)
    {
        var value = 0f;
        if (GetKey(negative) || GetKey(negativeAlternative))
        {
            value -= 1f;
        }

        if (GetKey(positive) || GetKey(positiveAlternative))
        {
            value += 1f;
        }

        return value;
    }

    private void AdvanceAxes(float dt)
    {
        horizontal = Ease(horizontal, GetAxisRaw("Horizontal"), dt);
        vertical = Ease(vertical, GetAxisRaw("Vertical"), dt);

        if (GetKey(Key.K) || GetKey(Key.L))
        {
            tiltFromKeys = true;
            var target = (GetKey(Key.L) ? MaxKeyTilt : 0f) - (GetKey(Key.K) ? MaxKeyTilt : 0f);
            tiltAngle = Mathx.MoveTowards(tiltAngle, target, TiltRate * dt);
        }
        else if (tiltFromKeys)
        {
            // Let go, the phone comes back level; an angle set from outside stays where it was put.
            tiltAngle = Mathx.MoveTowards(tiltAngle, 0f, TiltRate * dt);
            tiltFromKeys = tiltAngle != 0f;
        }
    }

    private static float Ease(float current, float target, float dt)
    {
        if (target != 0f && current * target < 0f)
        {
            current = 0f;
        }

        return Mathx.MoveTowards(current, target, KeyAxisRate * dt);
    }
}
