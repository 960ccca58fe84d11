using Stage;
using Stage.Interface;
using Tovik.UI.Screens.InGame;

namespace Tovik.Vardelin;

public sealed class SocialScreenInformer : UiInformer
{
    /// <summary>Shown until the first friend refresh arrives.</summary>
    [Authored]
    internal SceneObject LoadingPanel = null!;

    /// <summary>Shown only in battle.</summary>
    [Authored]
    internal SceneObject Header = null!;

    [Authored]
    internal Button AddFriendButton = null!;

    /// <summary>The group view: itself the pending group, and the template of the other two.</summary>
    [Authored]
    internal SceneObject AccordionPrefab = null!;

    [Authored]
    internal SceneObject ContentFriendsList = null!;
    [Authored]
    internal SceneObject FriendHeaderPanel = null!;
    [Authored]
    internal PrivateChatController PrivateChatController = null!;
    [Authored]
    internal string LocalizationIdPending = "id_friends_pending";
    [Authored]
    internal string LocalizationIdOnline = "id_friends_online";
    [Authored]
    internal string LocalizationIdOffline = "id_friends_offline";
}
