using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A group animation of the decoration: everything of one kind under its object grows in or shrinks away.</summary>
public abstract class MeshAnimBase : Behaviour
{
    public float minDuration = 0.3f;
    public float maxDuration = 0.7f;
    public float minDelay;
    public float maxDelay = 0.1f;
    public bool animAtStart;

    public virtual void StartAnimation(bool forward)
    {
    }

    /// <summary>Each item's own duration and then its delay, drawn in that order.</summary>
    protected (float Duration, float Delay) Draw()
    {
        var duration = World.Random.Range(minDuration, maxDuration);
        var delay = World.Random.Range(minDelay, maxDelay);
        return (duration, delay);
    }
}
