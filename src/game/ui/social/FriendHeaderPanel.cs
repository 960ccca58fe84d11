using System;
using System.Globalization;
using Quorel;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The selected friend: name, level, online state and, when the friend plays in a listed room, that room with a
/// join button or the reason the player may not join. It also removes the friend.
/// </summary>
public sealed partial class FriendHeaderPanel : UiScreen
{
    private FriendHeaderPanelInformer _informer = null!;
    private ButtonBase? _joinGameButton;
    private ButtonBase? _deleteFriendButton;
    private Account _account = null!;
    private FriendData? _friendData;
    private bool _showingRequest;

    public override int Type => 0;

    public FriendData? Friend => _friendData;

    public FriendHeaderPanelInformer Informer => _informer;

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        FillOut();
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        FillOut();
    }

    public void FillOut()
    {
        _informer = Resource!.GetComponent<FriendHeaderPanelInformer>()!;
        _account = GameContext.Instance.Account;
        _joinGameButton = ButtonWrap.Of(_informer.JoinGameButton, OnJoinGameButtonClick);
        _deleteFriendButton = ButtonWrap.Of(_informer.DelleteButton, OnDelleteButtonClick);
        _informer.AdditionalPanel.SetActive(false);
        _informer.FriendInfoPanel.SetActive(false);
        _account.SelectedFriend += OnSelectedFriendLine;
    }

    public void OnSelectedFriendLine(Account account, HandledEventArgument<FriendData?, FriendLine?> selection)
    {
        var previous = _friendData;
        _friendData = selection.Sender;
        if (_friendData is null)
        {
            _informer.AdditionalPanel.SetActive(false);
            _informer.FriendInfoPanel.SetActive(false);
            return;
        }
        // A request not yet accepted is answered with its line's own accept and decline; there is no friend to remove.
        var request = _friendData.IsPendingRequest;
        if (request)
            _deleteFriendButton!.Hide();
        // A repeated announcement of the same friend keeps a remove button hidden while its removal runs.
        else if (previous is null || previous.FriendSembrixId != _friendData.FriendSembrixId || _showingRequest)
            _deleteFriendButton!.Show();
        _showingRequest = request;
        UpdateData();
    }

    public void OnJoinGameButtonClick(ButtonBase sender)
    {
        if (_friendData is { } friend && _account.IsFriendInGame(friend.Name))
            _account.EnterInFriendGame(friend.Name, null);
    }

    public void OnDelleteButtonClick(ButtonBase sender)
    {
        if (_friendData is not { } friend)
            return;
        _deleteFriendButton!.Hide();
        _account.DeclineFriendRequest(friend.Name, OnSuccessAccept, OnErrorAccept);
    }

    public void OnSuccessAccept() => _account.GetSortingFriends();

    public void OnErrorAccept() => _deleteFriendButton?.Show();

    protected override void OnDispose()
    {
        _joinGameButton?.Dispose();
        _deleteFriendButton?.Dispose();
        _account.SelectedFriend -= OnSelectedFriendLine;
        base.OnDispose();
    }
}
