namespace Vardelin.Server.Chat;

/// <summary>Which account a chat secret belongs to: a chat login speaks as that account and no other.</summary>
public interface IChatNames
{
    /// <summary>The account whose secret this is, under its current name, or null for any other text.</summary>
    ChatAccount? AccountOf(string secret);
}

/// <summary>An account as the chat knows it: the id it is kept under and the name it is shown by.</summary>
public sealed record ChatAccount(string Id, string Name);
