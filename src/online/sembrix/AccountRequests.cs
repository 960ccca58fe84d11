namespace Sembrix;

public sealed class LoginWithDeviceRequest
{
    public string DeviceId { get; init; } = "";

    public bool CreateAccount { get; init; }
}

/// <summary>Signs in with the social network's access token.</summary>
public sealed class LoginWithSocialRequest
{
    public string AccessToken { get; init; } = "";

    public bool CreateAccount { get; init; }
}

public sealed class LinkDeviceRequest
{
    public string DeviceId { get; init; } = "";

    /// <summary>Takes the device from the account that holds it.</summary>
    public bool ForceLink { get; init; }
}

public sealed class LinkSocialRequest
{
    public string AccessToken { get; init; } = "";

    /// <summary>Takes the social account from the backend account that holds it.</summary>
    public bool ForceLink { get; init; }
}

/// <summary>Finds a player by display name.</summary>
public sealed class GetAccountInfoRequest
{
    public string TitleDisplayName { get; init; } = "";
}

public sealed class UpdateDisplayNameRequest
{
    public string DisplayName { get; init; } = "";
}
