/*
 * Moves a pair of players between no relation, a pending request and a friendship, and lists the
 * result. RequestFriendship creates the pair of rows, AcceptFriendship or a request from the other
 * side clears both tags, and EndFriendship deletes both rows. Each change runs in one transaction
 * of the write queue, and the first two decide by the tag on the caller's own row. SetPair writes
 * both rows together, so the two sides keep matching.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Vardelin.Server.Storage;

/// <summary>
/// Friendships are two rows, one for each side. A request is tagged "requestee" on the sender's side (waiting for
/// the answer) and "requester" on the receiver's (may accept or decline); a plain friendship has no tags.
/// </summary>
public sealed partial class BackendStore
{
    /// <summary>
    /// A tag tells the role of the row's friend_id, not of its account_id. When A asks B, row (A,
    /// B) holds "requestee" and row (B, A) "requester". The values are stored in the file, so
    /// changing them would leave existing rows unrecognised.
    /// </summary>
    public const string Requester = "requester";
    public const string Requestee = "requestee";

    /// <summary>Most friends and requests one player may have, so that nobody can flood another's list.</summary>
    public const int MaxFriends = 200;

    /// <summary>
    /// Pending requests are listed too, and only Tags sets them apart from friends. Sorting by
    /// name_key ignores case, and players without a name come first, as SQLite sorts NULL lowest.
    /// </summary>
    public IReadOnlyList<FriendRow> ReadFriends(string accountId) => Read(connection =>
        connection.Query<FriendDbRow>(
            """
            SELECT f.friend_id AS FriendId, a.display_name AS DisplayName, f.tags AS Tags
            FROM friends f JOIN accounts a ON a.id = f.friend_id
            WHERE f.account_id = @accountId ORDER BY a.name_key
            """,
            new { accountId }).Select(row => new FriendRow(row.FriendId, row.DisplayName, row.Tags)).ToList());

    /// <summary>Asks <paramref name="friendId"/> for friendship; a request the other side made is accepted.</summary>
    public Task<string> RequestFriendship(string accountId, string friendId) =>
        _writes.Enqueue((connection, transaction) =>
        {
            // With equal ids both rows of the pair would be the same row, and the second upsert
            // would overwrite the tag of the first.
            if (friendId == accountId)
                throw new StoreException(StoreRefusal.NotAllowed, "A player cannot befriend themselves.");
            switch (Tags(connection, transaction, accountId, friendId))
            {
                // The other side has asked already, so asking back accepts. No limit is checked,
                // because both rows exist and the counts stay the same.
                case Requester:
                    SetPair(connection, transaction, accountId, friendId, "", "");
                    return "Friend request accepted";
                case Requestee:
                    throw new StoreException(StoreRefusal.NotAllowed, "The request is already waiting for an answer.");
                case "":
                    throw new StoreException(StoreRefusal.NotAllowed, "Already friends.");
            }
            // Only a pair without rows, for which Tags gives null, gets past the known tags. The
            // new request adds a row on each side, so both lists need room: 199 rows still allow
            // one more, 200 do not.
            if (CountFriends(connection, transaction, accountId) >= MaxFriends
                || CountFriends(connection, transaction, friendId) >= MaxFriends)
                throw new StoreException(StoreRefusal.TooMuchData, "The friend list is full.");
            SetPair(connection, transaction, accountId, friendId, Requestee, Requester);
            return "Friend request sent";
        });

    /// <summary>Turns a request that <paramref name="friendId"/> made into a plain friendship.</summary>
    public Task<string> AcceptFriendship(string accountId, string friendId) =>
        _writes.Enqueue((connection, transaction) =>
        {
            // Refuses a missing row, a request the caller sent and an existing friendship alike,
            // so a sender cannot accept for the other side.
            if (Tags(connection, transaction, accountId, friendId) != Requester)
                throw new StoreException(StoreRefusal.NotAllowed, "There is no request from this player.");
            SetPair(connection, transaction, accountId, friendId, "", "");
            return "Friend request accepted";
        });

    /// <summary>Removes both sides of a request, in either direction, or of a confirmed friendship.</summary>
    public Task<string> EndFriendship(string accountId, string friendId) =>
        _writes.Enqueue((connection, transaction) =>
        {
            // The tags are not looked at, so this one statement serves to decline, withdraw and
            // unfriend. A count of 0 means the two had no relation.
            var removed = connection.Execute(
                """
                DELETE FROM friends WHERE (account_id = @accountId AND friend_id = @friendId)
                                       OR (account_id = @friendId AND friend_id = @accountId)
                """,
                new { accountId, friendId }, transaction);
            if (removed == 0)
                throw new StoreException(StoreRefusal.NotAllowed, "This player is no friend and made no request.");
            return "Friendship ended";
        });

    /// <summary>
    /// Null means no row, while an empty string means a plain friendship; callers depend on the
    /// difference. The primary key allows one row per pair at most, so the single-row query cannot
    /// fail on duplicates.
    /// </summary>
    private static string? Tags(
        SqliteConnection connection, SqliteTransaction transaction, string accountId, string friendId) =>
        connection.QuerySingleOrDefault<string>(
            "SELECT tags FROM friends WHERE account_id = @accountId AND friend_id = @friendId",
            new { accountId, friendId }, transaction);

    /// <summary>
    /// Counts rows whatever their tags, so requests sent and received use up the limit as friends
    /// do.
    /// </summary>
    private static long CountFriends(SqliteConnection connection, SqliteTransaction transaction, string accountId) =>
        connection.ExecuteScalar<long>(
            "SELECT COUNT(*) FROM friends WHERE account_id = @accountId", new { accountId }, transaction);

    /// <summary>
    /// Inserts missing rows and overwrites the tags of existing ones, so it serves both new
    /// requests and acceptance. Both upserts need the caller's transaction, or a failure between
    /// them could leave one side only.
    /// </summary>
    private static void SetPair(
        SqliteConnection connection, SqliteTransaction transaction, string accountId, string friendId,
        string ownTags, string theirTags)
    {
        const string Upsert = """
            INSERT INTO friends (account_id, friend_id, tags) VALUES (@from, @to, @tags)
            ON CONFLICT (account_id, friend_id) DO UPDATE SET tags = excluded.tags
            """;
        connection.Execute(Upsert, new { from = accountId, to = friendId, tags = ownTags }, transaction);
        connection.Execute(Upsert, new { from = friendId, to = accountId, tags = theirTags }, transaction);
    }

    /// <summary>
    /// DisplayName may be null because an account is created without a name.
    /// </summary>
    private sealed class FriendDbRow
    {
        public string FriendId { get; set; } = "";

        public string? DisplayName { get; set; }

        public string Tags { get; set; } = "";
    }
}
