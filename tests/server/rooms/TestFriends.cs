using Vardelin.Server.Rooms;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>Friend lists by the asker's user id, as the backend would give them; anyone else knows nobody.</summary>
internal sealed class TestFriends : Dictionary<string, string[]>, IRoomFriends
{
    public IReadOnlySet<string>? FriendsOf(string userId, bool proven) =>
        TryGetValue(userId, out var names) ? names.Select(NameKeys.Key).ToHashSet() : null;
}
