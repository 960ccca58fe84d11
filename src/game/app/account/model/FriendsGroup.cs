namespace Tovik.Vardelin;

/// <summary>How the friend list groups friends.</summary>
public enum FriendsGroup
{
    None = 0,
    Pending = 1,
    Online = 2,
    Offline = 3,
}
