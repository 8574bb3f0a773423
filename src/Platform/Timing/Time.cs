namespace DrivingExam.Platform;

/// <summary>
/// The world's clock. Game time advances by the frame time times the time scale; real time does not scale.
/// Inside a fixed step, <see cref="DeltaTime"/> answers the fixed step.
/// </summary>
public sealed class Time
{
    // A stall may owe more steps than this; the rest of its time is dropped rather than run in a burst.
    private const int MaxFixedStepsPerFrame = 8;

    private readonly Log log;
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private int targetFrameRate = 60;
    private float maximumDeltaTime = 1f / 3f;
    private int fixedStepsThisFrame;
    private double droppedSinceWarning;
    private double nextDropWarning;

    internal Time(Log log)
    {
        this.log = log;
    }

    /// <summary>Scaled time of this frame (or the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (Accepts(value, 0.001f, 1f, "Fixed step", " s"))
            {
                fixedDeltaTime = value;
            }
        }
    }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (Accepts(value, 0f, 100f, "Time scale", ""))
            {
                timeScale = value;
            }
        }
    }

    /// <summary>Frames per second the desktop aims for and the headless clock steps at.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value is < 1 or > 1000)
            {
                log.Error($"Target frame rate must be between 1 and 1000: {value}");
                return;
            }

            targetFrameRate = value;
        }
    }

    /// <summary>Longest frame the clock accepts, so a stall does not run a burst of fixed steps (0.001 to 1 s).</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set
        {
            if (Accepts(value, 0.001f, 1f, "Maximum frame time", " s"))
            {
                maximumDeltaTime = value;
            }
        }
    }

    public float GameTime => (float)GameTimePrecise;

    public float UnscaledTime => (float)UnscaledTimePrecise;

    public float RealTime => (float)UnscaledTimePrecise;

    public float FixedTime => (float)FixedTimePrecise;

    public float TimeSinceSceneLoad => (float)(GameTimePrecise - SceneLoadTime);

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FrameDeltaTime { get; private set; }

    internal double GameTimePrecise { get; private set; }

    internal double UnscaledTimePrecise { get; private set; }

    internal double FixedTimePrecise { get; private set; }

    internal double SceneLoadTime { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || !float.IsFinite(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimePrecise += unscaledDelta;
        FrameDeltaTime = MathF.Min(unscaledDelta, maximumDeltaTime) * timeScale;
        GameTimePrecise += FrameDeltaTime;
        fixedStepsThisFrame = 0;
    }

    /// <summary>True when another fixed step fits in the game time of this frame, up to eight a frame.</summary>
    internal bool TryBeginFixedStep()
    {
        if (FixedTimePrecise + fixedDeltaTime > GameTimePrecise + 1e-7)
        {
            return false;
        }

        if (fixedStepsThisFrame == MaxFixedStepsPerFrame)
        {
            DropBacklog();
            return false;
        }

        fixedStepsThisFrame++;
        FixedTimePrecise += fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    // NaN fails both comparisons, so it is refused with the rest.
    private bool Accepts(float value, float min, float max, string what, string unit)
    {
        if (value >= min && value <= max)
        {
            return true;
        }

        log.Error($"{what} must be between {min} and {max}{unit}: {value}");
        return false;
    }

    private void DropBacklog()
    {
        var steps = Math.Floor((GameTimePrecise + 1e-7 - FixedTimePrecise) / fixedDeltaTime);
        FixedTimePrecise += steps * fixedDeltaTime;
        droppedSinceWarning += steps * fixedDeltaTime;
        if (UnscaledTimePrecise >= nextDropWarning)
        {
            log.Warning($"Fixed steps fell behind: {droppedSinceWarning:0.###} s of game time dropped (at most {MaxFixedStepsPerFrame} steps a frame)");
            droppedSinceWarning = 0;
            nextDropWarning = UnscaledTimePrecise + 1.0;
        }
    }
}
