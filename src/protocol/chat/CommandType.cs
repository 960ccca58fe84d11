namespace Vardelin.Protocol.Chat;

/// <summary>What a chat packet asks or tells; codes from 100 are notices of the server.</summary>
public enum CommandType
{
    Message = 0,
    ClientLoginInform = 1,

    /// <summary>Defined for completeness; nobody sends it and both ends ignore it.</summary>
    ClientLogOffInform = 2,
    SendClientList = 3,
    SendHistory = 4,
    JoinChannel = 5,
    LeaveChannel = 6,
    SendPrivateHistory = 7,
    LoginResult = 100,
    StopFlood = 101,
    ClientsChanged = 102,
    JoinedChannel = 103,
    LeftChannel = 104,
}
