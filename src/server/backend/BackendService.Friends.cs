/*
 * Reads and changes friendships, either by a direct call or by a script named in the request. A
 * script call picks its store method from the function name, finds the friend's account by player
 * name, then runs the method with both ids. Refusals on that path come back as a ScriptAnswer
 * holding an error, except a missing or invalid function name, which throws as elsewhere in the
 * class.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

/// <summary>The friend list and the three friend scripts, which answer a refusal inside their result.</summary>
public sealed partial class BackendService
{
    public const string FriendRequestScript = "friendRequest";
    public const string AcceptFriendRequestScript = "acceptFriendRequest";
    public const string DeclineFriendRequestScript = "declineFriendRequest";

    /// <summary>
    /// Splitting an empty tag string would give one empty tag, so it is turned into an empty list;
    /// "a,b" gives two tags.
    /// </summary>
    public FriendsAnswer GetFriendsList(string accountId) => new(store.ReadFriends(accountId)
        .Select(friend => new FriendAnswer(friend.FriendId, friend.DisplayName,
            friend.Tags.Length == 0 ? [] : [.. friend.Tags.Split(',')]))
        .ToList());

    public async Task<EmptyAnswer> RemoveFriend(string accountId, RemoveFriendRequest request)
    {
        // The same store call as the decline script, but a refusal here is thrown, not returned.
        await Refusing(store.EndFriendship(accountId, Required(request.FriendPlayerId, "The friend id")));
        return new EmptyAnswer();
    }

    public async Task<ScriptAnswer> ExecuteScript(string accountId, ExecuteScriptRequest request)
    {
        var function = Required(request.FunctionName, "The function name");
        // The store methods fit one delegate, own account id first and friend id second; an
        // unknown function gives null.
        Func<string, string, Task<string>>? script = function switch
        {
            FriendRequestScript => store.RequestFriendship,
            AcceptFriendRequestScript => store.AcceptFriendship,
            DeclineFriendRequestScript => store.EndFriendship,
            _ => null,
        };
        if (script is null)
            return Refused(function, "UnknownFunction", $"There is no function {function}.");
        // Logged before the parameter and the player are checked, so an entry shows an attempt,
        // not a success.
        if (request.RecordEvent)
            log.LogInformation("{Account} runs {Function}", accountId, function);
        if (FriendName(request.FunctionParameter) is not { } name)
            return Refused(function, "InvalidArguments", "The parameter needs a name.");
        var friend = store.FindAccountByName(name);
        if (friend is null)
            return Refused(function, "PlayerNotFound", $"No player is called {name}.");
        try
        {
            var message = await script(accountId, friend.Id);
            return new ScriptAnswer(function, new JsonObject { ["message"] = message },
                [new ScriptLog("Info", $"{function} {name}: {message}")], null);
        }
        catch (StoreException refusal)
        {
            return Refused(function, refusal.Refusal.ToString(), refusal.Message);
        }
    }

    private static ScriptAnswer Refused(string function, string error, string message) =>
        new(function, null, [new ScriptLog("Error", message)], new ScriptError(error, message));

    /// <summary>
    /// A missing parameter, a non-object, a non-string name and an empty or overlong one give null,
    /// so the caller needs one check.
    /// </summary>
    private static string? FriendName(JsonElement? parameter) =>
        parameter is { ValueKind: JsonValueKind.Object } value
        && value.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
        && name.GetString() is { Length: > 0 and <= MaxNameLength } text
            ? text
            : null;
}
