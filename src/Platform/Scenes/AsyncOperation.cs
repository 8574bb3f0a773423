namespace DrivingExam.Platform;

/// <summary>A background scene load: progress rises to 0.9 and holds there until activation is allowed.</summary>
public sealed class AsyncOperation : IYieldCondition
{
    internal const float HeldProgress = 0.9f;

    private readonly SceneManager scenes;
    private bool cancelled;

    internal AsyncOperation(SceneManager scenes)
    {
        this.scenes = scenes;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>A routine waiting on the load resumes when it is done or cancelled.</summary>
    bool IYieldCondition.KeepWaiting => !IsDone && !cancelled;

    /// <summary>Takes a load that has not happened yet out of the queue, so the loads behind it go ahead; it never activates.</summary>
    public void Cancel()
    {
        if (!IsDone)
        {
            cancelled = true;
            scenes.Cancel(this);
        }
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
