namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The animators and clip players of this world, stepped once a frame after the routines.</summary>
    public AnimationSystem Animation { get; private set; } = null!;

    partial void InitializeAnimation() => Animation = new AnimationSystem(this);

    partial void RunAnimation() => Animation.Step();
}
