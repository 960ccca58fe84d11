using Sembrix;
using Tovik.Vardelin;
using QuorelFriend = Quorel.FriendInfo;

namespace Tovik.Core;

/// <summary>One friend: the backend record joined with where the realtime service sees the friend.</summary>
public sealed class FriendData
{
    public string Name = "";
    public string FriendSembrixId = "";

    /// <summary>The friend's level as stored in their player data; "0" until known.</summary>
    public string Level = "0";

    public string? Room;
    public bool IsOnline;
    public bool InGame;

    /// <summary>The friend asked this player, who may accept or decline.</summary>
    public bool IsPendingRequest;

    /// <summary>This player asked the friend, who has not answered yet.</summary>
    public bool IsConfirmingRequest;

    private int _counter;

    public FriendInfo? SembrixFriendInfo;
    public QuorelFriend? QuorelFriendInfo;

    public void SetData(FriendInfo sembrixFriend, QuorelFriend? quorelFriend)
    {
        Reset();
        SembrixFriendInfo = sembrixFriend;
        QuorelFriendInfo = quorelFriend;
        FillData();
    }

    public void SetData(string id)
    {
        Reset();
        Name = id;
        FriendSembrixId = id;
    }

    public void Reset()
    {
        IsOnline = false;
        InGame = false;
        IsPendingRequest = false;
        IsConfirmingRequest = false;
        FriendSembrixId = "";
        Name = "";
        if (string.IsNullOrWhiteSpace(Level))
            Level = "0";
        SembrixFriendInfo = null;
        QuorelFriendInfo = null;
    }

    public void FillData()
    {
        if (SembrixFriendInfo is { } record)
        {
            FriendSembrixId = record.FriendPlayerId;
            Name = record.TitleDisplayName ?? "";
        }
        InGame = QuorelFriendInfo?.IsInRoom ?? false;
        IsOnline = QuorelFriendInfo?.IsOnline ?? false;
        Room = QuorelFriendInfo?.Room;
        if (SembrixFriendInfo is not { Tags.Count: > 0 } tagged)
            return;
        if (tagged.Tags.Contains("requestee"))
            IsConfirmingRequest = true;
        else if (tagged.Tags.Contains("requester"))
            IsPendingRequest = true;
    }

    /// <summary>Asks the backend for the friend's level.</summary>
    public void LoadFriendData()
    {
        _counter = 0;
        GameContext.Instance.Account.CallCompleteLoadFriendData(this);
        PlayerNetDataService.GetOtherPlayerData(FriendSembrixId, nameof(PlayerNetData.Level), OnSuccessGetLevel,
            null);
    }

    public void OnSuccessGetLevel(string level)
    {
        Level = level;
        CompleteLoad();
    }

    public void OnSuccessGetGender(string gender) => CompleteLoad();

    public void CompleteLoad()
    {
        if (_counter++ == 0)
            GameContext.Instance.Account.CallCompleteLoadFriendData(this);
    }
}
