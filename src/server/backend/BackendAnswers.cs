using System.Text.Json.Nodes;

namespace Vardelin.Server.Backend;

// The bodies the backend answers with.

public sealed record LoginAnswer(string PlayerId, string SessionTicket, bool NewlyCreated);

public sealed record TitleDataAnswer(Dictionary<string, string> Data);

public sealed record UserDataValue(string Value, string Permission);

public sealed record UserDataAnswer(string PlayerId, Dictionary<string, UserDataValue> Data);

public sealed record ItemAnswer(
    string ItemId, string ItemInstanceId, string ItemClass, DateTimeOffset PurchaseDate,
    DateTimeOffset? Expiration, int RemainingUses);

public sealed record InventoryAnswer(List<ItemAnswer> Inventory, Dictionary<string, int> VirtualCurrency);

public sealed record CurrencyAnswer(string VirtualCurrency, int Balance);

public sealed record PurchaseAnswer(List<ItemAnswer> Items);

public sealed record ConsumeAnswer(string ItemInstanceId, int RemainingUses);

public sealed record AccountInfoAnswer(string PlayerId, string? DisplayName);

public sealed record DisplayNameAnswer(string DisplayName);

public sealed record FriendAnswer(string FriendPlayerId, string? TitleDisplayName, List<string> Tags);

public sealed record FriendsAnswer(List<FriendAnswer> Friends);

public sealed record ScriptLog(string Level, string Message);

public sealed record ScriptError(string Error, string Message);

/// <summary>A script's outcome: a refusal comes as <see cref="Error"/>, not as a failed call.</summary>
public sealed record ScriptAnswer(
    string FunctionName, JsonNode? FunctionResult, List<ScriptLog> Logs, ScriptError? Error);

/// <summary>A one-use pass for the room server, which knows the player by <see cref="UserId"/>.</summary>
public sealed record TicketAnswer(string Ticket, string UserId, string Secret);

/// <summary>Where the UDP services listen, so that a player needs to know the backend's address only.</summary>
public sealed record PortsAnswer(string Host, int RoomPort, int ChatPort);

public sealed record ErrorAnswer(int ErrorCode, string Error, string ErrorMessage);

public sealed record EmptyAnswer;
