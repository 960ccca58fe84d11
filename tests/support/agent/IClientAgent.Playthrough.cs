namespace Vardelin.Testing;

// What a playthrough needs: abilities learned as the account sells them, a record of the abilities the local unit
// used, and which kind of animal each mob is.
public partial interface IClientAgent
{
    /// <summary>
    /// Learns an ability up to a level (1 to 5) as a player does: the account's level raised to the ability's
    /// requirement, the gems it costs given, every ability it needs first learned, then unlocked, upgraded and put
    /// in its slot. False when the account refuses a step.
    /// </summary>
    bool LearnAbility(string name, int level);

    /// <summary>Whether the account may buy some ability now: its level reached and the gems for it in hand.</summary>
    bool CanBuyAnAbility();

    /// <summary>Raises the account to a level, as the developer panel's "+1 Level" does.</summary>
    int RaiseLevel(int level);

    /// <summary>The key of the ability's slot in battle: 1 for the basic group, 2 for auras, 3 for the special.</summary>
    string AbilityKey(string name);

    /// <summary>
    /// The abilities the local player's units have begun since the first call, as "name level"; a unit made anew
    /// (a level up in battle makes one) is followed too.
    /// </summary>
    string[] AbilitiesUsed();

    /// <summary>Keeps the local unit from taking damage, as the developer panel's switch does.</summary>
    void Invulnerable(bool on);

    /// <summary>Picks the mob as the target, as a click on it does; false when either unit is missing.</summary>
    bool PickTarget(int viewId);

    /// <summary>"viewId kind" for every live mob, the kind being its animal's name.</summary>
    string[] MobKinds();

    /// <summary>The name of the arena of the current battle, or "".</summary>
    string ArenaName();
}
