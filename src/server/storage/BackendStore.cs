using Dapper;
using Microsoft.Data.Sqlite;

namespace Vardelin.Server.Storage;

/// <summary>
/// All of the backend's SQL. Reads run on pooled connections beside the writer; every change goes through the
/// <see cref="WriteQueue"/>, whose answer means the change is on disk.
/// </summary>
public sealed partial class BackendStore : IDisposable
{
    private const int SessionsKeptPerAccount = 8;

    private readonly Database _database;
    private readonly WriteQueue _writes;
    private readonly AccountSeed _seed;

    public BackendStore(Database database, AccountSeed seed)
    {
        _database = database;
        _seed = seed;
        using (var connection = database.OpenWrite())
        {
            Database.Execute(connection, Schema.Create);
            Upgrade(connection);
        }

        _writes = new WriteQueue(database);
    }

    public void Dispose() => _writes.Dispose();

    private T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = _database.OpenRead();
        return read(connection);
    }

    private string NewId() => _seed.NewId?.Invoke()
        ?? Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));

    private string CreateAccount(SqliteConnection connection, SqliteTransaction transaction, long now)
    {
        var id = NewId();
        connection.Execute(
            "INSERT INTO accounts (id, display_name, name_key, created_at) VALUES (@id, NULL, NULL, @now)",
            new { id, now }, transaction);
        foreach (var (code, balance) in _seed.Currencies)
            connection.Execute(
                "INSERT INTO currencies (account_id, code, balance) VALUES (@id, @code, @balance)",
                new { id, code, balance }, transaction);
        return id;
    }

    /// <summary>
    /// Brings a file made by an earlier server up to date: chat secrets were once stored as they are, and names
    /// were once keyed by their upper case alone.
    /// </summary>
    private static void Upgrade(SqliteConnection connection)
    {
        if (connection.ExecuteScalar<long>("PRAGMA user_version") >= Schema.Version)
            return;
        // The old secrets' bytes are overwritten, not only unlinked, so no page of the file keeps them.
        Database.Execute(connection, "PRAGMA secure_delete = ON;");
        using var transaction = connection.BeginTransaction();
        connection.Execute("DELETE FROM user_data WHERE key = @key", new { key = ReservedKeys.ChatSecret }, transaction);
        foreach (var (table, column) in new[] { ("accounts", "display_name"), ("social_users", "name") })
        {
            var rows = connection.Query<(string Id, string Name, string OldKey)>(
                $"SELECT id, {column}, name_key FROM {table} WHERE name_key IS NOT NULL ORDER BY created_at, id",
                transaction: transaction).ToList();
            // Every key is parked on a value no name has before the new keys go in, so none is in the way.
            connection.Execute($"UPDATE {table} SET name_key = char(1) || id WHERE name_key IS NOT NULL",
                transaction: transaction);
            var taken = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (id, name, oldKey) in rows)
            {
                // Of two names that only now look alike, the older keeps the name; the younger keeps its old key.
                var key = NameKeys.Key(name);
                if (!taken.Add(key) && !taken.Add(key = oldKey))
                    continue;
                connection.Execute($"UPDATE {table} SET name_key = @key WHERE id = @id", new { key, id }, transaction);
            }
        }

        connection.Execute($"PRAGMA user_version = {Schema.Version}", transaction: transaction);
        transaction.Commit();
        // The overwritten pages go into the file itself now, not at some later checkpoint.
        Database.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
    }

    private static void StoreSession(
        SqliteConnection connection, SqliteTransaction transaction, string accountId, SessionGrant session, long now)
    {
        connection.Execute(
            "INSERT INTO sessions (token_hash, account_id, expires_at) VALUES (@TokenHash, @accountId, @ExpiresAt)",
            new { session.TokenHash, accountId, session.ExpiresAt }, transaction);
        // Old sessions of the account go, so logging in again and again cannot grow the file.
        connection.Execute(
            """
            DELETE FROM sessions WHERE account_id = @accountId AND (expires_at <= @now OR token_hash NOT IN
                (SELECT token_hash FROM sessions WHERE account_id = @accountId ORDER BY expires_at DESC LIMIT @kept))
            """,
            new { accountId, now, kept = SessionsKeptPerAccount }, transaction);
    }
}
