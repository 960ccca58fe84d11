namespace Vardelin.Testing;

public sealed partial class TestClient
{
    /// <summary>Learns an ability up to a level (1 to 5) through the account, as the skills screen sells it.</summary>
    public bool LearnAbility(string name, int level) => Agent.LearnAbility(name, level);

    /// <summary>Whether the skills screen would sell some ability now: level reached and gems enough.</summary>
    public bool CanBuyAnAbility => Agent.CanBuyAnAbility();

    /// <summary>Raises the account to a level through the developer's tool; returns the level reached.</summary>
    public int RaiseLevel(int level) => Agent.RaiseLevel(level);

    /// <summary>The key ("Alpha1" to "Alpha3") of the battle slot the ability sits in.</summary>
    public string AbilityKey(string name) => Agent.AbilityKey(name);

    /// <summary>Every ability the local unit has begun in this battle, as "name level", in order.</summary>
    public IReadOnlyList<string> AbilitiesUsed => Agent.AbilitiesUsed();

    public void Invulnerable(bool on) => Agent.Invulnerable(on);

    /// <summary>Picks the unit as the target, as a click on it does.</summary>
    public bool PickTarget(int viewId) => Agent.PickTarget(viewId);

    /// <summary>The live mobs by view id with the kind of animal each is.</summary>
    public IReadOnlyList<(int Id, string Kind)> MobKinds => [.. Agent.MobKinds().Select(line =>
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return (int.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture), line[(space + 1)..]);
    })];

    /// <summary>The arena of the current battle, or "".</summary>
    public string ArenaName => Agent.ArenaName();
}
