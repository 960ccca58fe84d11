namespace Vardelin.Protocol.Backend;

/// <summary>
/// Why a backend call failed. From 1000 up these are the numbers the backend answers refusals with (clients show
/// texts by some of them); below 1000 are the ones a client sets itself when no usable answer came.
/// </summary>
public enum BackendErrorCode
{
    Unknown = 0,
    ConnectionError = 2,
    RequestTimedOut = 3,
    NotLoggedIn = 4,
    UnreadableAnswer = 5,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountAlreadyLinked = 1011,
    LinkedAccountAlreadyClaimed = 1012,
    InvalidSocialToken = 1013,
    AccountNotLinked = 1014,
    ItemNotFound = 1047,
    NameNotAvailable = 1058,
    InsufficientFunds = 1059,
    WrongPrice = 1071,
    NotAuthenticated = 1074,
    TooMuchData = 1080,
    NotAllowed = 1089,
    TooManyRequests = 1199,
    InvalidDisplayName = 1222,
    InternalError = 1500,
}
