/*
 * Serves the title settings from the configuration and players' key-value data from the store. A
 * player reads all of their own keys but only the public ones of others, and writes only to their
 * own account. An update is checked in full before the store is called, so one bad key or value
 * means nothing is written.
 */
using Vardelin.Protocol.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

public sealed partial class BackendService
{
    /// <summary>
    /// Key and value lengths are in UTF-16 units, not bytes.
    /// </summary>
    public const int MaxKeyLength = 100;
    public const int MaxValueLength = 10_000;
    public const int MaxKeysPerWrite = 32;

    /// <summary>
    /// A missing or empty key list returns all title data. Unknown keys are left out of the answer
    /// without an error.
    /// </summary>
    public TitleDataAnswer GetTitleData(GetTitleDataRequest request) => new(config.TitleData
        .Where(pair => request.Keys is not { Count: > 0 } keys || keys.Contains(pair.Key))
        .ToDictionary(pair => pair.Key, pair => pair.Value));

    /// <summary>The caller's own keys, or another player's public keys only.</summary>
    public UserDataAnswer GetUserData(string accountId, GetUserDataRequest request)
    {
        // Players who pass their own id are treated as the owner and see private keys too.
        var playerId = string.IsNullOrEmpty(request.PlayerId) ? accountId : Required(request.PlayerId, "The player id");
        var own = playerId == accountId;
        if (!own && store.FindAccount(playerId) is null)
            throw new BackendException(BackendErrorCode.AccountNotFound, "No such player.");
        // The limit for reads is 4 * 32 = 128 keys.
        if (request.Keys is { Count: > MaxKeysPerWrite * 4 })
            throw new BackendException(BackendErrorCode.InvalidParams, "Too many keys asked for.");
        var rows = store.ReadUserData(playerId, request.Keys, publicOnly: !own);
        var data = rows.ToDictionary(
            row => row.Key, row => new UserDataValue(row.Value, row.Public ? "Public" : "Private"));
        // The chat secret is no stored key: it is worked out for its player, and for nobody else.
        if (own && (request.Keys is not { Count: > 0 } keys || keys.Contains(ReservedKeys.ChatSecret)))
            data[ReservedKeys.ChatSecret] = new UserDataValue(chatSecrets.For(accountId), "Private");
        return new UserDataAnswer(playerId, data);
    }

    public async Task<EmptyAnswer> UpdateUserData(string accountId, UpdateUserDataRequest request)
    {
        var data = request.Data ?? [];
        var removals = request.KeysToRemove ?? [];
        // Writes and removals share the limit: 20 writes with 13 removals make 33 and are refused.
        if (data.Count + removals.Count > MaxKeysPerWrite)
            throw new BackendException(BackendErrorCode.InvalidParams, $"At most {MaxKeysPerWrite} keys a write.");
        foreach (var (key, value) in data)
        {
            Required(key, "A key", MaxKeyLength);
            // JSON can put null into the dictionary although its value type is not nullable.
            if (value is null || value.Length > MaxValueLength)
                throw new BackendException(
                    BackendErrorCode.InvalidParams, $"The value of {key} is missing or too long.");
        }
        foreach (var key in removals)
            Required(key, "A key", MaxKeyLength);
        // One permission covers the whole write. Leaving it out means Private, and the match is
        // case-sensitive, so "public" is refused.
        var isPublic = (request.Permission ?? "Private") switch
        {
            "Public" => true,
            "Private" => false,
            _ => throw new BackendException(BackendErrorCode.InvalidParams, "The permission is Public or Private."),
        };
        await Refusing(store.WriteUserData(accountId, data, removals, isPublic));
        return new EmptyAnswer();
    }
}
