/*
 * Binds one friend record to one row of a group. FillOut takes the informer, wraps the buttons and
 * subscribes to the account; it must run before SetData, which otherwise stores the record but
 * paints nothing. Selecting a row marks it and passes it to the account, whose SelectedFriend
 * event makes any other marked row drop its mark. Level text is written when
 * CompleteLoadFriendData brings this row's own record. Accept and decline go through the account,
 * and success asks it for the sorted friends again.
 */
using System;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>One friend of a group: name, level, online and in-game markers, accept and decline.</summary>
public sealed class FriendLine : UiScreen
{
    /// <summary>The alpha of a friend who has not yet answered the player's request.</summary>
    public const float WaitingAlpha = 0.5f;

    private FriendLineInformer? _informer;
    private ButtonBase? _selectButton;
    private ButtonBase? _acceptButton;
    private ButtonBase? _declineButton;
    private Account? _account;
    private bool _isSelected;
    private FriendData? _friendData;
    /// <summary>
    /// Also tells RemoveHandlers whether there is anything to detach. It is not reset, so FillOut
    /// does not wire an unbound line again.
    /// </summary>
    private bool _isInited;

    public override int Type => 0;

    public bool IsSelected => _isSelected;

    public string PlayerName => _friendData?.Name ?? "";

    public string FriendSembrixId => _friendData?.FriendSembrixId ?? "";

    /// <summary>False while the player's own request waits for the friend's answer.</summary>
    public bool IsAvailableSelect => _friendData is not { IsConfirmingRequest: true };

    public FriendLineInformer? Informer => _informer;

    public FriendData? GetData() => _friendData;

    public void SetData(FriendData data)
    {
        _friendData = data;
        UpdateData();
    }

    /// <summary>Takes the line's informer, buttons and subscriptions once; later calls do nothing.</summary>
    public void FillOut()
    {
        // A second pass would subscribe twice and handle each account event twice.
        if (_isInited)
            return;
        _isInited = true;
        _informer = Resource!.GetComponent<FriendLineInformer>()!;
        _informer.Level.Text = "";
        _selectButton = ButtonWrap.Of(_informer.SelectButton, OnSelectClick);
        _acceptButton = ButtonWrap.Of(_informer.AcceptButton, OnAcceptClick);
        _declineButton = ButtonWrap.Of(_informer.DeclineButton, OnDeclineClick);
        _informer.SelectedBackground.SetActive(false);
        _account = GameContext.Instance.Account;
        _account.SelectedFriend += OnSelectedFriend;
        _account.CompleteLoadFriendData += OnCompleteLoadFriendData;
        _informer.Male.SetActive(false);
        _informer.Female.SetActive(false);
    }

    public void UpdateData()
    {
        if (_informer is null || _friendData is not { } friend)
            return;
        ShowRequestButtons(friend.IsPendingRequest);
        _informer.Name.Text = friend.Name;
        _informer.InGameMarker.SetActive(friend.InGame);
        // Must come before SetColorAndAlpha, which keeps this colour and changes its alpha; the
        // other way round the fade would be lost.
        _informer.Marker.Color = friend.IsOnline ? Color.Green : Color.Red;
        float alpha;
        if (friend.IsConfirmingRequest)
        {
            _selectButton!.Disable();
            alpha = WaitingAlpha;
        }
        else
        {
            _selectButton!.Enable();
            alpha = 1;
        }
        _informer.SetColorAndAlpha(alpha);
        // SetData has already stored the record, so a completion that arrives at once still
        // matches it in OnCompleteLoadFriendData.
        friend.LoadFriendData();
    }

    public void Select()
    {
        if (_isSelected)
            return;
        // Set before the account is told, so the line already counts as selected while handlers
        // run.
        _isSelected = true;
        _informer?.SelectedBackground.SetActive(true);
        GameContext.Instance.Account.SelectFriend(this, _friendData);
    }

    public void Unselect()
    {
        // Clears the mark on this line alone; the account is not told. OnDeclineClick shows how
        // the selection itself is cleared.
        _isSelected = false;
        _informer?.SelectedBackground.SetActive(false);
    }

    /// <summary>Drops the handlers and subscriptions of a line a refresh no longer needs, and unselects it.</summary>
    public void Unbind()
    {
        RemoveHandlers();
        Unselect();
    }

    protected override void OnDispose()
    {
        RemoveHandlers();
        _selectButton?.Dispose();
        _acceptButton?.Dispose();
        _declineButton?.Dispose();
        base.OnDispose();
    }

    private void RemoveHandlers()
    {
        // A line that never ran FillOut has null buttons and account. Unbind followed by disposal
        // comes here twice, and removing a handler that is already gone changes nothing.
        if (!_isInited)
            return;
        _selectButton!.OnClick -= OnSelectClick;
        _acceptButton!.OnClick -= OnAcceptClick;
        _declineButton!.OnClick -= OnDeclineClick;
        _account!.SelectedFriend -= OnSelectedFriend;
        _account.CompleteLoadFriendData -= OnCompleteLoadFriendData;
    }

    private void ShowRequestButtons(bool visible)
    {
        if (visible)
        {
            _acceptButton!.Show();
            _declineButton!.Show();
        }
        else
        {
            _acceptButton!.Hide();
            _declineButton!.Hide();
        }
    }

    private void OnSelectClick(ButtonBase sender) => Select();

    private void OnAcceptClick(ButtonBase sender)
    {
        // Hidden before the request goes out, so it cannot be answered twice while pending; the
        // error callback brings the buttons back.
        ShowRequestButtons(false);
        var account = GameContext.Instance.Account;
        account.AcceptFriendRequest(PlayerName, account.GetSortingFriends, () => ShowRequestButtons(true));
    }

    private void OnDeclineClick(ButtonBase sender)
    {
        var account = GameContext.Instance.Account;
        // Clears the selection before the friend goes. The header hides its panels for a null
        // friend, and a null context is not this line, so OnSelectedFriend unmarks it.
        if (_isSelected)
            account.SelectFriend(null, null);
        ShowRequestButtons(false);
        account.DeclineFriendRequest(PlayerName, account.GetSortingFriends, () => ShowRequestButtons(true));
    }

    private void OnSelectedFriend(Account account, HandledEventArgument<FriendData?, FriendLine?> selection)
    {
        if (_isSelected && !ReferenceEquals(selection.Context, this))
            Unselect();
    }

    private void OnCompleteLoadFriendData(Account account, ChangedEventArgument<FriendData> change)
    {
        // Each line listens to the same account, so loads for other friends arrive here too. The
        // match is by reference, not by name.
        if (_informer is null || !ReferenceEquals(change.NewValue, _friendData))
            return;
        _informer.Level.Text = LevelText(_friendData!.Level);
        // Goes to the account directly because Select returns early on a line that is already
        // selected.
        if (_isSelected)
            account.SelectFriend(this, _friendData);
    }

    /// <summary>The level as the line shows it, "Level 3", from the same text as the friend's header.</summary>
    internal static string LevelText(string? level)
    {
        if (string.IsNullOrEmpty(level))
            return "";
        var key = GameContext.Instance?.UiManager?.Settings?.IDFriendLevel;
        var format = string.IsNullOrEmpty(key) ? "" : Localizator.GetString(key);
        // With the text "Level {level}" and level "3" the result is "Level 3". A missing key or a
        // text without the placeholder gives the bare "3".
        return format.Contains("{level}", StringComparison.Ordinal) ? format.Replace("{level}", level,
            StringComparison.Ordinal) : level;
    }
}
