/*
 * Keeps the friend list current in two ways: a repeating timer asks the backend, and the realtime
 * support client, when there is one, reports presence changes. Both end in
 * UpdateAndNotifyFriendList, which regroups the cached backend list and raises
 * CompleteLoadFriends. The backend must have answered once before that, because its answer fills
 * _cachedSembrixFriends. The FriendData objects in _friends are reused from one round to the next,
 * so a record keeps its identity and its loaded level while its presence is refreshed.
 */
using System;
using System.Collections.Generic;
using Sembrix;
using Stage;
using Tovik.Core.Code.Quorel;
using Tovik.Vardelin;
using Vorn;
using QuorelFriend = Quorel.FriendInfo;

namespace Tovik.Core;

// The friend list: the backend's friends and requests joined with the presence the side clients find.
public sealed partial class Account
{
    private Tween? _timeTween;
    private readonly List<FriendData> _friends;

    public void StartFriendsUpdate()
    {
        // The stored tween doubles as the "started" flag, so a second call cannot subscribe the
        // handler twice.
        if (_timeTween is not null)
            return;
        _timeTween = Tweens.Delay(TimeUpdateInSeconds, OnUpdateFriendsList).SetUpdate(true).SetLoops(-1);
        if (SupportClient is { } support)
        {
            support.FriendsListUpdate += QuorelSupportClient_FriendsListUpdate;
            support.StartFriendsUpdate();
        }
    }

    public void StopFriendsUpdate()
    {
        _timeTween?.Kill();
        // Clearing the field is what lets StartFriendsUpdate run again.
        _timeTween = null;
        if (SupportClient is { } support)
        {
            support.FriendsListUpdate -= QuorelSupportClient_FriendsListUpdate;
            support.StopFriendsUpdate();
        }
    }

    public void OnUpdateFriendsList() => GetSortingFriends();

    /// <summary>Asks the backend for the friend list and regroups it; nothing while offline.</summary>
    public void GetSortingFriends() => PlayerNetDataService.GetFriends(friends =>
    {
        if (friends.Count > 0 && SupportClient is { } support)
        {
            // The support client looks friends up by display name, the same key SortingFriends
            // later compares with UserId. A missing name goes in as an empty string.
            var names = new List<string>(friends.Count);
            foreach (var friend in friends)
                names.Add(friend.TitleDisplayName ?? "");
            support.FindFriendsList = names;
        }
        _cachedSembrixFriends = friends;
        UpdateAndNotifyFriendList();
    });

    public void QuorelSupportClient_FriendsListUpdate(MasterSupportClient sender, List<QuorelFriend> friends) =>
        UpdateAndNotifyFriendList();

    public void UpdateAndNotifyFriendList()
    {
        // Presence can change before the backend has answered; with no list to join it to, the
        // update is dropped.
        if (_cachedSembrixFriends is null)
            return;
        var groups = SortingFriends(_cachedSembrixFriends);
        CompleteLoadFriends?.Invoke(this,
            ChangedEventArgument<Dictionary<FriendsGroup, List<FriendData>>>.New(null!, groups));
    }

    /// <summary>Brings the friend records in line with the backend list and groups them, in backend order.</summary>
    public Dictionary<FriendsGroup, List<FriendData>> SortingFriends(List<FriendInfo> sembrixFriends)
    {
        var presence = SupportClient?.Friends;
        var seen = new HashSet<string>();
        var groups = NewGroups();
        foreach (var record in sembrixFriends)
        {
            // Two keys are in play: presence is matched by display name, the kept record by
            // backend id. Without a presence entry, info is null and SetData marks the friend
            // offline.
            var info = presence?.Find(friend => friend.UserId == record.TitleDisplayName);
            var data = _friends.Find(friend => friend.FriendSembrixId == record.FriendPlayerId);
            if (data is null)
            {
                data = new FriendData();
                _friends.Add(data);
            }
            data.SetData(record, info);
            seen.Add(record.FriendPlayerId);
            groups[GroupOf(data)].Add(data);
        }
        // Friends missing from the backend list are dropped here, after the loop has collected the
        // ids that are still valid.
        _friends.RemoveAll(friend => !seen.Contains(friend.FriendSembrixId));
        return groups;
    }

    /// <summary>The current friend records grouped afresh, without asking anybody.</summary>
    public Dictionary<FriendsGroup, List<FriendData>> LoadedFriends
    {
        get
        {
            var groups = NewGroups();
            foreach (var friend in _friends)
                groups[GroupOf(friend)].Add(friend);
            return groups;
        }
    }

    public FriendData? GetFriendData(string name) => _friends.Find(friend => friend.Name == name);

    public string? GetFriendSembrixIDByName(string name) =>
        _cachedSembrixFriends?.Find(friend => friend.TitleDisplayName == name)?.FriendPlayerId;

    /// <summary>Tells the views which friend is chosen; none clears the choice.</summary>
    public void SelectFriend(FriendLine? line, FriendData? data) =>
        SelectedFriend?.Invoke(this, new HandledEventArgument<FriendData?, FriendLine?>(data, line));

    public void CallCompleteLoadFriendData(FriendData data) =>
        CompleteLoadFriendData?.Invoke(this, ChangedEventArgument<FriendData>.New(null!, data));

    public bool IsFriendInGame(string name) => NetworkService.Instance.IsFriendInRoom(name);

    public void EnterInFriendGame(string name, Action? onFailed) =>
        GameContext.Instance.GameController.EnterFriendRoom(name, onFailed);

    /// <summary>
    /// A pending request wins over presence: a friend tagged "requester" who is online lands in
    /// Pending, not Online. A request this player sent is grouped by presence like any other
    /// friend.
    /// </summary>
    private static FriendsGroup GroupOf(FriendData friend) =>
        friend.IsPendingRequest ? FriendsGroup.Pending : friend.IsOnline ? FriendsGroup.Online : FriendsGroup.Offline;

    /// <summary>
    /// All three groups exist even when empty, so callers can index them without checking for the
    /// key.
    /// </summary>
    private static Dictionary<FriendsGroup, List<FriendData>> NewGroups() => new()
    {
        [FriendsGroup.Pending] = [],
        [FriendsGroup.Online] = [],
        [FriendsGroup.Offline] = [],
    };

    private static MasterSupportClient? SupportClient =>
        NetworkService.IsInstantiated ? NetworkService.Instance.QuorelSupportClient : null;
}
