using System.Text.Json;

namespace Sembrix;

/// <summary>A backend friend record; the tags "requester" and "requestee" mark a request still unanswered.</summary>
public sealed class FriendInfo
{
    public string FriendPlayerId { get; init; } = "";

    public string? TitleDisplayName { get; init; }

    public List<string> Tags { get; init; } = [];
}

public sealed class GetFriendsListResult
{
    public List<FriendInfo> Friends { get; init; } = [];
}

public sealed class RemoveFriendRequest
{
    public string FriendPlayerId { get; init; } = "";
}

/// <summary>Runs a server-side script with a parameter object.</summary>
public sealed class ExecuteScriptRequest
{
    public string FunctionName { get; init; } = "";

    public object? FunctionParameter { get; init; }

    /// <summary>Asks the backend to record the call in its log.</summary>
    public bool RecordEvent { get; init; }
}

public sealed class LogStatement
{
    public string Level { get; init; } = "";

    public string Message { get; init; } = "";
}

/// <summary>How a script refused: a short error name and a message.</summary>
public sealed class ScriptError
{
    public string Error { get; init; } = "";

    public string Message { get; init; } = "";
}

/// <summary>A script's outcome; a refusal comes here as <see cref="Error"/>, not through the error callback.</summary>
public sealed class ExecuteScriptResult
{
    public string FunctionName { get; init; } = "";

    public JsonElement? FunctionResult { get; init; }

    public List<LogStatement> Logs { get; init; } = [];

    public ScriptError? Error { get; init; }
}
