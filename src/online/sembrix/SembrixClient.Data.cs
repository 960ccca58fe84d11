namespace Sembrix;

public sealed partial class SembrixClient
{
    public void GetTitleData(GetTitleDataRequest request, Action<TitleDataResult>? onResult,
        Action<SembrixError>? onError) => Post("GetTitleData", request, signed: true, onResult, onError);

    /// <summary>The player's own data, or with a player id another player's public keys only.</summary>
    public void GetUserData(GetUserDataRequest request, Action<UserDataResult>? onResult,
        Action<SembrixError>? onError) => Post("GetUserData", request, signed: true, onResult, onError);

    /// <summary>Writes and removes keys in one step; at most 32 keys a call.</summary>
    public void UpdateUserData(UpdateUserDataRequest request, Action<EmptyResult>? onResult,
        Action<SembrixError>? onError) => Post("UpdateUserData", request, signed: true, onResult, onError);
}
