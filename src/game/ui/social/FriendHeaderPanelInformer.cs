/*
 * Holds the view elements that FriendHeaderPanel paints, wraps as buttons and switches on or off.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class FriendHeaderPanelInformer : UiInformer
{
    [Authored]
    internal Image Marker = null!;
    [Authored]
    internal Image IcoOnline = null!;
    /// <summary>
    /// Hides the inherited Name, so code holding a base-typed reference reaches a different member.
    /// </summary>
    [Authored]
    internal new Label Name = null!;
    [Authored]
    internal LocalizedGlyphorQuib LevelLoc = null!;
    [Authored]
    internal LocalizedGlyphorQuib OnlineTextLoc = null!;
    [Authored]
    internal Label OnlineText = null!;
    [Authored]
    internal Button DelleteButton = null!;
    [Authored]
    internal Button JoinGameButton = null!;
    [Authored]
    internal LocalizedGlyphorQuib RestrictJoinPanelTextLoc = null!;
    /// <summary>
    /// Takes turns with the join button: ShowRoom shows one and hides the other.
    /// </summary>
    [Authored]
    internal SceneObject RestrictJoinPanel = null!;

    /// <summary>The room part: room information, join button and reason panel.</summary>
    [Authored]
    internal SceneObject AdditionalPanel = null!;

    /// <summary>
    /// Shown for any selected friend, in a room or not.
    /// </summary>
    [Authored]
    internal SceneObject FriendInfoPanel = null!;
    [Authored]
    internal FriendRoomInformer FriendRoomInformer = null!;
}
