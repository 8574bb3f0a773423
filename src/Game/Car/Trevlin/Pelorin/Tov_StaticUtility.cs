using System.Runtime.CompilerServices;
using System.Text.Json;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Trevlin.Pelorin;

/// <summary>Loads the driver pose's settings once per world and keeps them.</summary>
public static class Tov_StaticUtility
{
    private static readonly ConditionalWeakTable<World, Loaded> ByWorld = new();

    private static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The settings of the world's content, or null when the file is missing or holds no settings object.</summary>
    public static Tov_UtilitySettings? m_Tov_UtilitySettings(World world) =>
        ByWorld.GetValue(world, w => new Loaded(Load(w))).Tov_UtilitySettings;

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

    private sealed record Loaded(Tov_UtilitySettings? Tov_UtilitySettings);
}
