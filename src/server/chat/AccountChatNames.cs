using Vardelin.Server.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Chat;

/// <summary>Chat names checked against the accounts: an account's name needs its "chatSecret".</summary>
internal sealed class AccountChatNames(BackendStore store, BackendService backend) : IChatNames
{
    public ChatNameCheck Check(string name, string secret)
    {
        if (backend.VerifyChatSecret(name, secret))
            return ChatNameCheck.Owner;
        return store.FindAccountByName(name) is null ? ChatNameCheck.Free : ChatNameCheck.WrongSecret;
    }
}
