namespace Vardelin.Testing;

public sealed partial class TestClient
{
    /// <summary>Learns an ability up to a level (1 to 5) through the account, as the skills screen sells it.</summary>
    public bool LearnAbility(string name, int level) => (bool)Call("LearnAbility", name, level)!;

    /// <summary>Raises the account to a level through the developer's tool; returns the level reached.</summary>
    public int RaiseLevel(int level) => (int)Call("RaiseLevel", level)!;

    /// <summary>The key ("Alpha1" to "Alpha3") of the battle slot the ability sits in.</summary>
    public string AbilityKey(string name) => (string)Call("AbilityKey", name)!;

    /// <summary>Every ability the local unit has begun in this battle, as "name level", in order.</summary>
    public IReadOnlyList<string> AbilitiesUsed => (string[])Call("AbilitiesUsed")!;

    public void Invulnerable(bool on) => Call("Invulnerable", on);

    /// <summary>The live mobs by view id with the kind of animal each is.</summary>
    public IReadOnlyList<(int Id, string Kind)> MobKinds => [.. ((string[])Call("MobKinds")!).Select(line =>
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return (int.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture), line[(space + 1)..]);
    })];

    /// <summary>The arena of the current battle, or "".</summary>
    public string ArenaName => (string)Call("ArenaName")!;
}
