namespace Sembrix;

/// <summary>A login's answer; the client keeps the session itself and sends it with every later call.</summary>
public sealed class LoginResult
{
    public string PlayerId { get; init; } = "";

    public bool NewlyCreated { get; init; }
}

public sealed class AccountInfoResult
{
    public string PlayerId { get; init; } = "";

    public string? DisplayName { get; init; }
}

public sealed class DisplayNameResult
{
    public string DisplayName { get; init; } = "";
}

/// <summary>A one-use pass for the room server, good for a short time.</summary>
public sealed class RoomTicketResult
{
    public string Ticket { get; init; } = "";

    /// <summary>The name the room server will know the player by.</summary>
    public string UserId { get; init; } = "";

    /// <summary>The secret that every datagram of the room session proves; it never crosses the room link.</summary>
    public string Secret { get; init; } = "";
}

/// <summary>Where the room and chat services listen; <see cref="Host"/> is the backend's host as reached.</summary>
public sealed class PortsResult
{
    public string Host { get; init; } = "";

    public int RoomPort { get; init; }

    public int ChatPort { get; init; }
}

public sealed class EmptyResult;
