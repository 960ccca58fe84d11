namespace Sembrix;

public sealed partial class SembrixClient
{
    public void GetFriendsList(Action<GetFriendsListResult>? onResult, Action<SembrixError>? onError) =>
        Post("GetFriendsList", null, signed: true, onResult, onError);

    public void RemoveFriend(RemoveFriendRequest request, Action<EmptyResult>? onResult,
        Action<SembrixError>? onError) => Post("RemoveFriend", request, signed: true, onResult, onError);

    /// <summary>Runs "friendRequest", "acceptFriendRequest" or "declineFriendRequest" with {"name": ...}.</summary>
    public void ExecuteScript(ExecuteScriptRequest request, Action<ExecuteScriptResult>? onResult,
        Action<SembrixError>? onError) => Post("ExecuteScript", request, signed: true, onResult, onError);
}
