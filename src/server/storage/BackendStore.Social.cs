/*
 * Stores social users with their password hashes, and login tokens by hash with an expiry. Users
 * are found by name key or id, and a token hash leads to a user id, which FindSocialUserById can
 * turn into the record. Passwords are not compared here; the caller gets the stored hash for that.
 */
using Dapper;

namespace Vardelin.Server.Storage;

/// <summary>The social network's own users and their tokens, kept apart from the game's accounts.</summary>
public sealed partial class BackendStore
{
    /// <summary>
    /// Bounds the rows that repeated logins can leave behind for one user.
    /// </summary>
    private const int TokensKeptPerUser = 8;

    /// <summary>
    /// Searches by the key that AddSocialUser stores, not by the spelling, so both must derive it
    /// through NameKey.
    /// </summary>
    public SocialUserRecord? FindSocialUser(string name) => Read(connection =>
        connection.QuerySingleOrDefault<SocialUserDbRow>(
            "SELECT id AS Id, name AS Name, password_hash AS PasswordHash FROM social_users WHERE name_key = @key",
            new { key = NameKey(name) })?.ToRecord());

    public SocialUserRecord? FindSocialUserById(string id) => Read(connection =>
        connection.QuerySingleOrDefault<SocialUserDbRow>(
            "SELECT id AS Id, name AS Name, password_hash AS PasswordHash FROM social_users WHERE id = @id",
            new { id })?.ToRecord());

    /// <summary>Registers a user; when the name was taken meanwhile, the user that holds it is answered.</summary>
    public Task<SocialUserRecord> AddSocialUser(string name, string passwordHash, long now) =>
        _writes.Enqueue((connection, transaction) =>
        {
            // Looks again inside the write, since the name may have been taken after the caller's
            // own search, and the UNIQUE name_key would make the insert fail. The record returned
            // then carries the holder's password hash, not the one passed in.
            var existing = connection.QuerySingleOrDefault<SocialUserDbRow>(
                "SELECT id AS Id, name AS Name, password_hash AS PasswordHash FROM social_users WHERE name_key = @key",
                new { key = NameKey(name) }, transaction);
            if (existing is not null)
                return existing.ToRecord();
            var user = new SocialUserRecord(NewId(), name, passwordHash);
            connection.Execute(
                """
                INSERT INTO social_users (id, name_key, name, password_hash, created_at)
                VALUES (@Id, @key, @Name, @PasswordHash, @now)
                """,
                new { user.Id, key = NameKey(name), user.Name, user.PasswordHash, now }, transaction);
            return user;
        });

    public Task<bool> AddSocialToken(string userId, string tokenHash, long expiresAt, long now) =>
        _writes.Enqueue((connection, transaction) =>
        {
            connection.Execute(
                "INSERT INTO social_tokens (token_hash, user_id, expires_at) VALUES (@tokenHash, @userId, @expiresAt)",
                new { tokenHash, userId, expiresAt }, transaction);
            // Runs after the insert, so the new token counts among those kept. With eight live
            // tokens, a ninth pushes out the one that expires first. Expired tokens sort last and
            // so take no place from live ones.
            connection.Execute(
                """
                DELETE FROM social_tokens WHERE user_id = @userId AND (expires_at <= @now OR token_hash NOT IN
                    (SELECT token_hash FROM social_tokens WHERE user_id = @userId ORDER BY expires_at DESC LIMIT @kept))
                """,
                new { userId, now, kept = TokensKeptPerUser }, transaction);
            return true;
        });

    /// <summary>
    /// Null stands for both an unknown and an expired token. One that expires exactly at now no
    /// longer counts, in line with the &lt;= of the clean-up.
    /// </summary>
    public string? FindSocialToken(string tokenHash, long now) => Read(connection =>
        connection.QuerySingleOrDefault<string>(
            "SELECT user_id FROM social_tokens WHERE token_hash = @tokenHash AND expires_at > @now",
            new { tokenHash, now }));

    private sealed class SocialUserDbRow
    {
        public string Id { get; set; } = "";

        public string Name { get; set; } = "";

        public string PasswordHash { get; set; } = "";

        public SocialUserRecord ToRecord() => new(Id, Name, PasswordHash);
    }
}
