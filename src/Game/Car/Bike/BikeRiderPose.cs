using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// Bends the rider's animated pose by the animator's "speed" and "right": the back tucks down as the bike gets fast and
/// the body leans into the turn, the head held up to the road. It runs in the IK pass, before the hands and feet are
/// pinned, so the arms and legs follow the bent body.
/// </summary>
public sealed class BikeRiderPose : Behaviour
{
    /// <summary>The forward bend of the back at full tuck, degrees.</summary>
    public const float MaxTuck = 22f;

    /// <summary>From this speed the rider starts to tuck, fully at <see cref="FullTuckSpeed"/>.</summary>
    public const float TuckStartSpeed = 40f;

    public const float FullTuckSpeed = 160f;

    /// <summary>The sideways lean of the body at full steer, degrees.</summary>
    public const float MaxLean = 16f;

    public Animator? animator;
    public Transform? spine;
    public Transform? head;

    /// <summary>The bend written in the last pass, degrees: forward tuck and lean to the right.</summary>
    public float tuck;
    public float lean;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        spine ??= animator?.GetBoneTransform(HumanBone.Spine);
        head ??= animator?.GetBoneTransform(HumanBone.Head);
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator is not { } anim || spine is null)
        {
            return;
        }

        var speed = MathF.Abs(anim.GetFloat("speed"));
        tuck = anim.GetBool("grounded") ? Mathx.Clamp01((speed - TuckStartSpeed) / (FullTuckSpeed - TuckStartSpeed)) * MaxTuck : 0f;
        lean = Math.Clamp(anim.GetFloat("right"), -1f, 1f) * MaxLean;

        // The clip writes these bones every frame, so the bend is laid on its pose afresh each pass.
        spine.LocalRotation = spine.LocalRotation * Quat.Euler(tuck, 0f, -lean);
        if (head is not null)
        {
            head.LocalRotation = head.LocalRotation * Quat.Euler(-tuck, 0f, lean * 0.5f);
        }
    }
}
