/*
 * Ties devices and social users to accounts, opens sessions at login, and finds and renames
 * accounts. Each change is a callback queued on _writes, which does its checks and its writes on
 * the one connection and transaction it is handed; a refusal is a StoreException thrown from
 * inside it. Lookups go through Read instead and answer null when no row matches.
 */
using Dapper;

namespace Vardelin.Server.Storage;

public sealed partial class BackendStore
{
    public Task<LoginRecord> LoginWithDevice(
        string deviceHash, bool create, Func<bool> mayCreate, SessionGrant session, long now) =>
        Login(deviceHash, create, mayCreate, session, now,
            "SELECT account_id FROM device_links WHERE device_hash = @key",
            "INSERT INTO device_links (device_hash, account_id) VALUES (@key, @accountId)");

    public Task<LoginRecord> LoginWithSocial(
        string socialUserId, bool create, Func<bool> mayCreate, SessionGrant session, long now) =>
        Login(socialUserId, create, mayCreate, session, now,
            "SELECT account_id FROM social_links WHERE social_user_id = @key",
            "INSERT INTO social_links (social_user_id, account_id) VALUES (@key, @accountId)");

    /// <summary>
    /// Finds the account linked to the key, or makes one and links it when <paramref name="mayCreate"/> allows,
    /// and stores the new session.
    /// </summary>
    private Task<LoginRecord> Login(
        string key, bool create, Func<bool> mayCreate, SessionGrant session, long now, string findSql,
        string linkSql) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var accountId = connection.QuerySingleOrDefault<string>(findSql, new { key }, transaction);
            var created = false;
            if (accountId is null)
            {
                // A caller that did not ask for an account is refused before mayCreate is called.
                if (!create)
                    throw new StoreException(StoreRefusal.AccountNotFound, "No account is linked to this login.");
                // Asked only when an account is really about to be made, so a login that finds its
                // link never calls it and cannot be refused by it.
                if (!mayCreate())
                    throw new StoreException(
                        StoreRefusal.TooManyAccounts, "Too many new accounts from this address; try again later.");
                // The account comes first because the link row needs its id.
                accountId = CreateAccount(connection, transaction, now);
                connection.Execute(linkSql, new { key, accountId }, transaction);
                created = true;
            }
            // Found or just made, the account gets its session in the same transaction as any new
            // link.
            StoreSession(connection, transaction, accountId, session, now);
            return new LoginRecord(accountId, created);
        });

    /// <summary>
    /// Links a device unless another account holds it and force is not set. Only the device's owner
    /// is checked, so an account may have several devices. The result is true whenever it returns;
    /// refusals throw.
    /// </summary>
    public Task<bool> LinkDevice(string accountId, string deviceHash, bool force) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var owner = connection.QuerySingleOrDefault<string>(
                "SELECT account_id FROM device_links WHERE device_hash = @deviceHash", new { deviceHash }, transaction);
            // Linking again what is already linked succeeds without a write, with or without
            // force.
            if (owner == accountId)
                return true;
            if (owner is not null && !force)
                throw new StoreException(
                    StoreRefusal.LinkedAccountAlreadyClaimed, "This device is linked to another account.");
            // An owner found above gets this far only under force. OR REPLACE removes a row that
            // clashes on a unique key before inserting, which lets the device move to the new
            // account.
            connection.Execute(
                "INSERT OR REPLACE INTO device_links (device_hash, account_id) VALUES (@deviceHash, @accountId)",
                new { deviceHash, accountId }, transaction);
            return true;
        });

    /// <summary>
    /// Keeps the link one to one: unlike a device, a social user may not join an account that
    /// already has another one, unless force is set. Both sides are therefore checked before
    /// anything is written.
    /// </summary>
    public Task<bool> LinkSocial(string accountId, string socialUserId, bool force) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var owner = connection.QuerySingleOrDefault<string>(
                "SELECT account_id FROM social_links WHERE social_user_id = @socialUserId",
                new { socialUserId }, transaction);
            if (owner == accountId)
                return true;
            if (owner is not null && !force)
                throw new StoreException(
                    StoreRefusal.LinkedAccountAlreadyClaimed, "This user is linked to another account.");
            // The user may be free while the account is not, so the account's present link is
            // looked up separately and has its own refusal.
            var current = connection.QuerySingleOrDefault<string>(
                "SELECT social_user_id FROM social_links WHERE account_id = @accountId",
                new { accountId }, transaction);
            if (current is not null && !force)
                throw new StoreException(StoreRefusal.AccountAlreadyLinked, "This account is linked to another user.");
            // Clears both sides, since a forced link can break two old ones. With user S on
            // account A and user T on account B, forcing S onto B deletes both rows and leaves
            // only S on B; A and T end up unlinked.
            connection.Execute(
                "DELETE FROM social_links WHERE social_user_id = @socialUserId OR account_id = @accountId",
                new { socialUserId, accountId }, transaction);
            connection.Execute(
                "INSERT INTO social_links (social_user_id, account_id) VALUES (@socialUserId, @accountId)",
                new { socialUserId, accountId }, transaction);
            return true;
        });

    public Task<bool> UnlinkSocial(string accountId) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var removed = connection.Execute(
                "DELETE FROM social_links WHERE account_id = @accountId", new { accountId }, transaction);
            // The count of deleted rows tells whether there was a link, so no lookup is needed
            // first.
            if (removed == 0)
                throw new StoreException(StoreRefusal.AccountNotLinked, "This account has no linked user.");
            return true;
        });

    /// <summary>The account whose live session has this token hash, or null.</summary>
    public string? FindSession(string tokenHash, long now) => Read(connection =>
        connection.QuerySingleOrDefault<string>(
            "SELECT account_id FROM sessions WHERE token_hash = @tokenHash AND expires_at > @now",
            new { tokenHash, now }));

    /// <summary>
    /// Looks up by the name's key, not its spelling, so asking for "fox" finds an account shown as
    /// "Fox".
    /// </summary>
    public AccountRecord? FindAccountByName(string displayName) => Read(connection =>
        connection.QuerySingleOrDefault<AccountRow>(
            "SELECT id AS Id, display_name AS DisplayName FROM accounts WHERE name_key = @key",
            new { key = NameKey(displayName) })?.ToRecord());

    public AccountRecord? FindAccount(string accountId) => Read(connection =>
        connection.QuerySingleOrDefault<AccountRow>(
            "SELECT id AS Id, display_name AS DisplayName FROM accounts WHERE id = @accountId",
            new { accountId })?.ToRecord());

    /// <summary>Renames the account and writes its public "Name" key in the same transaction.</summary>
    public Task<string> SetDisplayName(string accountId, string displayName) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var key = NameKey(displayName);
            var holder = connection.QuerySingleOrDefault<string>(
                "SELECT id FROM accounts WHERE name_key = @key", new { key }, transaction);
            // The account may hold the key itself: changing "fox" to "Fox" keeps the same key and
            // must not be refused as taken.
            if (holder is not null && holder != accountId)
                throw new StoreException(StoreRefusal.NameNotAvailable, "This name is taken.");
            connection.Execute(
                "UPDATE accounts SET display_name = @displayName, name_key = @key WHERE id = @accountId",
                new { displayName, key, accountId }, transaction);
            // The name is also kept as user data, so both writes must stay together or the two
            // copies would differ. On conflict, excluded.value is the new name, and public is set
            // again so that an existing private row becomes readable.
            connection.Execute(
                """
                INSERT INTO user_data (account_id, key, value, public) VALUES (@accountId, @name, @displayName, 1)
                ON CONFLICT (account_id, key) DO UPDATE SET value = excluded.value, public = 1
                """,
                new { accountId, name = ReservedKeys.Name, displayName }, transaction);
            return displayName;
        });

    // Names are unique by their key, so "Fox", "fox" and a look-alike of either cannot pass for each other.
    private static string NameKey(string displayName) => NameKeys.Key(displayName);

    /// <summary>
    /// Dapper fills these settable properties by matching column names, which is why the queries
    /// alias their columns to Id and DisplayName. A rename of either property must change those
    /// aliases too.
    /// </summary>
    private sealed class AccountRow
    {
        public string Id { get; set; } = "";

        /// <summary>
        /// Null when the account's row has no display name, and passed on as null.
        /// </summary>
        public string? DisplayName { get; set; }

        public AccountRecord ToRecord() => new(Id, DisplayName);
    }
}
