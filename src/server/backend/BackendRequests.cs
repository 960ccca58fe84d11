using System.Text.Json;

namespace Vardelin.Server.Backend;

// The bodies clients send, as JSON with camel-case names. Every member may be missing; the service checks each.

public sealed record LoginWithDeviceRequest(string? DeviceId, bool CreateAccount);

public sealed record LoginWithSocialRequest(string? AccessToken, bool CreateAccount);

public sealed record LinkDeviceRequest(string? DeviceId, bool ForceLink);

public sealed record LinkSocialRequest(string? AccessToken, bool ForceLink);

public sealed record GetTitleDataRequest(List<string>? Keys);

/// <summary>Reads the caller's own data, or with a <see cref="PlayerId"/> another player's public keys.</summary>
public sealed record GetUserDataRequest(string? PlayerId, List<string>? Keys);

/// <summary>Writes and removes keys; <see cref="Permission"/> is "Public" (others may read) or "Private".</summary>
public sealed record UpdateUserDataRequest(
    Dictionary<string, string>? Data, List<string>? KeysToRemove, string? Permission);

public sealed record CurrencyRequest(string? VirtualCurrency, int Amount);

public sealed record PurchaseItemRequest(string? ItemId, int Price, string? VirtualCurrency);

public sealed record ConsumeItemRequest(string? ItemInstanceId, int ConsumeCount);

public sealed record GetAccountInfoRequest(string? TitleDisplayName);

public sealed record UpdateDisplayNameRequest(string? DisplayName);

public sealed record RemoveFriendRequest(string? FriendPlayerId);

public sealed record ExecuteScriptRequest(string? FunctionName, JsonElement? FunctionParameter, bool RecordEvent);

public sealed record EmptyRequest;
