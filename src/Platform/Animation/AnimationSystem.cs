namespace DrivingExam.Platform;

/// <summary>
/// Steps every enabled animator and clip player once a frame, in the order they were enabled: animators on game
/// time (or real time when they ask), clip players on game time.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly List<Animator> animators = new();
    private readonly List<Animation> players = new();
    private readonly List<Animator> animatorsThisFrame = new();
    private readonly List<Animation> playersThisFrame = new();

    internal AnimationSystem(World world)
    {
        this.world = world;
    }

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(Animation player)
    {
        if (!players.Contains(player))
        {
            players.Add(player);
        }
    }

    internal void Remove(Animation player) => players.Remove(player);

    internal void Step()
    {
        var time = world.Time;
        var scaled = time.DeltaTime;
        var unscaled = MathF.Min(time.UnscaledDeltaTime, time.MaximumDeltaTime);

        // A step may enable or disable others (events, IK); work on this frame's set.
        animatorsThisFrame.Clear();
        animatorsThisFrame.AddRange(animators);
        foreach (var animator in animatorsThisFrame)
        {
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.Step(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                world.ReportException(animator, e);
            }
        }

        playersThisFrame.Clear();
        playersThisFrame.AddRange(players);
        foreach (var player in playersThisFrame)
        {
            if (!player.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                player.Step(scaled);
            }
            catch (Exception e)
            {
                world.ReportException(player, e);
            }
        }

        animatorsThisFrame.Clear();
        playersThisFrame.Clear();
    }
}
