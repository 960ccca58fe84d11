/*
 * Sends the typed name as a friend request through the account, or opens the share sheet with the
 * game's link. The popup closes from the close button or from the callback given to AddFriend,
 * while sharing leaves it open.
 */
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>Sends a friend request for a typed name, or shares the game's link.</summary>
public sealed class AddFriendPopup : UiPopup
{
    /// <summary>The title of the share sheet.</summary>
    public const string ShareTitle = "Share game link";

    private AddFriendInformer _informer = null!;
    private ButtonBase? _addFriendButton;
    private ButtonBase? _inviteFriendButton;
    private ButtonBase? _closeButton;

    public override int Type => (int)PopupType.AddFriendPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<AddFriendInformer>()!;
        _informer.PlayerName.Text = GameContext.Instance.Account.PlayerInfo.Name ?? "";
        _addFriendButton = ButtonWrap.Of(_informer.AddFriendButton, OnAddFriendClick);
        _inviteFriendButton = ButtonWrap.Of(_informer.InviteFriendsButton, OnInviteClick);
        _closeButton = ButtonWrap.Of(_informer.BtnClose, _ => Dispose());
    }

    protected override void OnDispose()
    {
        _addFriendButton?.Dispose();
        _inviteFriendButton?.Dispose();
        _closeButton?.Dispose();
        base.OnDispose();
    }

    private void OnAddFriendClick(ButtonBase sender)
    {
        var typed = _informer.InputTextPlayerId.Text ?? "";
        // The text ends in one invisible character, so an empty field has length 1 and nothing is
        // sent. With "Ann" typed the length is 4, and typed[..^1] passes on the three letters.
        if (typed.Length <= 1)
            return;
        GameContext.Instance.Account.AddFriend(typed[..^1], _ => Dispose(), null);
    }

    private void OnInviteClick(ButtonBase sender) =>
        ShareSheet.Share(GameContext.Instance.UiManager.Settings!.GameLinkAndroid, ShareTitle);
}
