using System.Globalization;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging;
using Vardelin.Server.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Social;

/// <summary>
/// The server's own social network: players sign in with a name and a password, and a token answers who they are.
/// An unknown name is registered by its first sign-in. Passwords are stored hashed and guesses are throttled.
/// </summary>
#pragma warning disable CA1001 // The semaphore's wait handle is never asked for, so it holds nothing to release.
public sealed class SocialNetwork(
    BackendStore store, AddressBudget newUsers, TimeProvider time, ILogger<SocialNetwork> log)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);
    public const int MaxNameLength = 32;
    public const int MaxPasswordLength = 128;

    private readonly PasswordHasher<SocialUserRecord> _hasher = new();
    private readonly SignInThrottle _throttle = new(time);

    // Hashing is slow on purpose; a few at a time keep a flood of sign-ins from taking every core.
    private readonly SemaphoreSlim _hashing = new(Math.Max(2, Environment.ProcessorCount / 2));

    /// <summary>Signs in; an unknown name is registered when the caller's address may register one now.</summary>
    public async Task<SignInAnswer> SignIn(SignInRequest request, string addressKey = "")
    {
        var name = request.Name?.Trim() ?? "";
        var password = request.Password ?? "";
        if (name.Length is 0 or > MaxNameLength || name.Any(char.IsControl))
            throw new SocialException(400, "The name is 1 to 32 characters.");
        if (password.Length is 0 or > MaxPasswordLength)
            throw new SocialException(400, "The password is 1 to 128 characters.");
        var nameKey = NameKeys.Key(name);
        var wait = _throttle.TryBegin(nameKey);
        if (wait > TimeSpan.Zero)
            throw new SocialException(429, string.Create(CultureInfo.InvariantCulture,
                $"Too many tries. Wait {Math.Ceiling(wait.TotalSeconds):0} seconds."));

        await _hashing.WaitAsync();
        SocialUserRecord user;
        try
        {
            var known = store.FindSocialUser(name);
            if (known is null && !newUsers.TryTake(addressKey))
                throw new SocialException(429, "Too many new users from this address; try again later.");
            var made = known is null ? _hasher.HashPassword(new SocialUserRecord("", name, ""), password) : null;
            user = known ?? await Register(name, made!);
            // The user just registered needs no check; one registered meanwhile by another sign-in does.
            if (user.PasswordHash != made
                && _hasher.VerifyHashedPassword(user, user.PasswordHash, password) == PasswordVerificationResult.Failed)
            {
                log.LogInformation("Wrong password for social user {User}", user.Id);
                throw new SocialException(401, "The name or the password is wrong.");
            }
        }
        finally
        {
            _hashing.Release();
        }
        _throttle.Clear(nameKey);
        var token = Secrets.NewToken();
        var expires = time.GetUtcNow() + TokenLifetime;
        await store.AddSocialToken(user.Id, Secrets.Hash("social token", token),
            expires.ToUnixTimeMilliseconds(), time.GetUtcNow().ToUnixTimeMilliseconds());
        return new SignInAnswer(user.Id, user.Name, token, expires);
    }

    /// <summary>The user whose live token this is, or null.</summary>
    public string? VerifyToken(string token) =>
        token.Length is 0 or > 256
            ? null
            : store.FindSocialToken(Secrets.Hash("social token", token), time.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>The name of <paramref name="userId"/>, for a token of that same user only.</summary>
    public string Name(string userId, string? token)
    {
        if (token is null || VerifyToken(token) != userId)
            throw new SocialException(401, "Invalid access token.");
        return store.FindSocialUserById(userId)?.Name ?? throw new SocialException(404, "No such user.");
    }

    private async Task<SocialUserRecord> Register(string name, string passwordHash)
    {
        var user = await store.AddSocialUser(name, passwordHash, time.GetUtcNow().ToUnixTimeMilliseconds());
        log.LogInformation("New social user {User}", user.Id);
        return user;
    }
}
