namespace Vardelin.Server.Backend;

/// <summary>The numbers the backend answers refusals with; clients show texts by some of them.</summary>
public enum BackendErrorCode
{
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
