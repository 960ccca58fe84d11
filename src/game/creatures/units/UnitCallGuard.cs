using Quorel;

namespace Tovik.Vardelin;

/// <summary>
/// Who may send which call of a unit. State, ability, driver, teleport and revive calls come only from the client
/// that decides for the unit; health results only from the master. A call from anyone else changes nothing.
/// </summary>
public static class UnitCallGuard
{
    /// <summary>The sender decides for the entity: the owner of an owned view, the master for a room's view.</summary>
    public static bool IsFromDecider(Entity entity, QuorelMessageInfo info)
    {
        var view = entity.QuorelView;
        if (view == null)
            return true;
        if (info.Sender is not { } sender)
            return false;
        if (entity is Unit { Type: UnitType.Mob } || view.OwnerId == 0)
            return sender.IsMasterClient;
        return sender.Id == view.OwnerId;
    }

    /// <summary>The sender is the room's master client.</summary>
    public static bool IsFromMaster(Entity entity, QuorelMessageInfo info) =>
        entity.QuorelView == null || info.Sender is { IsMasterClient: true };

    /// <summary>The decider, or the master, which sends health corrections for every unit.</summary>
    public static bool IsFromDeciderOrMaster(Entity entity, QuorelMessageInfo info) =>
        IsFromDecider(entity, info) || IsFromMaster(entity, info);
}
