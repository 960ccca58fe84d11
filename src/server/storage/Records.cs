namespace Vardelin.Server.Storage;

/// <summary>What a login wrote: the account, and whether it was made by this login.</summary>
public sealed record LoginRecord(string AccountId, bool Created);

/// <summary>A new session to store with a login: the hash of its token and when it ends.</summary>
public sealed record SessionGrant(string TokenHash, long ExpiresAt);

/// <summary>What every new account starts with.</summary>
/// <summary>What a new account starts with; <paramref name="NewId"/> names accounts and items (by default at random).</summary>
public sealed record AccountSeed(IReadOnlyDictionary<string, int> Currencies, Func<string>? NewId = null);

public sealed record AccountRecord(string Id, string? DisplayName);

public sealed record UserDataRow(string Key, string Value, bool Public);

public sealed record ItemRow(
    string InstanceId, string ItemId, string ItemClass, long PurchasedAt, long? ExpiresAt, int Uses);

public sealed record InventoryRecord(IReadOnlyList<ItemRow> Items, IReadOnlyDictionary<string, int> Currencies);

public sealed record FriendRow(string FriendId, string? DisplayName, string Tags);

/// <summary>A catalogue entry as the store needs it to grant one.</summary>
public sealed record ItemGrant(string ItemId, string ItemClass, long? LastsMilliseconds);

public sealed record SocialUserRecord(string Id, string Name, string PasswordHash);
