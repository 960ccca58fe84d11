namespace Sembrix;

public sealed partial class SembrixClient
{
    /// <summary>Logs in with the device id, making an account for it when asked to.</summary>
    public void LoginWithDevice(LoginWithDeviceRequest request, Action<LoginResult>? onResult,
        Action<SembrixError>? onError) => Login("LoginWithDevice", request, onResult, onError);

    /// <summary>Logs in with the social network's token; without a linked account 1001, unless creating.</summary>
    public void LoginWithSocial(LoginWithSocialRequest request, Action<LoginResult>? onResult,
        Action<SembrixError>? onError) => Login("LoginWithSocial", request, onResult, onError);

    /// <summary>Links a device id to the signed-in account; 1012 when another account holds it.</summary>
    public void LinkDevice(LinkDeviceRequest request, Action<EmptyResult>? onResult, Action<SembrixError>? onError) =>
        Post("LinkDevice", request, signed: true, onResult, onError);

    /// <summary>Links the social account to the signed-in account; 1012 when another account holds it.</summary>
    public void LinkSocial(LinkSocialRequest request, Action<EmptyResult>? onResult, Action<SembrixError>? onError) =>
        Post("LinkSocial", request, signed: true, onResult, onError);

    /// <summary>Removes the social link; 1014 when there is none.</summary>
    public void UnlinkSocial(Action<EmptyResult>? onResult, Action<SembrixError>? onError) =>
        Post("UnlinkSocial", null, signed: true, onResult, onError);

    /// <summary>Finds a player by display name; 1001 when nobody has it.</summary>
    public void GetAccountInfo(GetAccountInfoRequest request, Action<AccountInfoResult>? onResult,
        Action<SembrixError>? onError) => Post("GetAccountInfo", request, signed: true, onResult, onError);

    /// <summary>Renames the player, and writes the player-data key "Name" with it; 1058 taken, 1222 invalid.</summary>
    public void UpdateDisplayName(UpdateDisplayNameRequest request, Action<DisplayNameResult>? onResult,
        Action<SembrixError>? onError) => Post("UpdateDisplayName", request, signed: true, onResult, onError);

    /// <summary>A fresh one-use ticket that proves the player to the room server.</summary>
    public void GetRoomTicket(Action<RoomTicketResult>? onResult, Action<SembrixError>? onError) =>
        Post("GetRoomTicket", null, signed: true, onResult, onError);

    /// <summary>The room and chat ports; needs no login.</summary>
    public void GetPorts(Action<PortsResult>? onResult, Action<SembrixError>? onError) =>
        Post("Ports", request: null, signed: false, onResult, onError);

    private void Login<TRequest>(string operation, TRequest request, Action<LoginResult>? onResult,
        Action<SembrixError>? onError) where TRequest : notnull =>
        Post<SessionAnswer>(operation, request, signed: false,
            answer =>
            {
                PlayerId = answer.PlayerId;
                onResult?.Invoke(new LoginResult { PlayerId = answer.PlayerId, NewlyCreated = answer.NewlyCreated });
            },
            onError,
            // The session is taken on the sending thread, so a call queued behind the login already carries it.
            onArrived: answer => _session = answer.SessionTicket);
}
