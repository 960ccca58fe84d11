using System.Collections.Concurrent;
using Vardelin.Server.Chat;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Tests.Chat;

/// <summary>Accounts by name and secret, as the backend would check them.</summary>
internal sealed class TestNames : IChatNames
{
    private readonly ConcurrentDictionary<string, string> _secrets = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, ChatAccount> _accounts = new(StringComparer.Ordinal);

    /// <summary>A new account with a fresh secret, which is returned.</summary>
    public string Account(string name)
    {
        var secret = Guid.NewGuid().ToString();
        _secrets[name] = secret;
        _accounts[secret] = new ChatAccount("account " + name.ToUpperInvariant(), name);
        return secret;
    }

    /// <summary>The secret of the account of that name, made on first use: a test's players are accounts.</summary>
    public string SecretOf(string name) => _secrets.TryGetValue(name, out var secret) ? secret : Account(name);

    public IEnumerable<string> Secrets => _secrets.Values;

    public ChatAccount? AccountOf(string secret) => _accounts.GetValueOrDefault(secret);

    public bool IsAccountName(string name) =>
        _secrets.Keys.Any(account => NameKeys.Key(account) == NameKeys.Key(name));
}

/// <summary>Seats in rooms, as the room service would report them.</summary>
internal sealed class TestRooms : IChatRooms
{
    private readonly ConcurrentDictionary<string, bool> _seats = new(StringComparer.Ordinal);

    public void Seat(string room, string player) => _seats[room + "\n" + player] = true;

    public void Unseat(string room, string player) => _seats.TryRemove(room + "\n" + player, out _);

    public bool IsMember(string roomName, string playerName) => _seats.ContainsKey(roomName + "\n" + playerName);
}
