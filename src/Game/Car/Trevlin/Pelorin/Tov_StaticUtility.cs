using System.Text.Json;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Trevlin.Pelorin;

/// <summary>Loads the driver pose's settings once per world and keeps them.</summary>
public static class Tov_StaticUtility
{
    private static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The settings of the world's content, or null when the file is missing or holds no settings object.</summary>
    public static Tov_UtilitySettings? m_Tov_UtilitySettings(World world)
    {
        var loaded = world.Shared<Loaded>();
        if (!loaded.Read)
        {
            (loaded.Settings, loaded.Read) = (Load(world), true);
        }

        return loaded.Settings;
    }

    private static Tov_UtilitySettings? Load(World world)
    {
        var path = Path.Combine(world.ContentDirectory, Tov_UtilitySettings.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<Tov_UtilitySettings>(stream, Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"{Tov_UtilitySettings.FileName} is not a settings object ({e.Message}); the driver keeps its own settings");
            return null;
        }
    }

    private sealed class Loaded
    {
        public bool Read;
        public Tov_UtilitySettings? Settings;
    }
}
