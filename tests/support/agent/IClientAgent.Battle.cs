namespace Vardelin.Testing;

// What a battle scenario reads of a client's battle, and the keys it presses there.
public partial interface IClientAgent
{
    /// <summary>The local player's unit exists in the current battle.</summary>
    bool HasLocalUnit();

    /// <summary>"current max" of the local unit's health, or "" without one.</summary>
    string LocalHealth();

    /// <summary>"x y z" of the local unit, or "" without one.</summary>
    string LocalPosition();

    bool LocalIsDead();

    bool IsMasterClient();

    /// <summary>The view ids of the live mobs, in ascending order.</summary>
    int[] MobIds();

    /// <summary>The view ids of the mobs that stand, not dead or sinking, in ascending order.</summary>
    int[] LivingMobIds();

    /// <summary>The view ids of the live player units, own and remote, in ascending order.</summary>
    int[] PlayerIds();

    /// <summary>"current max" of the unit with this view id, or "" when this client has no such unit.</summary>
    string HealthOf(int viewId);

    /// <summary>"x y z" of the mob or player unit with this view id, or "".</summary>
    string PositionOf(int viewId);

    /// <summary>"experience points level" of the signed-in account.</summary>
    string Progress();

    /// <summary>
    /// Puts the local unit a short way from the unit with this view id, facing it with the view behind it, as a
    /// player who walked up to it stands: the walk there is not what a scenario tests, and walking by keys would make
    /// it depend on the arena's paths.
    /// </summary>
    bool PlaceBeside(int viewId, float distance);

    /// <summary>Kills the local unit, as the developer panel does; what follows is the game's own.</summary>
    void KillLocalUnit();

    /// <summary>Holds a key down, or lets it go, as the desktop reports a physical key.</summary>
    void HoldKey(string key, bool down);
}
