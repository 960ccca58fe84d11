namespace Sembrix;

/// <summary>Why a backend call failed: the backend's own codes, and below 1000 the ones this client adds.</summary>
public enum SembrixErrorCode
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
