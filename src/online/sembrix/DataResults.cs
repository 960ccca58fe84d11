namespace Sembrix;

public sealed class TitleDataResult
{
    public Dictionary<string, string> Data { get; init; } = [];
}

public sealed class UserDataRecord
{
    public string Value { get; init; } = "";

    public UserDataPermission Permission { get; init; }
}

public sealed class UserDataResult
{
    public string PlayerId { get; init; } = "";

    public Dictionary<string, UserDataRecord> Data { get; init; } = [];
}
