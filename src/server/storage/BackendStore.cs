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
            Database.Execute(connection, Schema.Create);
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
        connection.Execute(
            "INSERT INTO user_data (account_id, key, value, public) VALUES (@id, @key, @value, 0)",
            new { id, key = ReservedKeys.ChatSecret, value = _seed.NewChatSecret() }, transaction);
        return id;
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
