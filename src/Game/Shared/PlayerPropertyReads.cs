using DrivingExam.Platform;

namespace DrivingExam.Game.Shared;

/// <summary>Reads of the networked player properties that identify a player's car.</summary>
public static class PlayerPropertyReads
{
    /// <summary>The int property, or null when the player has none of that name or it holds no int.</summary>
    public static int? IntProperty(this NetPlayer player, string key) =>
        player.CustomProperties.TryGetInt(key, out var value) ? value : null;
}
