using Vardelin.Server.Backend;

namespace Vardelin.Server.Chat;

/// <summary>Chat secrets checked against the accounts: a secret names the one account it was made for.</summary>
internal sealed class AccountChatNames(BackendService backend) : IChatNames
{
    public ChatAccount? AccountOf(string secret) =>
        backend.ChatAccount(secret) is { DisplayName: { } name } account ? new ChatAccount(account.Id, name) : null;
}
