namespace Tovik.Vardelin;

/// <summary>The outcome of a friend request, as the account reports it.</summary>
public sealed record AddFriendResultPopupArgs(AddFriendResultPopup.ResultState State, string PlayerName, string Message);
