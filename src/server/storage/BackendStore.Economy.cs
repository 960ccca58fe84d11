/*
 * Keeps players' balances and owned items in the currencies and items tables. Reads go through
 * Read on a connection of their own, while changes are handed to _writes as a function that gets a
 * connection and an open transaction. Inside it, each change first reads the present value,
 * refuses with a StoreException if a rule would break, and only then writes. Balance and
 * SetBalance must therefore share one transaction, since SetBalance stores a final figure and not
 * a difference.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Vardelin.Server.Storage;

public sealed partial class BackendStore
{
    /// <summary>The player's unexpired items, in the order they were bought, and the balances.</summary>
    public InventoryRecord ReadInventory(string accountId, long now) => Read(connection =>
    {
        // An item whose expiry equals now is already left out, and a null expiry never runs out.
        // Items bought in the same millisecond are ordered by rowid, which follows insertion.
        var items = connection.Query<ItemDbRow>(
            """
            SELECT instance_id AS InstanceId, item_id AS ItemId, item_class AS ItemClass,
                   purchased_at AS PurchasedAt, expires_at AS ExpiresAt, uses AS Uses
            FROM items WHERE account_id = @accountId AND (expires_at IS NULL OR expires_at > @now)
            ORDER BY purchased_at, rowid
            """,
            new { accountId, now }).Select(row => row.ToRecord()).ToList();
        // The primary key (account_id, code) rules out duplicate codes, which would make
        // ToDictionary throw. The cast relies on ChangeCurrency refusing results above
        // int.MaxValue.
        var currencies = connection.Query<CurrencyDbRow>(
            "SELECT code AS Code, balance AS Balance FROM currencies WHERE account_id = @accountId",
            new { accountId }).ToDictionary(row => row.Code, row => (int)row.Balance);
        return new InventoryRecord(items, currencies);
    });

    /// <summary>Adds to, or with a negative amount takes from, a balance; never below zero or past int.</summary>
    public Task<int> ChangeCurrency(string accountId, string code, int amount) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var balance = Balance(connection, transaction, accountId, code);
            // The sum is a long, so it cannot wrap before the checks: 2147483647 + 1 gives
            // 2147483648, which the upper check refuses.
            var next = balance + amount;
            if (next < 0)
                throw new StoreException(StoreRefusal.InsufficientFunds, $"The balance of {code} is too low.");
            if (next > int.MaxValue)
                throw new StoreException(StoreRefusal.TooMuchData, $"The balance of {code} is at its limit.");
            SetBalance(connection, transaction, accountId, code, next);
            return (int)next;
        });

    /// <summary>Checks the balance, debits it and grants the item in one transaction.</summary>
    public Task<ItemRow> Purchase(string accountId, ItemGrant item, string code, int price, long now) =>
        _writes.Enqueue((connection, transaction) =>
        {
            var balance = Balance(connection, transaction, accountId, code);
            // A balance equal to the price is enough and leaves 0. The check comes before both
            // writes, so a refusal has changed nothing.
            if (balance < price)
                throw new StoreException(StoreRefusal.InsufficientFunds, $"The balance of {code} is too low.");
            SetBalance(connection, transaction, accountId, code, balance - price);
            long? expires = null;
            if (item.LastsMilliseconds is { } lasts)
            {
                // A second period of the same item starts where the running one ends.
                var latest = connection.ExecuteScalar<long?>(
                    "SELECT MAX(expires_at) FROM items WHERE account_id = @accountId AND item_id = @ItemId",
                    new { accountId, item.ItemId }, transaction);
                // MAX also sees expired rows and yields null if no row has an expiry, so now is
                // the floor. With now 1000 and lasts 3000, a latest of 5000 gives 8000, while 400
                // or null gives 4000.
                expires = Math.Max(now, latest ?? now) + lasts;
            }
            // Each purchase becomes a row of its own with one use; an earlier row of the same item
            // is not topped up.
            var row = new ItemRow(NewId(), item.ItemId, item.ItemClass, now, expires, 1);
            connection.Execute(
                """
                INSERT INTO items (instance_id, account_id, item_id, item_class, purchased_at, expires_at, uses)
                VALUES (@InstanceId, @accountId, @ItemId, @ItemClass, @PurchasedAt, @ExpiresAt, @Uses)
                """,
                new { row.InstanceId, accountId, row.ItemId, row.ItemClass, row.PurchasedAt, row.ExpiresAt, row.Uses },
                transaction);
            return row;
        });

    /// <summary>Uses up <paramref name="count"/> of one of the player's items, which goes when none are left.</summary>
    public Task<int> Consume(string accountId, string instanceId, int count) =>
        _writes.Enqueue((connection, transaction) =>
        {
            // The uses column is NOT NULL, so null can only mean that no row matched. Another
            // player's item is thus answered as not found.
            var uses = connection.ExecuteScalar<long?>(
                "SELECT uses FROM items WHERE instance_id = @instanceId AND account_id = @accountId",
                new { instanceId, accountId }, transaction)
                ?? throw new StoreException(StoreRefusal.ItemNotFound, "The player has no such item.");
            if (uses < count)
                throw new StoreException(StoreRefusal.NotAllowed, "The item has fewer uses left.");
            var left = uses - count;
            // The instance id alone suffices here, because the query above has tied it to the
            // account in the same transaction. Of 3 uses, taking 2 leaves 1, and taking 3 deletes
            // the row and returns 0.
            connection.Execute(
                left == 0
                    ? "DELETE FROM items WHERE instance_id = @instanceId"
                    : "UPDATE items SET uses = @left WHERE instance_id = @instanceId",
                new { instanceId, left }, transaction);
            return (int)left;
        });

    /// <summary>
    /// A currency the player has no row for counts as 0, so callers need no separate case for it.
    /// </summary>
    private static long Balance(
        SqliteConnection connection, SqliteTransaction transaction, string accountId, string code) =>
        connection.ExecuteScalar<long?>(
            "SELECT balance FROM currencies WHERE account_id = @accountId AND code = @code",
            new { accountId, code }, transaction) ?? 0;

    /// <summary>
    /// The upsert creates the row on the first change of a currency, which matches Balance reading
    /// a missing row as 0.
    /// </summary>
    private static void SetBalance(
        SqliteConnection connection, SqliteTransaction transaction, string accountId, string code, long balance) =>
        connection.Execute(
            """
            INSERT INTO currencies (account_id, code, balance) VALUES (@accountId, @code, @balance)
            ON CONFLICT (account_id, code) DO UPDATE SET balance = excluded.balance
            """,
            new { accountId, code, balance }, transaction);

    /// <summary>
    /// Dapper fills these properties by name, so the AS aliases in the query must match them.
    /// SQLite integers arrive as long, and ToRecord narrows the uses to int.
    /// </summary>
    private sealed class ItemDbRow
    {
        public string InstanceId { get; set; } = "";

        public string ItemId { get; set; } = "";

        public string ItemClass { get; set; } = "";

        public long PurchasedAt { get; set; }

        public long? ExpiresAt { get; set; }

        public long Uses { get; set; }

        public ItemRow ToRecord() => new(InstanceId, ItemId, ItemClass, PurchasedAt, ExpiresAt, (int)Uses);
    }

    private sealed class CurrencyDbRow
    {
        public string Code { get; set; } = "";

        public long Balance { get; set; }
    }
}
