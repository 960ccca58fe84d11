namespace Sembrix;

public sealed class GetTitleDataRequest
{
    /// <summary>The keys wanted; none means all.</summary>
    public List<string>? Keys { get; init; }
}

/// <summary>The caller's own keys, or with <see cref="PlayerId"/> another player's public keys.</summary>
public sealed class GetUserDataRequest
{
    public string? PlayerId { get; init; }

    public List<string>? Keys { get; init; }
}

public enum UserDataPermission
{
    Private,
    Public,
}

public sealed class UpdateUserDataRequest
{
    public Dictionary<string, string>? Data { get; init; }

    public List<string>? KeysToRemove { get; init; }

    public UserDataPermission Permission { get; init; } = UserDataPermission.Private;
}
