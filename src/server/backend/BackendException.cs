/*
 * Carries a refusal up to the HTTP layer, which answers with its code and message. From translates
 * the store's refusals into the backend's codes and keeps their message, so the store's wording
 * reaches the client.
 */
using Vardelin.Protocol.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

/// <summary>A refusal that the client gets as an error with its code and message.</summary>
public sealed class BackendException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code { get; } = code;

    /// <summary>
    /// A refusal without a line here becomes NotAllowed, so a new StoreRefusal needs its own line
    /// to be told apart. TooManyAccounts shares TooManyRequests and therefore goes out as HTTP 429.
    /// </summary>
    public static BackendException From(StoreException refusal) => new(
        refusal.Refusal switch
        {
            StoreRefusal.AccountNotFound => BackendErrorCode.AccountNotFound,
            StoreRefusal.LinkedAccountAlreadyClaimed => BackendErrorCode.LinkedAccountAlreadyClaimed,
            StoreRefusal.AccountAlreadyLinked => BackendErrorCode.AccountAlreadyLinked,
            StoreRefusal.AccountNotLinked => BackendErrorCode.AccountNotLinked,
            StoreRefusal.NameNotAvailable => BackendErrorCode.NameNotAvailable,
            StoreRefusal.InsufficientFunds => BackendErrorCode.InsufficientFunds,
            StoreRefusal.ItemNotFound => BackendErrorCode.ItemNotFound,
            StoreRefusal.TooMuchData => BackendErrorCode.TooMuchData,
            StoreRefusal.TooManyAccounts => BackendErrorCode.TooManyRequests,
            _ => BackendErrorCode.NotAllowed,
        },
        refusal.Message);
}
