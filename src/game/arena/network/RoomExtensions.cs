using Quorel;

namespace Tovik.Vardelin;

/// <summary>Reads a room's custom properties.</summary>
public static class RoomExtensions
{
    /// <summary>The room property under <paramref name="key"/> as text; null when absent or null.</summary>
    public static string? TryGetCustomProperty(this RoomInfo room, string key) =>
        room.CustomProperties[key] switch
        {
            null => null,
            string text => text,
            var other => throw new System.InvalidCastException(
                $"The room property '{key}' holds a {other.GetType().Name}, not text"),
        };

    /// <summary>
    /// Whether a remote call came from the room's master client: what the master alone may say (new and dead
    /// mobs) is taken from nobody else.
    /// </summary>
    public static bool IsFromMasterClient(this QuorelMessageInfo info) => info.Sender is { IsMasterClient: true };

    /// <summary>The arena the room was made for; null when it names none.</summary>
    public static ArenaData? GetArenaData(this RoomInfo room) =>
        room.CustomProperties[NetworkService.ARENA_NAME] is string name ? GameData.GetArenaData(name) : null;
}
