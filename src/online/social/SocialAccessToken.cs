namespace Online.Social;

/// <summary>The signed-in user of the social network: who, the token that proves it, and when that ends.</summary>
public sealed record SocialAccessToken(string UserId, string TokenString, DateTimeOffset ExpirationTime)
{
    /// <summary>The token's text is a credential; it stays out of every printed form.</summary>
    public override string ToString() =>
        $"SocialAccessToken {{ UserId = {UserId}, ExpirationTime = {ExpirationTime:O} }}";
}

/// <summary>How a sign-in ended: <see cref="Error"/> is empty and <see cref="AccessToken"/> set on success.</summary>
public sealed record SocialLoginResult(string Error, bool Cancelled, SocialAccessToken? AccessToken);

/// <summary>A graph answer: the error text, or the body as text and as bytes (a picture is bytes).</summary>
public sealed record GraphResponse(string Error, string Text, byte[] Bytes);
