namespace Vardelin.Testing;

// The fight as one client runs it: what each unit is doing, its fighting figures, and the commands a player gives
// through the HUD's ability buttons.
public partial interface IClientAgent
{
    /// <summary>
    /// What the unit is doing here: "Driver" or, for an attack, "AttackDriver index preHit cycle hitTime"
    /// (cycle is the length of the running cycle in seconds); "" without such a unit or driver.
    /// </summary>
    string DriverOf(int viewId);

    /// <summary>The mood of the unit's brain where it is decided ("" without one or elsewhere).</summary>
    string MoodOf(int viewId);

    /// <summary>"x z" of the ground an idle mob keeps to, where it is decided; "" when it is not idling.</summary>
    string HomeOf(int viewId);

    /// <summary>
    /// "damage speed defense critical range radius|coefs|hits" of a unit: what its basic attack is made of.
    /// </summary>
    string StatsOf(int viewId);

    /// <summary>The local unit's view id, or 0.</summary>
    int LocalViewId();

    /// <summary>The critical coefficient of the main settings.</summary>
    float CriticalCoef();

    /// <summary>"xp full coef" for the mob with this view id, as this account's rewards would read it.</summary>
    string RewardOf(int viewId);

    /// <summary>
    /// Presses an ability button holding this ability at its first level, as the HUD does: the brain takes the
    /// command, finds a target for a targeted one, and runs the ability's drivers. False when it refuses.
    /// </summary>
    bool UseAbility(string name);

    /// <summary>Cooldowns off or on for every ability of this client, as the developer panel switches them.</summary>
    void NoCooldowns(bool on);

    /// <summary>
    /// On the master, a mob of this kind on the ground this far in front of the local unit, with its mood or
    /// without; its view id, or 0.
    /// </summary>
    int SpawnMob(string name, float distance, bool brains);

    /// <summary>On the master, a mob of this kind on the ground at (x, z), facing the local unit; its view id, or 0.</summary>
    int SpawnMobAt(string name, float x, float z, bool brains);

    /// <summary>
    /// A hit of the local unit on another, dealt as a bite deals it once its timing has passed: defence, the
    /// master's decision and the broadcast all follow. False without either unit.
    /// </summary>
    bool Hit(int viewId, float damage);

    /// <summary>
    /// A unit removed over the network by this client, as the client that decides for a sunk body removes it. False
    /// without the unit, or where this client takes itself for no decider of it.
    /// </summary>
    bool Remove(int viewId);

    /// <summary>
    /// The local unit drains another as a biting ability's drain does, healing by this much: the drain's modifier is
    /// set so that it takes this much of the victim's attack damage. False without either unit.
    /// </summary>
    bool Drain(int viewId, float heal);
}
