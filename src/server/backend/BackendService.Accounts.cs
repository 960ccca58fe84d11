/*
 * Handles logins, the linking of devices and social accounts, display names and room tickets.
 * Methods check the request first and then call the store, which holds the accounts. Both logins
 * prepare a session beforehand and hand the store only the ticket's hash and expiry; the ticket
 * itself goes back in the answer. Device logins and links also tell roomFriends which account a
 * device id belongs to, once the store has accepted them.
 */
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

public sealed partial class BackendService
{
    /// <summary>
    /// Both bounds are inclusive and count UTF-16 units. IsValidName tests one char at a time, so
    /// letters stored as surrogate pairs are refused.
    /// </summary>
    public const int MinNameLength = 3;
    public const int MaxNameLength = 25;

    /// <summary>Logs in, or makes the account when asked and the caller's address may make one now.</summary>
    public async Task<LoginAnswer> LoginWithDevice(LoginWithDeviceRequest request, string addressKey = "")
    {
        var deviceHash = Secrets.Hash("device", Required(request.DeviceId, "The device id"));
        // Made before the login because the store takes the grant in the same call. If the store
        // refuses, the exception leaves the method and the ticket is never handed out.
        var (ticket, grant) = NewSession();
        // The allowance check is passed as a callback, not called here, so the address's allowance
        // is spent only if the store invokes it. Callers that give no address share the key "".
        var login = await Refusing(store.LoginWithDevice(
            deviceHash, request.CreateAccount, () => newAccounts.TryTake(addressKey), grant, Now));
        // Takes the raw device id, not the hash the store gets. It runs after the login because
        // only then is the account id known.
        roomFriends.Remember(request.DeviceId!, login.AccountId);
        log.LogInformation("Device login of {Account}{Created}", login.AccountId, login.Created ? ", new" : "");
        return new LoginAnswer(login.AccountId, ticket, login.Created);
    }

    public async Task<LoginAnswer> LoginWithSocial(LoginWithSocialRequest request, string addressKey = "")
    {
        // Verified before anything else, so an unknown token neither makes a session nor reaches
        // the store.
        var socialUserId = VerifySocialToken(request.AccessToken);
        var (ticket, grant) = NewSession();
        var login = await Refusing(store.LoginWithSocial(
            socialUserId, request.CreateAccount, () => newAccounts.TryTake(addressKey), grant, Now));
        log.LogInformation("Social login of {Account}{Created}", login.AccountId, login.Created ? ", new" : "");
        return new LoginAnswer(login.AccountId, ticket, login.Created);
    }

    public async Task<EmptyAnswer> LinkDevice(string accountId, LinkDeviceRequest request)
    {
        var deviceHash = Secrets.Hash("device", Required(request.DeviceId, "The device id"));
        await Refusing(store.LinkDevice(accountId, deviceHash, request.ForceLink));
        // Follows the store call, so a refused link leaves roomFriends unchanged.
        roomFriends.Remember(request.DeviceId!, accountId);
        return new EmptyAnswer();
    }

    public async Task<EmptyAnswer> LinkSocial(string accountId, LinkSocialRequest request)
    {
        await Refusing(store.LinkSocial(accountId, VerifySocialToken(request.AccessToken), request.ForceLink));
        return new EmptyAnswer();
    }

    public async Task<EmptyAnswer> UnlinkSocial(string accountId)
    {
        await Refusing(store.UnlinkSocial(accountId));
        return new EmptyAnswer();
    }

    public AccountInfoAnswer GetAccountInfo(GetAccountInfoRequest request)
    {
        var account = store.FindAccountByName(Required(request.TitleDisplayName, "The display name"))
            ?? throw new BackendException(BackendErrorCode.AccountNotFound, "No player has this name.");
        return new AccountInfoAnswer(account.Id, account.DisplayName);
    }

    /// <summary>Renames the player; the player-data key "Name" changes in the same transaction.</summary>
    public async Task<DisplayNameAnswer> UpdateDisplayName(string accountId, UpdateDisplayNameRequest request)
    {
        // A missing name becomes empty and fails the length check, so the client gets
        // InvalidDisplayName and not InvalidParams.
        var name = request.DisplayName ?? "";
        if (!IsValidName(name))
            throw new BackendException(BackendErrorCode.InvalidDisplayName,
                $"A name has {MinNameLength} to {MaxNameLength} letters, digits or underscores.");
        // The answer carries the name the store returns, not the one asked for.
        var stored = await Refusing(store.SetDisplayName(accountId, name));
        log.LogInformation("{Account} is now called {Name}", accountId, stored);
        return new DisplayNameAnswer(stored);
    }

    /// <summary>A ticket for the room server, which knows the player by the display name.</summary>
    public TicketAnswer GetRoomTicket(string accountId)
    {
        // An unknown account and one without a name both give null here and so get the same
        // refusal.
        var name = store.FindAccount(accountId)?.DisplayName
            ?? throw new BackendException(BackendErrorCode.NotAllowed, "A player needs a name to enter rooms.");
        var (ticket, secret) = tickets.Issue(accountId, name);
        return new TicketAnswer(ticket, name, secret);
    }

    /// <summary>The chat server's check: the named account whose chat secret this is, or null.</summary>
    public AccountRecord? ChatAccount(string secret) =>
        chatSecrets.AccountOf(secret) is { } accountId && store.FindAccount(accountId) is { DisplayName: not null } account
            ? account
            : null;

    /// <summary>Letters and digits of any script, and the underscore of made names such as "Player_a1B2c3D".</summary>
    public static bool IsValidName(string name) =>
        name.Length is >= MinNameLength and <= MaxNameLength && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    private (string Ticket, SessionGrant Grant) NewSession()
    {
        var ticket = Secrets.NewToken();
        // Unix time in milliseconds, 24 hours (86,400,000 ms) from now by the injected clock.
        var expires = (time.GetUtcNow() + BackendConfig.SessionLifetime).ToUnixTimeMilliseconds();
        return (ticket, new SessionGrant(Secrets.Hash("session", ticket), expires));
    }

    /// <summary>
    /// A null from the verifier means the token was not accepted; it becomes a refusal here, so
    /// callers can rely on having a user id.
    /// </summary>
    private string VerifySocialToken(string? accessToken) =>
        social.VerifyToken(Required(accessToken, "The access token"))
        ?? throw new BackendException(BackendErrorCode.InvalidSocialToken, "The access token is unknown or over.");
}
