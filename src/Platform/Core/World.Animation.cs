namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The animators and clip players of this world, stepped once a frame after the routines.</summary>
    public AnimationSystem Animation { get; }
}
