/*
 * Gives a playthrough its shortcuts and its records. Abilities are learned through the account's
 * own unlock, upgrade and select calls, after levels and gems have been granted to meet their
 * terms. Ability use is recorded by subscribing to the local unit, and the record is kept in
 * statics that outlast that unit. The rest picks targets, toggles invulnerability and names the
 * mobs and the arena for the scenario.
 */
using System.Globalization;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a playthrough needs: abilities learned as the account sells them, a record of the abilities the local unit
// used, and which kind of animal each mob is.
public sealed partial class ClientAgent
{
    static readonly List<string> UsedAbilities = [];
    static Unit? _watched;

    /// <summary>
    /// Levels count from 1 here and from 0 in LevelIndex, so level 3 is reached at index 2. The
    /// result is true only if the ability ends up selected in its group at exactly that level; one
    /// already above it gives false.
    /// </summary>
    public bool LearnAbility(string name, int level)
    {
        var account = GameContext.Instance.Account;
        var info = account.PlayerInfo.GetAbilityInfo(name);
        if (info?.GetData() is not { } data)
            return false;
        // A negative index means not yet learned. The required ability is then learned to level 1
        // first, which recurses through its own requirements.
        if (!string.IsNullOrEmpty(data.RequiredAbility) && account.PlayerInfo.GetAbilityInfo(data.RequiredAbility) is
            { LevelIndex: < 0 } && !LearnAbility(data.RequiredAbility, 1))
            return false;
        while (account.PlayerInfo.Level < data.RequiredPlayerLevel)
            account.PlusLevelDebug();
        if (!info.IsUnlocked)
        {
            // Unlocking a never-learned ability also buys its first level.
            account.AddGems(data.UnlockPrice + data.GetRequiredPrice(0));
            if (!account.UnlockAbility(info))
                return false;
        }
        // Each pass grants the price of the next level and buys it: for level 3 from index 0, the
        // prices at 1 and then 2. The index is read again each time, so the loop relies on the
        // upgrade raising it.
        while (info.LevelIndex < level - 1)
        {
            account.AddGems(data.GetRequiredPrice(info.LevelIndex + 1));
            if (!account.UpgradeAbility(info, isUnlock: false))
                return false;
        }
        account.SelectAbility(info);
        return account.PlayerInfo.GetCurrentAbility(data.Group)?.Name == name && info.LevelIndex == level - 1;
    }

    public bool CanBuyAnAbility()
    {
        var account = GameContext.Instance.Account;
        foreach (var info in account.PlayerInfo.Abilities)
            if (!info.IsUnlocked && account.IsAbilityAvailable(info) && account.IsAvailableUnlockPriceAbility(info))
                return true;
        return false;
    }

    /// <summary>
    /// Raises only: a higher level is left alone, and the length of the level table is the ceiling.
    /// The level actually reached is returned.
    /// </summary>
    public int RaiseLevel(int level)
    {
        var account = GameContext.Instance.Account;
        while (account.PlayerInfo.Level < level && account.PlayerInfo.Level < GameData.HeroLevelData.Length)
            account.PlusLevelDebug();
        return account.PlayerInfo.Level;
    }

    /// <summary>
    /// An unknown ability has no group and so falls through to Alpha1, like the groups not named
    /// here.
    /// </summary>
    public string AbilityKey(string name) => GameData.GetPlayerAbilityData(name)?.Group switch
    {
        AbilitiesGroup.Auras => "Alpha2",
        AbilitiesGroup.Special => "Alpha3",
        _ => "Alpha1",
    };

    /// <summary>
    /// Recording of a unit begins with the first call that sees it, so call this before the unit
    /// acts. The reference check keeps the same unit from being subscribed twice, which would
    /// record each use double.
    /// </summary>
    public string[] AbilitiesUsed()
    {
        if (LocalUnit is { } unit && !ReferenceEquals(unit, _watched))
        {
            _watched = unit;
            unit.OnAbilityInvoke += (_, ability) => UsedAbilities.Add(Describe(ability.Data));
        }
        return [.. UsedAbilities];
    }

    public void Invulnerable(bool on)
    {
        if (LocalUnit is { } unit)
            unit.IsInvulnerable = on;
    }

    /// <summary>
    /// Needs both the local player's brain and a unit with that view id, and changes nothing if
    /// either is missing.
    /// </summary>
    public bool PickTarget(int viewId)
    {
        if (ArenaController.PlayerArenaController?.PlayerBrain is not { } brain || Find(viewId) is not { } mob)
            return false;
        brain.SetBattleMode(true, mob);
        return true;
    }

    public string[] MobKinds()
    {
        var kinds = new List<string>();
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
            if (EngineObject.IsAlive(mob) && mob.QuorelView is { } view)
                kinds.Add(string.Create(CultureInfo.InvariantCulture, $"{view.ViewId} {mob.VisualData?.Name}"));
        return [.. kinds];
    }

    public string ArenaName() => ArenaController.Instance?.Data?.Name ?? "";

    /// <summary>
    /// Levels are shown counting from 1, so index 1 of an ability reads as its name followed by 2.
    /// </summary>
    static string Describe(IAbilityData data) => data is PlayerAbilityData.AbilityDataLevel level
        ? string.Create(CultureInfo.InvariantCulture, $"{level.Name} {level.LevelIndex + 1}")
        : data.Name;
}
