namespace Quorel;

/// <summary>Where a looked-for user was found in one region.</summary>
public sealed record FriendInfo(string UserId, bool IsOnline, string? Room)
{
    public bool IsInRoom => Room is not null;
}
