/*
 * Copies the controller's steerInput to the animator each frame; both are looked up on this same
 * object in Awake, and a frame with either of them gone is skipped.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>Feeds the hover steering into the animator's "steer" parameter.</summary>
public sealed class Zel_HovercraftAnimator : Behaviour
{
    public const string SteerParameter = "steer";

    public Zel_HovercraftController? hoverController;
    public Animator? animator;

    protected override void Awake()
    {
        hoverController = GetComponent<Zel_HovercraftController>();
        animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (hoverController.IsAlive() && animator.IsAlive())
        {
            animator.SetFloat(SteerParameter, hoverController.steerInput);
        }
    }
}
