using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace DrivingExam.Platform;

public sealed partial class World
{
    private readonly ConcurrentQueue<(string Source, Action Callback)> serviceCallbacks = new();
    private readonly List<IServiceStep> steppedServices = new();

    /// <summary>The settings of the outside services, from the game's settings file.</summary>
    public ServiceSettings ServiceSettings { get; }

    public string ContentDirectory { get; }

    public ILocalization Localization { get; }

    public IWordFilter WordFilter { get; }

    public TweenSystem Tweens { get; }

    public IApplicationService Application { get; }

    public IVideoService Video { get; }

    public IAdsService Ads { get; }

    public ISpeechService Speech { get; }

    // The services' frame phase: callbacks the services hand to the main thread, their timers, then the tweens.
    private void RunServices()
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
        faults.Report(source, source, e);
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
