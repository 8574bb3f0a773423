using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace DrivingExam.Platform;

public sealed partial class World
{
    private readonly ConcurrentQueue<(string Source, Action Callback)> serviceCallbacks = new();
    private readonly List<IServiceStep> steppedServices = new();

    /// <summary>The settings of the outside services, from the game's settings file.</summary>
    public ServiceSettings ServiceSettings { get; private set; } = null!;

    public string ContentDirectory { get; private set; } = null!;

    public ILocalization Localization { get; private set; } = null!;

    public IWordFilter WordFilter { get; private set; } = null!;

    public TweenSystem Tweens { get; private set; } = null!;

    public IApplicationService Application { get; private set; } = null!;

    public IVideoService Video { get; private set; } = null!;

    public IAdsService Ads { get; private set; } = null!;

    public ISpeechService Speech { get; private set; } = null!;

    partial void InitializeServices()
    {
        var desktop = Options.DesktopServices ?? !IsHeadless;
        ContentDirectory = Options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "Content");
        ServiceSettings = Options.ServiceSettings ?? ServiceSettingsFile.Load(Path.Combine(ContentDirectory, ServiceSettings.FileName), Log);
        Localization = LocalizationTable.LoadFolder(Path.Combine(ContentDirectory, LocalizationTable.FolderName), Log);
        WordFilter = Platform.WordFilter.LoadFolder(Path.Combine(ContentDirectory, Platform.WordFilter.FolderName), Log);
        Tweens = new TweenSystem(this);
        Application = desktop
            ? new DesktopApplication(this, ServiceSettings.System)
            : new RecordingApplication(this, ServiceSettings.System);
        Video = desktop ? new PlaceholderVideoService(ServiceSettings.Video) : new RecordingVideoService();
        Ads = desktop ? Stepped(new LocalAds(this, ServiceSettings.Ads)) : new RecordingAds(this);
        Speech = desktop ? new EspeakSpeech(this) : Stepped(new RecordingSpeech());
    }

    // The services' frame phase: callbacks the services hand to the main thread, their timers, then the tweens.
    partial void RunTweens()
    {
        var count = serviceCallbacks.Count;
        for (var i = 0; i < count && serviceCallbacks.TryDequeue(out var item); i++)
        {
            RunServiceCallback(item.Source, item.Callback);
        }

        foreach (var service in steppedServices)
        {
            service.Step(Time.UnscaledDeltaTime);
        }

        Tweens.Step();
    }

    partial void DisposeServices() => (Speech as IDisposable)?.Dispose();

    /// <summary>Hands a callback to the main thread; it runs in the services phase of the next frame. Safe from any thread.</summary>
    internal void PostServiceCallback(string source, Action callback) => serviceCallbacks.Enqueue((source, callback));

    /// <summary>Runs a service's call into game code; an exception is logged (and rethrown where components' exceptions are).</summary>
    internal void RunServiceCallback(string source, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            ReportServiceException(source, e);
        }
    }

    internal void ReportServiceException(string source, Exception e)
    {
        Log.Error($"{source}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (ThrowOnComponentException)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }

    private T Stepped<T>(T service)
        where T : IServiceStep
    {
        steppedServices.Add(service);
        return service;
    }
}

/// <summary>A service with timers of its own, stepped once a frame in the services phase on real time.</summary>
internal interface IServiceStep
{
    void Step(float unscaledDeltaTime);
}
