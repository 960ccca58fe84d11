using Dapper;

namespace Vardelin.Server.Storage;

public sealed partial class BackendStore
{
    /// <summary>Most keys one player may hold, so that a client cannot grow the file without end.</summary>
    public const int MaxKeysPerPlayer = 500;

    /// <summary>The player's keys, all or those named; with <paramref name="publicOnly"/> only public ones.</summary>
    public IReadOnlyList<UserDataRow> ReadUserData(
        string accountId, IReadOnlyCollection<string>? keys, bool publicOnly) =>
        Read(connection =>
        {
            var rows = connection.Query<UserDataDbRow>(
                """
                SELECT key AS Key, value AS Value, public AS Public FROM user_data
                WHERE account_id = @accountId AND (@all OR public = 1) ORDER BY key
                """,
                new { accountId, all = !publicOnly });
            return rows
                .Where(row => keys is null || keys.Count == 0 || keys.Contains(row.Key))
                .Select(row => new UserDataRow(row.Key, row.Value, row.Public != 0))
                .ToList();
        });

    /// <summary>
    /// Writes and removes keys in one transaction. The server's own keys are left as they are: a client's write or
    /// removal of them succeeds and changes nothing.
    /// </summary>
    public Task<bool> WriteUserData(
        string accountId, IReadOnlyDictionary<string, string> values, IReadOnlyCollection<string> removals,
        bool isPublic) =>
        _writes.Enqueue((connection, transaction) =>
        {
            foreach (var (key, value) in values)
            {
                if (IsReserved(key))
                    continue;
                connection.Execute(
                    """
                    INSERT INTO user_data (account_id, key, value, public) VALUES (@accountId, @key, @value, @isPublic)
                    ON CONFLICT (account_id, key) DO UPDATE SET value = excluded.value, public = excluded.public
                    """,
                    new { accountId, key, value, isPublic }, transaction);
            }
            foreach (var key in removals)
            {
                if (!IsReserved(key))
                    connection.Execute(
                        "DELETE FROM user_data WHERE account_id = @accountId AND key = @key",
                        new { accountId, key }, transaction);
            }
            var count = connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM user_data WHERE account_id = @accountId", new { accountId }, transaction);
            if (count > MaxKeysPerPlayer)
                throw new StoreException(StoreRefusal.TooMuchData, $"A player holds at most {MaxKeysPerPlayer} keys.");
            return true;
        });

    private static bool IsReserved(string key) => key is ReservedKeys.ChatSecret or ReservedKeys.Name;

    private sealed class UserDataDbRow
    {
        public string Key { get; set; } = "";

        public string Value { get; set; } = "";

        public long Public { get; set; }
    }
}
