namespace Vardelin.Server.Storage;

/// <summary>A refusal decided inside a write: the write rolls back and the caller answers with the reason.</summary>
public sealed class StoreException(StoreRefusal refusal, string message) : Exception(message)
{
    public StoreRefusal Refusal { get; } = refusal;
}

public enum StoreRefusal
{
    AccountNotFound,
    LinkedAccountAlreadyClaimed,
    AccountAlreadyLinked,
    AccountNotLinked,
    NameNotAvailable,
    InsufficientFunds,
    ItemNotFound,
    TooMuchData,
    TooManyAccounts,
    NotAllowed,
}
