namespace Quorel;

/// <summary>Why a connection ended. The first seven are worth a reconnect; the others are not.</summary>
public enum DisconnectCause
{
    None = 0,
    ExceptionOnConnect = 1,
    Exception = 2,
    ServerTimeout = 3,
    ClientTimeout = 4,
    DisconnectByServerLogic = 5,
    DisconnectByServerReasonUnknown = 6,
    InvalidAuthentication = 7,
    CustomAuthenticationFailed = 8,
    MaxCcuReached = 9,
    InvalidRegion = 10,
    OperationNotAllowedInCurrentState = 11,
    DisconnectByClientLogic = 12,
}
