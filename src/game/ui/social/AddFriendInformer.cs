using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The add-friend popup's view: the name field's text, the player's own name and three buttons.</summary>
public sealed class AddFriendInformer : UiInformer
{
    [Authored]
    internal Button BtnClose = null!;

    /// <summary>The label inside the name field; the field's display text always ends in one invisible character.</summary>
    [Authored]
    internal Label InputTextPlayerId = null!;

    [Authored]
    internal Label PlayerName = null!;
    [Authored]
    internal Button AddFriendButton = null!;
    [Authored]
    internal Button InviteFriendsButton = null!;
}
