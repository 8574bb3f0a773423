using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The frames of the road test's way in behind the ad gate: a frame of the intermediate scene while the gate holds the
/// city's load under the ad, the frame in which the ad is closed and the whole city is built and woken, and the city's
/// first frame, in which the car and the cockpit set themselves up.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class SceneGateBenchmark
{
    private World world = null!;
    private RecordingInterstitialAd ad = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        ((RecordingApplication)world.Application).InternetReachability = InternetReachability.ViaLocalAreaNetwork;
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Accent);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.RoadTest);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>The gate with its load held at 0.9 and the ad on the screen.</summary>
    private void ToTheAd()
    {
        world.Scenes.LoadScene(SceneNames.MiddleJuhang);
        world.RunFrames(1);
        var ads = (RecordingAds)world.Ads;
        ads.CompleteInitialize();
        ad = ads.CompleteLoad();
        world.RunFrames(6);
    }

    [IterationSetup(Targets = [nameof(HeldFrame), nameof(ActivationFrame)])]
    public void AtTheAd() => ToTheAd();

    [IterationSetup(Target = nameof(FirstCityFrame))]
    public void InTheCity()
    {
        ToTheAd();
        ad.Close();
        world.RunFrames(1);
    }

    // The gate still holds its load: it would hold the next iteration's load behind it.
    [IterationCleanup(Target = nameof(HeldFrame))]
    public void LeaveTheAd()
    {
        ad.Close();
        world.RunFrames(2);
    }

    [Benchmark]
    public void HeldFrame() => world.RunFrames(1);

    [Benchmark]
    public void ActivationFrame()
    {
        ad.Close();
        world.RunFrames(1);
    }

    [Benchmark]
    public void FirstCityFrame() => world.RunFrames(1);
}
