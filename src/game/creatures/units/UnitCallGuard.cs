using Quorel;

namespace Tovik.Vardelin;

/// <summary>
/// Who may send which call of a unit. State, ability, driver, teleport and revive calls come only from the client
/// that decides for the unit; health results only from the master. A call from anyone else changes nothing.
/// The master is judged by the server's stamp on the message, not by who is master here now: a call the old master
/// sent just before a master change still counts, and nobody can pass for the master by timing.
/// </summary>
public static class UnitCallGuard
{
    /// <summary>The sender decides for the entity: the owner of an owned view, the master for a room's view.</summary>
    public static bool IsFromDecider(Entity entity, QuorelMessageInfo info)
    {
        var view = entity.QuorelView;
        if (view == null)
            return true;
        if (entity is Unit { Type: UnitType.Mob } || view.OwnerId == 0)
            return info.SenderWasMaster;
        return info.Sender is { } sender && sender.Id == view.OwnerId;
    }

    /// <summary>The sender was the room's master client when the server passed the call on.</summary>
    public static bool IsFromMaster(Entity entity, QuorelMessageInfo info) =>
        entity.QuorelView == null || info.SenderWasMaster;

    /// <summary>The decider, or the master, which sends health corrections for every unit.</summary>
    public static bool IsFromDeciderOrMaster(Entity entity, QuorelMessageInfo info) =>
        IsFromDecider(entity, info) || IsFromMaster(entity, info);
}
