using Quorel;
using Vardelin.Server.Backend;

namespace Vardelin.Testing;

/// <summary>What a signed-in player brings to the room service: a ticket as the backend issues it, with its secret.</summary>
public static class TicketedValues
{
    public static AuthenticationValues Ticketed(RoomTickets tickets, string name)
    {
        var (ticket, secret) = tickets.Issue("account-" + name, name);
        return new AuthenticationValues(name, ticket, secret);
    }
}
