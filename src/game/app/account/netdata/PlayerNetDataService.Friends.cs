/*
 * Reads and changes the player's friend list through the backend client. Sending, accepting and
 * declining a request all go through RunFriendScript, which runs a named backend script with the
 * other player's name as its parameter and turns the outcome into a success or an error call. On
 * success the wrapper first sends the chat notice, then tells its caller. Reading the list and
 * removing a friend call the client directly, and a failure there is only logged.
 */
using System;
using System.Collections.Generic;
using System.Text;
using System.Text.Json;
using Sembrix;
using QuorelNetwork = Quorel.QuorelNetwork;

namespace Tovik.Vardelin;

// The backend friend list and the three friend scripts, each followed by a chat notice to the other player.
public static partial class PlayerNetDataService
{
    /// <summary>The friend list; no answer at all while the realtime connection is down.</summary>
    public static void GetFriends(Action<List<FriendInfo>> onFriendsLoaded)
    {
        if (!QuorelNetwork.IsConnected)
            return;
        // Before the first completed load the caller gets an empty list at once, with no backend
        // request made.
        if (!isNetDataLoaded)
        {
            onFriendsLoaded([]);
            return;
        }
        Client.GetFriendsList(result => onFriendsLoaded(result.Friends),
            error => LogError("GetFriendsList error: " + error.GenerateErrorReport()));
    }

    /// <summary>
    /// Takes the friend's backend id, while the scripts below work by name. There is no success
    /// callback, so a caller that shows the list has to fetch it again to see the change.
    /// </summary>
    public static void RemoveFriend(FriendInfo friend) => Client.RemoveFriend(
        new RemoveFriendRequest { FriendPlayerId = friend.FriendPlayerId }, null,
        error => LogError("RemoveFriend error: " + error.GenerateErrorReport()));

    public static void SendFriendRequest(string friendName, Action<string>? onSuccess,
        Action<string, string>? onError) => RunFriendScript("friendRequest", "SendFriendRequest", friendName,
        () =>
        {
            SendRequestNotification(friendName);
            onSuccess?.Invoke(friendName);
        },
        message => onError?.Invoke(friendName, message));

    public static void AcceptFriendRequest(string friendName, Action? onSuccess, Action? onError) =>
        RunFriendScript("acceptFriendRequest", "AcceptFriendRequest", friendName,
            () =>
            {
                SendConfirmNotification(friendName);
                onSuccess?.Invoke();
            },
            _ => onError?.Invoke());

    public static void DeclineFriendRequest(string friendName, Action? onSuccess, Action? onError) =>
        RunFriendScript("declineFriendRequest", "DeclineFriendRequest", friendName,
            () =>
            {
                SendConfirmNotification(friendName);
                onSuccess?.Invoke();
            },
            _ => onError?.Invoke());

    public static void SendRequestNotification(string friendName) =>
        SendNotification(friendName, "RequestNotification");

    public static void SendConfirmNotification(string friendName) =>
        SendNotification(friendName, "ConfirmNotification");

    /// <summary>
    /// The message text is the local player's own name. The fallback covers a loaded copy without a
    /// "Name" key, where GetNetDataString gives null.
    /// </summary>
    private static void SendNotification(string friendName, string type) =>
        ChatService.Instance.SendSystemMessage(friendName, type, GetNetDataString(PlayerNetData.Name) ?? "");

    /// <summary>
    /// A script that ran but refused still arrives in the result callback, so both callbacks can
    /// end in onError. The title only labels log lines; the backend finds the script by the
    /// function name.
    /// </summary>
    private static void RunFriendScript(string function, string title, string friendName, Action onSuccess,
        Action<string> onError) => Client.ExecuteScript(
        new ExecuteScriptRequest
        {
            FunctionName = function,
            FunctionParameter = new Dictionary<string, string> { ["name"] = friendName },
            RecordEvent = true,
        },
        result =>
        {
            if (result.Logs.Count > 0)
                Log(ScriptLog(title, result.Logs));
            // An error object counts as a refusal only when its error text is not empty.
            if (result.Error is { Error.Length: > 0 } refusal)
            {
                var text = refusal.Error + " : " + refusal.Message;
                // A refusal (no such player, already friends) is the player's to read, not a fault of the game.
                Vorn.LogUtil.DebugLogWarningPrefix(LogPrefix, text, null);
                onError(text);
                return;
            }
            onSuccess();
            // The script's message is only logged, after the caller has its answer. The kind is
            // checked first because TryGetProperty throws on a JSON value that is not an object.
            if (result.FunctionResult is { ValueKind: JsonValueKind.Object } answer &&
                answer.TryGetProperty("message", out var message))
                Log(title + ": " + OneLine(message.ToString()));
        },
        error =>
        {
            var report = error.GenerateErrorReport();
            LogError(report);
            onError(report);
        });

    /// <summary>The script's log on one line, its statements joined with "; " and their own breaks flattened.</summary>
    internal static string ScriptLog(string title, List<LogStatement> logs)
    {
        // With the title "AcceptFriendRequest" and two statements of level Info, "a\nb" and "c",
        // the result is "AcceptFriendRequest: Info: a b; Info: c".
        var text = new StringBuilder(title).Append(':');
        for (var i = 0; i < logs.Count; i++)
        {
            text.Append(i == 0 ? " " : "; ").Append(logs[i].Level).Append(": ");
            text.Append(OneLine(logs[i].Message));
        }
        return text.ToString();
    }

    /// <summary>
    /// Blank pieces vanish and the rest are trimmed, so "a\r\n\r\n  b" becomes "a b"; null becomes
    /// "".
    /// </summary>
    private static string OneLine(string? text) => string.Join(' ', (text ?? "").Split(['\r', '\n'],
        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
