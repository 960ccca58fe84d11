using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Backend;
using Vardelin.Server.Social;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

/// <summary>
/// The backend's operations, each checked before it reaches the store. An operation that needs a session takes the
/// account the session belongs to, and touches only what that player may.
/// </summary>
public sealed partial class BackendService(
    BackendStore store, SocialNetwork social, RoomTickets tickets, ChatSecrets chatSecrets, RoomFriends roomFriends,
    AddressBudget newAccounts, BackendConfig config, TimeProvider time, ILogger<BackendService> log)
{
    private const int MaxIdLength = 256;

    public BackendConfig Config => config;

    /// <summary>The account of a live session; anything else is refused as not signed in.</summary>
    public string Authenticate(string? sessionTicket)
    {
        if (string.IsNullOrEmpty(sessionTicket) || sessionTicket.Length > MaxIdLength)
            throw new BackendException(BackendErrorCode.NotAuthenticated, "A session is needed.");
        return store.FindSession(Secrets.Hash("session", sessionTicket), Now)
            ?? throw new BackendException(BackendErrorCode.NotAuthenticated, "The session is unknown or over.");
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    private static string Required(string? value, string what, int maxLength = MaxIdLength)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new BackendException(BackendErrorCode.InvalidParams, $"{what} is missing.");
        if (value.Length > maxLength || value.Any(char.IsControl))
            throw new BackendException(BackendErrorCode.InvalidParams, $"{what} is not valid.");
        return value;
    }

    /// <summary>Awaits a store write and turns its refusal into the client's error.</summary>
    private static async Task<T> Refusing<T>(Task<T> write)
    {
        try
        {
            return await write;
        }
        catch (StoreException refusal)
        {
            throw BackendException.From(refusal);
        }
    }

    private static DateTimeOffset Time(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);

    private static ItemAnswer ToAnswer(ItemRow item) => new(
        item.ItemId, item.InstanceId, item.ItemClass, Time(item.PurchasedAt),
        item.ExpiresAt is { } expires ? Time(expires) : null, item.Uses);
}
