using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// The gallery's door: its buttons play the animator's "Open" and "Close" states, turning round where the door
/// stands when pressed mid-swing; the clips' events call <see cref="Creak"/> and <see cref="Thud"/> by name.
/// </summary>
public sealed class GalleryDoor : Behaviour
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public Animator? DoorAnimator;
    public AudioSource? HingeSound;
    public AudioClip? CreakClip;
    public AudioClip? ThudClip;

    public void Open() => Swing(OpenState, CloseState);

    public void Close() => Swing(CloseState, OpenState);

    private void Swing(string state, string opposite)
    {
        if (DoorAnimator is null)
        {
            return;
        }

        var now = DoorAnimator.GetCurrentStateInfo();
        if (now.IsName(state))
        {
            return;
        }

        if (now.IsName(opposite))
        {
            // The two clips mirror each other, so the new one starts at the angle the door has reached.
            DoorAnimator.Play(state, 0, 1f - Mathx.Clamp01(now.NormalizedTime));
        }
        else if (state == OpenState)
        {
            DoorAnimator.Play(state);
        }
    }

    private void Creak() => HingeSound?.PlayOneShot(CreakClip);

    private void Thud() => HingeSound?.PlayOneShot(ThudClip);
}
