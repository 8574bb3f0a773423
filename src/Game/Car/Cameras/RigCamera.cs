using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The look-at rig's camera, shared by the player car's and a taken-over AI car's: it eases its view toward the field
/// of view the roadside camera asks for, and seats itself back on the roadside camera whenever its mode changes.
/// </summary>
public abstract class RigCamera : Behaviour
{
    /// <summary>The modes the rig declares; only the reset on a change is used.</summary>
    public enum CameraMode
    {
        TPS = 0,
        FPS = 1,
        WHEEL = 2,
        FIXED = 3,
        CINEMATIC = 4,
        TOP = 5,
    }

    /// <summary>Past this many seconds the auto-change timer starts again.</summary>
    public const float AutoChangeSeconds = 10f;

    /// <summary>The field of view a reset starts from.</summary>
    public const float ResetFieldOfView = 60f;

    /// <summary>An impact slower than this along the contact does not shake the camera.</summary>
    public const float CollisionThreshold = 5f;

    public bool isRendering = true;
    public Camera? thisCam;
    public GameObject? pivot;
    public CameraMode cameraMode;
    public CameraMode lastCameraMode;
    public bool useAutoChangeCamera;
    public float autoChangeCameraTimer;
    public float TPSTiltAngle;
    public bool TPSCollision = true;
    public Vector3 TPSStartRotation;
    public float targetFieldOfView = 60f;
    public RoadsideCamera? fixedCam;
    public Vector3 collisionVector;
    public Vector3 collisionPos;
    public Quaternion collisionRot = Quaternion.Identity;
    public float orbitX;
    public float orbitY;

    // The other modes' settings, declared with the rig; only the look-at mode runs here.
    public bool useHoodCameraMode = true;
    public bool useOrbitInTPSCameraMode = true;
    public bool useOrbitInHoodCameraMode = true;
    public bool useWheelCameraMode = true;
    public bool useFixedCameraMode = true;
    public bool useCinematicCameraMode = true;
    public bool useTopCameraMode;
    public bool useOcclusion = true;
    public int occlusionLayerMask = -1;
    public bool useOrthoForTopCamera;
    public Vector3 topCameraAngle = new(45f, 45f, 0f);
    public float maximumZDistanceOffset = 10f;
    public float topCameraDistance = 100f;
    public int direction = 1;
    public int lastDirection = 1;
    public bool TPSAutoFocus = true;
    public bool TPSAutoReverse = true;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    public Vector3 TPSOffset = new(0f, 0f, 0.1f);
    public float minimumOrtSize = 10f;
    public float maximumOrtSize = 20f;
    public float minOrbitY = -20f;
    public float maxOrbitY = 80f;
    public float orbitXSpeed = 50f;
    public float orbitYSpeed = 50f;
    public float orbitSmooth = 10f;

    protected override void Update()
    {
        if (thisCam.IsAlive())
        {
            thisCam.FieldOfView += (targetFieldOfView - thisCam.FieldOfView) * Mathx.Clamp01(5f * Time.DeltaTime);
        }
    }

    protected override void LateUpdate()
    {
        if (cameraMode != lastCameraMode)
        {
            ResetCamera();
        }

        lastCameraMode = cameraMode;
        autoChangeCameraTimer += Time.DeltaTime;
        if (useAutoChangeCamera && autoChangeCameraTimer > AutoChangeSeconds)
        {
            autoChangeCameraTimer = 0f;
        }
    }

    /// <summary>Seats the camera back on the roadside camera, level, with the impact shake cleared.</summary>
    public void ResetCamera()
    {
        if (fixedCam.IsAlive())
        {
            fixedCam.canTrackNow = false;
        }

        TPSTiltAngle = 0f;
        collisionPos = Vector3.Zero;
        collisionRot = Quaternion.Identity;
        if (thisCam.IsAlive())
        {
            thisCam.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            thisCam.Orthographic = false;
        }

        if (pivot.IsAlive())
        {
            pivot.Transform.SetLocalPositionAndRotation(collisionPos, collisionRot);
        }

        orbitX = TPSStartRotation.Y;
        orbitY = TPSStartRotation.X;
        TPSStartRotation = Vector3.Zero;
        if (fixedCam.IsAlive())
        {
            Transform.SetParent(fixedCam.Transform, false);
            Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }

        targetFieldOfView = ResetFieldOfView;
        if (fixedCam.IsAlive())
        {
            fixedCam.canTrackNow = true;
        }
    }

    public void ChangeCamera(CameraMode mode) => cameraMode = mode;

    public void ChangeCamera()
    {
    }

    public void ToggleCamera(bool state) => isRendering = state;

    public bool Occluding(Vector3 point) => false;

    /// <summary>An impact shakes the camera and narrows its view, by the speed along the contact.</summary>
    public void Collision(Collision collision)
    {
        if (!Enabled || !isRendering || cameraMode != CameraMode.TPS || !TPSCollision || collision.ContactCount == 0 || !thisCam.IsAlive())
        {
            return;
        }

        var up = thisCam.Transform.Up;
        var n = collision.GetContact(0).Normal;
        var w = collision.RelativeVelocity * (1f - MathF.Abs(Vector3.Dot(up, n)));
        var length = w.Length();
        if (length <= 0f || length * MathF.Abs(Vector3.Dot(n, w / length)) < CollisionThreshold)
        {
            return;
        }

        collisionVector = thisCam.Transform.InverseTransformDirection(w) / 30f;
        collisionPos -= 5f * collisionVector;
        collisionRot = Quat.Euler(-10f * collisionVector);
        targetFieldOfView = thisCam.FieldOfView - MathF.Min(collision.RelativeVelocity.Length(), 15f);
    }
}
