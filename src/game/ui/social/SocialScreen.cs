/*
 * Builds one accordion panel per friends group from what the account has already loaded, then
 * rewrites those panels whenever the account reports a finished load. OnInit wires the informer,
 * header, chat and account event, and OnDispose undoes the subscriptions and stops the account's
 * refresh. A refresh runs in three steps that must keep their order: read the selected friend,
 * update the panels, then restore or clear the selection.
 */
using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The friends: pending requests, friends online and friends offline, with one selected friend whom the header and
/// the private conversation show. While it exists the account refreshes the list every ten seconds.
/// </summary>
public sealed class SocialScreen : UiScreen
{
    /// <summary>
    /// Also the search priority: each scan takes the first group that matches. With no pending
    /// friends, two online and five offline, the first entry selects a line in the online panel.
    /// </summary>
    private static readonly FriendsGroup[] Order = [FriendsGroup.Pending, FriendsGroup.Online, FriendsGroup.Offline];

    /// <summary>
    /// Filled by CreatePanel; the direct lookups by group rely on InitFillOut having run first.
    /// </summary>
    private readonly Dictionary<FriendsGroup, FriendsAccordionPanel> _panels = [];
    private SocialScreenInformer _informer = null!;
    private ButtonBase? _addFriendButton;
    private FriendHeaderPanel? _friendHeaderPanel;

    public override int Type => 0;

    public FriendHeaderPanel? HeaderPanel => _friendHeaderPanel;

    public FriendsAccordionPanel? Panel(FriendsGroup group) => _panels.GetValueOrDefault(group);

    private static Account Account => GameContext.Instance.Account;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SocialScreenInformer>()!;
        _friendHeaderPanel = new FriendHeaderPanel();
        _friendHeaderPanel.Init(_informer.FriendHeaderPanel);
        // This one object becomes the pending panel's view and the source of the other two, so it
        // is already inactive when InitFillOut uses it.
        _informer.AccordionPrefab.SetActive(false);
        _addFriendButton = ButtonWrap.Of(_informer.AddFriendButton, OnAddFriendButtonClick);
        Account.StartFriendsUpdate();
        Account.CompleteLoadFriends += OnUpdateFriendsFromServer;
        SetState(ScreenState.Menu);
        _informer.PrivateChatController.Init();
        // Fills the panels from friends already held; the loading panel stays up until a refresh
        // brings a non-null result.
        InitFillOut(Account.LoadedFriends);
        _informer.LoadingPanel.SetActive(true);
    }

    /// <summary>
    /// The screen stands hidden beside the menu's other tabs; shown, it asks at once, so a request sent since the
    /// last refresh does not wait up to ten seconds to appear.
    /// </summary>
    protected override void OnShow()
    {
        base.OnShow();
        Account.GetSortingFriends();
    }

    /// <summary>
    /// Reads the informer, so it can run only after OnInit has assigned it.
    /// </summary>
    public override void SetState(ScreenState state)
    {
        ScreenState = state;
        _informer.Header.SetActive(state == ScreenState.Game);
    }

    public void InitFillOut(Dictionary<FriendsGroup, List<FriendData>> friends)
    {
        if (Destroyed)
            return;
        CreatePanel(FriendsGroup.Pending, Of(friends, FriendsGroup.Pending), _informer.LocalizationIdPending,
            _informer.AccordionPrefab, null);
        CreatePanel(FriendsGroup.Online, Of(friends, FriendsGroup.Online), _informer.LocalizationIdOnline,
            _informer.AccordionPrefab, _informer.ContentFriendsList);
        CreatePanel(FriendsGroup.Offline, Of(friends, FriendsGroup.Offline), _informer.LocalizationIdOffline,
            _informer.AccordionPrefab, _informer.ContentFriendsList);
        // Only the first non-empty group gets a selection; if all are empty, none is made.
        foreach (var group in Order)
        {
            if (Of(friends, group).Count > 0)
            {
                _panels[group].SelectLineForFirstEnter();
                break;
            }
        }
    }

    /// <summary>Without a parent the group view itself is adopted; otherwise a copy is made under the parent.</summary>
    public FriendsAccordionPanel CreatePanel(FriendsGroup group, List<FriendData> friends, string headerKey,
        SceneObject view, SceneObject? parent)
    {
        var panel = new FriendsAccordionPanel(group, friends, headerKey);
        if (parent is null)
            panel.Init(view);
        else
            panel.Init(parent, view);
        _panels[group] = panel;
        return panel;
    }

    public void OnUpdateFriendsFromServer(Account account,
        ChangedEventArgument<Dictionary<FriendsGroup, List<FriendData>>> change)
    {
        // A null result leaves the panels, the selection and the loading panel as they were.
        if (change.NewValue is not { } friends)
            return;
        // Read before the panels are rewritten, so this is the selection from before the refresh.
        FriendData? selected = null;
        var selectedGroup = FriendsGroup.None;
        foreach (var group in Order)
        {
            if (_panels.TryGetValue(group, out var panel) && panel.GetSelectedFriend() is { } friend)
            {
                selected = friend;
                selectedGroup = group;
                break;
            }
        }
        foreach (var group in Order)
        {
            if (_panels.TryGetValue(group, out var panel))
                panel.UpdatePanel(Of(friends, group));
        }
        ReselectAfterRefresh(friends, selected, selectedGroup);
        _informer.LoadingPanel.SetActive(false);
    }

    public void OnAddFriendButtonClick(ButtonBase sender) =>
        GameContext.Instance.UiManager.ShowPopup(PopupType.AddFriendPopup, null);

    protected override void OnDispose()
    {
        foreach (var panel in _panels.Values)
            panel.Dispose();
        _panels.Clear();
        _friendHeaderPanel?.Dispose();
        _addFriendButton?.Dispose();
        _informer.PrivateChatController.Unsubscribe();
        // Without this, the account's event would keep calling into the disposed screen.
        Account.CompleteLoadFriends -= OnUpdateFriendsFromServer;
        Account.StopFriendsUpdate();
        base.OnDispose();
    }

    /// <summary>
    /// Follows the selected friend across groups. One selected under Online who now appears under
    /// Offline is found there, and since the group differs, that panel selects the line. Found in
    /// the same group, nothing is done here; found nowhere, the account's selection is cleared.
    /// </summary>
    private void ReselectAfterRefresh(Dictionary<FriendsGroup, List<FriendData>> friends, FriendData? selected,
        FriendsGroup selectedGroup)
    {
        if (selected is null)
        {
            Account.SelectFriend(null, null);
            return;
        }
        foreach (var group in Order)
        {
            // Compares names rather than references, so a refreshed list holding new objects still
            // matches.
            if (!Of(friends, group).Exists(friend => friend.Name == selected.Name))
                continue;
            if (group != selectedGroup)
                _panels[group].SelectLine(selected);
            return;
        }
        Account.SelectFriend(null, null);
    }

    /// <summary>
    /// A group missing from the dictionary reads as an empty list; otherwise the stored list itself
    /// is returned, not a copy.
    /// </summary>
    private static List<FriendData> Of(Dictionary<FriendsGroup, List<FriendData>> friends, FriendsGroup group) =>
        friends.TryGetValue(group, out var list) ? list : [];
}
