/*
 * Ties chat to the backend's accounts: a secret yields a chat account only when it resolves to an
 * account with a display name, otherwise null.
 */
using Vardelin.Server.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Chat;

/// <summary>Chat secrets and names checked against the accounts.</summary>
internal sealed class AccountChatNames(BackendStore store, BackendService backend) : IChatNames
{
    public ChatAccount? AccountOf(string secret) =>
        backend.ChatAccount(secret) is { DisplayName: { } name } account ? new ChatAccount(account.Id, name) : null;

    public bool IsAccountName(string name) => store.FindAccountByName(name) is not null;
}
