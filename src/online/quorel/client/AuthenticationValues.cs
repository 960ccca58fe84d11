namespace Quorel;

/// <summary>
/// Who connects. A main client gives the ticket that the backend issued for rooms; the server checks the user id
/// against it. A side client gives no ticket and may only list rooms and find friends.
/// </summary>
public sealed class AuthenticationValues(string userId, string? ticket = null, string? secret = null)
{
    public string UserId { get; set; } = userId;

    /// <summary>A one-use ticket; it is never logged.</summary>
    public string? Ticket { get; set; } = ticket;

    /// <summary>
    /// The session secret the backend gave with the ticket, which every datagram of the session proves; it never
    /// crosses the link and is never logged.
    /// </summary>
    public string? Secret { get; set; } = secret;

    public override string ToString() => $"user {UserId}";
}
