using System.Collections.Concurrent;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>Accounts by name and secret, as the backend would check them.</summary>
internal sealed class TestNames : IChatNames
{
    private readonly ConcurrentDictionary<string, string> _accounts = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A new account with a fresh secret, which is returned.</summary>
    public string Account(string name) => _accounts[name] = Guid.NewGuid().ToString();

    public IEnumerable<string> Secrets => _accounts.Values;

    public ChatNameCheck Check(string name, string secret) => !_accounts.TryGetValue(name, out var stored)
        ? ChatNameCheck.Free
        : stored == secret ? ChatNameCheck.Owner : ChatNameCheck.WrongSecret;
}
