namespace DrivingExam.Platform;

/// <summary>A screen size (and whether to fill the screen) that the game asked for; the window back end applies it.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen);

/// <summary>
/// Quality level, frame pacing and screen requests. Levels 0..5 trade lights per surface for speed;
/// the target frame rate is the world clock's (<see cref="Time.TargetFrameRate"/>).
/// </summary>
public sealed class QualitySettings
{
    public const int MaxResolution = 16384;

    private static readonly string[] LevelNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    // Lights a lit surface takes at each level, brightest first.
    private static readonly int[] LightsPerLevel = [2, 4, 6, 8, 8, 8];

    /// <summary>Entries kept in <see cref="ShadowDistanceWrites"/>; the oldest go first.</summary>
    public const int ShadowWriteLogCapacity = 1024;

    private readonly World world;
    private readonly List<float> shadowWrites = new();
    private float shadowDistance = 50f;
    private int vSyncCount;

    internal QualitySettings(World world)
    {
        this.world = world;
    }

    public IReadOnlyList<string> Names => LevelNames;

    public int Level { get; private set; } = 3;

    public string LevelName => LevelNames[Level];

    /// <summary>How many of the lights reaching a surface the lit shader uses at this level.</summary>
    public int PixelLightCount => LightsPerLevel[Level];

    /// <summary>
    /// Distance in metres up to which shadows are drawn. It is one global that several cameras and zones write, the last
    /// write winning; every accepted write is logged in <see cref="ShadowDistanceWrites"/>.
    /// </summary>
    public float ShadowDistance
    {
        get => shadowDistance;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                world.Log.Error($"Shadow distance must be 0 or more: {value}");
                return;
            }

            shadowDistance = value;
            if (shadowWrites.Count == ShadowWriteLogCapacity)
            {
                shadowWrites.RemoveAt(0);
            }

            shadowWrites.Add(value);
        }
    }

    /// <summary>Every value written to <see cref="ShadowDistance"/>, in order, for tests and diagnostics.</summary>
    public IReadOnlyList<float> ShadowDistanceWrites => shadowWrites;

    public void ClearShadowDistanceWrites() => shadowWrites.Clear();

    /// <summary>0 draws as fast as the frame rate allows; 1 waits for every screen refresh.</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set
        {
            if (value is < 0 or > 4)
            {
                world.Log.Error($"Vertical sync count must be 0..4: {value}");
                return;
            }

            vSyncCount = value;
        }
    }

    public int TargetFrameRate
    {
        get => world.Time.TargetFrameRate;
        set => world.Time.TargetFrameRate = value;
    }

    /// <summary>The last screen size asked for and not yet applied by the back end.</summary>
    public ResolutionRequest? PendingResolution { get; private set; }

    public bool FullScreen { get; private set; }

    public void SetQualityLevel(int level)
    {
        if (level < 0 || level >= LevelNames.Length)
        {
            world.Log.Error($"Quality level must be 0..{LevelNames.Length - 1}: {level}");
            return;
        }

        Level = level;
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width is < 1 or > MaxResolution || height is < 1 or > MaxResolution)
        {
            world.Log.Error($"Screen resolution must be 1..{MaxResolution} a side: {width}x{height}");
            return;
        }

        FullScreen = fullScreen;
        PendingResolution = new ResolutionRequest(width, height, fullScreen);
    }

    /// <summary>Hands the pending request to the back end once.</summary>
    internal ResolutionRequest? TakeResolutionRequest()
    {
        var request = PendingResolution;
        PendingResolution = null;
        return request;
    }
}
