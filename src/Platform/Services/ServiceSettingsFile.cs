using System.Text.Json;
using System.Text.Json.Serialization;

namespace DrivingExam.Platform;

/// <summary>
/// Reads the outside services' settings file. The game provides the file; a missing or broken one
/// leaves the defaults in place with one log line, so the game still starts.
/// </summary>
public static class ServiceSettingsFile
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static ServiceSettings Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Info($"No service settings at {path}; using the defaults");
            return new ServiceSettings();
        }

        try
        {
            return Parse(File.ReadAllText(path), path, log);
        }
        catch (IOException e)
        {
            log.Warning($"Service settings {path} could not be read ({e.Message}); using the defaults");
            return new ServiceSettings();
        }
        catch (UnauthorizedAccessException e)
        {
            log.Warning($"Service settings {path} could not be read ({e.Message}); using the defaults");
            return new ServiceSettings();
        }
    }

    /// <summary>Reads settings from JSON text; <paramref name="source"/> names it in log lines.</summary>
    public static ServiceSettings Parse(string json, string source, Log log)
    {
        ServiceSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<ServiceSettings>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            log.Warning($"Service settings {source} are not valid ({e.Message}); using the defaults");
            return new ServiceSettings();
        }

        return settings is null ? new ServiceSettings() : Checked(settings, source, log);
    }

    // Sections left out of the file, or given as null, keep their defaults; out-of-range numbers are replaced one by one.
    private static ServiceSettings Checked(ServiceSettings s, string source, Log log)
    {
        var ads = s.Ads ?? new AdsSettings();
        var video = s.Video ?? new VideoSettings();
        var defaultsAds = new AdsSettings();
        var defaultsVideo = new VideoSettings();
        ads = ads with
        {
            InterstitialAdUnitId = ads.InterstitialAdUnitId ?? defaultsAds.InterstitialAdUnitId,
            Keyword = ads.Keyword ?? defaultsAds.Keyword,
            LoadSeconds = Seconds(ads.LoadSeconds, defaultsAds.LoadSeconds, "ads.loadSeconds", allowZero: true),
            CloseButtonSeconds = Seconds(ads.CloseButtonSeconds, defaultsAds.CloseButtonSeconds, "ads.closeButtonSeconds", allowZero: true),
        };
        video = video with
        {
            PrepareSeconds = Seconds(video.PrepareSeconds, defaultsVideo.PrepareSeconds, "video.prepareSeconds", allowZero: true),
            PlaceholderSeconds = Seconds(video.PlaceholderSeconds, defaultsVideo.PlaceholderSeconds, "video.placeholderSeconds", allowZero: false),
            UnlockVideoUrls = (video.UnlockVideoUrls ?? []).Select(u => u ?? "").ToArray(),
        };
        return new ServiceSettings { Ads = ads, Video = video, System = s.System ?? new SystemSettings() };

        float Seconds(float value, float fallback, string name, bool allowZero)
        {
            if (float.IsFinite(value) && (value > 0f || (allowZero && value == 0f)) && value <= 3600f)
            {
                return value;
            }

            log.Warning($"Service settings {source}: {name} must be {(allowZero ? "0" : "above 0")} to 3600 seconds, not {value}; using {fallback}");
            return fallback;
        }
    }
}
