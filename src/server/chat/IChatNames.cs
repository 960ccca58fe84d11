namespace Vardelin.Server.Chat;

/// <summary>Whether a chat name belongs to an account, and whether a secret is that account's.</summary>
public interface IChatNames
{
    ChatNameCheck Check(string name, string secret);
}

public enum ChatNameCheck
{
    /// <summary>No account has the name; it is anyone's while nobody holds it.</summary>
    Free,

    /// <summary>The secret is the account's.</summary>
    Owner,

    /// <summary>The name is an account's and the secret is not.</summary>
    WrongSecret,
}
