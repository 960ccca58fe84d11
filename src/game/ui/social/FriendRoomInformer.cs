/*
 * Gathers the widgets that FriendHeaderPanel.ShowRoom fills for the friend's current room.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The friend's room: its mode, region, level range and occupancy.</summary>
public sealed class FriendRoomInformer : UiInformer
{
    [Authored]
    internal LocalizedGlyphorQuib RoomMode = null!;
    [Authored]
    internal Label Region = null!;
    /// <summary>
    /// Takes a range such as "6 - 10" or a minimum such as "8+".
    /// </summary>
    [Authored]
    internal Label Level = null!;
    [Authored]
    internal Label Online = null!;
    [Authored]
    internal Image CoopModeIcon = null!;
    [Authored]
    internal Image PvPModeIcon = null!;
}
