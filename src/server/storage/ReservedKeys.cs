namespace Vardelin.Server.Storage;

/// <summary>Player-data keys that the server owns: a client may read them but never change them.</summary>
public static class ReservedKeys
{
    /// <summary>The secret that the chat server checks; made with the account and private to its player.</summary>
    public const string ChatSecret = "chatSecret";

    /// <summary>The display name, kept in step with the account's name by the name change.</summary>
    public const string Name = "Name";
}
