namespace Vardelin.Server.Rooms;

/// <summary>
/// Redeems the tickets that the backend hands a signed-in player for the room service. A ticket is good once,
/// for a short time and for rooms only, so the backend session itself never crosses the room link.
/// </summary>
public interface IRoomTickets
{
    /// <summary>
    /// Takes the ticket out of use and gives its user id and the session secret it was issued with, which every
    /// datagram of the session must prove.
    /// </summary>
    bool TryRedeem(string ticket, out string userId, out string secret);
}
