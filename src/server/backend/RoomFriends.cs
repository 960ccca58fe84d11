using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Vardelin.Server.Rooms;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

/// <summary>
/// The friends whose presence the room service may tell a client. A main client is its proven user id, the
/// player's name. A side client carries no ticket; its label is a digest of its device's id, which only that device
/// knows, so the label of a device that signed in here stands for that device's account. Lists are read from the
/// store at most once every few seconds for each asker.
/// </summary>
public sealed class RoomFriends(BackendStore store, TimeProvider time) : IRoomFriends
{
    private const int LabelChars = 32;
    private const int MaxRemembered = 200_000;
    private static readonly TimeSpan Kept = TimeSpan.FromSeconds(5);

    private readonly ConcurrentDictionary<string, string> _accountByLabel = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Friends> _friends = new(StringComparer.Ordinal);

    /// <summary>The label a device's side clients give before their region: the game makes it the same way.</summary>
    public static string SideLabel(string deviceId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("side client " + deviceId)))[..LabelChars];

    /// <summary>Notes that this device signed in to this account, so that its side clients stand for it.</summary>
    public void Remember(string deviceId, string accountId)
    {
        if (_accountByLabel.Count >= MaxRemembered)
            _accountByLabel.Clear();
        _accountByLabel[SideLabel(deviceId)] = accountId;
    }

    public IReadOnlySet<string>? FriendsOf(string userId, bool proven)
    {
        // A device's side clients in every region share one entry: they differ only by the region after the label.
        var split = userId.LastIndexOf('_');
        var asker = proven ? "main " + userId : "side " + (split < 0 ? userId : userId[..split]);
        var now = time.GetUtcNow();
        if (_friends.TryGetValue(asker, out var known) && known.Until > now)
            return known.Keys;
        var accountId = proven ? store.FindAccountByName(userId)?.Id : SideAccount(userId);
        if (accountId is null)
            return null;
        if (_friends.Count >= MaxRemembered)
            _friends.Clear();
        var keys = store.ReadFriends(accountId)
            .Where(friend => friend.Tags.Length == 0 && friend.DisplayName is not null)
            .Select(friend => NameKeys.Key(friend.DisplayName!))
            .ToHashSet(StringComparer.Ordinal);
        _friends[asker] = new Friends(keys, now + Kept);
        return keys;
    }

    // A side client's user id is its device's label, "_", and its region.
    private string? SideAccount(string userId)
    {
        var split = userId.LastIndexOf('_');
        return split == LabelChars && _accountByLabel.TryGetValue(userId[..split], out var accountId)
            ? accountId
            : null;
    }

    private sealed record Friends(HashSet<string> Keys, DateTimeOffset Until);
}
