namespace DrivingExam.Platform;

public abstract partial class Behaviour
{
    /// <summary>
    /// The IK pass of an animator on the same object, after its pose is written each frame: set IK goals and the
    /// look-at here. Called only on types that override it.
    /// </summary>
    protected internal virtual void OnAnimatorIK(int layerIndex)
    {
    }

    /// <summary>
    /// Root motion of an animator on the same object: overriding this takes the frame's motion
    /// (<see cref="Animator.DeltaPosition"/>, <see cref="Animator.DeltaRotation"/>) instead of the animator moving the object.
    /// </summary>
    protected internal virtual void OnAnimatorMove()
    {
    }
}
