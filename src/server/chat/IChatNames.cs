namespace Vardelin.Server.Chat;

/// <summary>
/// The chat's view of the accounts: a login with an account's secret speaks as that account, and a guest may not
/// take a name that an account holds or one that looks like it.
/// </summary>
public interface IChatNames
{
    /// <summary>The account whose secret this is, under its current name, or null for any other text.</summary>
    ChatAccount? AccountOf(string secret);

    /// <summary>Whether an account holds this name or one that looks like it.</summary>
    bool IsAccountName(string name);
}

/// <summary>An account as the chat knows it: the id it is kept under and the name it is shown by.</summary>
public sealed record ChatAccount(string Id, string Name);
