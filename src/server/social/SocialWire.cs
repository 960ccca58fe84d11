namespace Vardelin.Server.Social;

public sealed record SignInRequest(string? Name, string? Password);

public sealed record SignInAnswer(string UserId, string Name, string AccessToken, DateTimeOffset ExpiresAt);

/// <summary>A refusal of the social network, with the HTTP status it is answered with.</summary>
public sealed class SocialException(int status, string message) : Exception(message)
{
    public int Status { get; } = status;
}
