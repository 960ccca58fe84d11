using System.Globalization;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a playthrough needs: abilities learned as the account sells them, a record of the abilities the local unit
// used, and which kind of animal each mob is.
public static partial class ClientAgent
{
    static readonly List<string> UsedAbilities = [];
    static Unit? _watched;

    /// <summary>
    /// Learns an ability up to a level (1 to 5) as a player does: the account's level raised to the ability's
    /// requirement, the gems it costs given, every ability it needs first learned, then unlocked, upgraded and put
    /// in its slot. False when the account refuses a step.
    /// </summary>
    public static bool LearnAbility(string name, int level)
    {
        var account = GameContext.Instance.Account;
        var info = account.PlayerInfo.GetAbilityInfo(name);
        if (info?.GetData() is not { } data)
            return false;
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
        while (info.LevelIndex < level - 1)
        {
            account.AddGems(data.GetRequiredPrice(info.LevelIndex + 1));
            if (!account.UpgradeAbility(info, isUnlock: false))
                return false;
        }
        account.SelectAbility(info);
        return account.PlayerInfo.GetCurrentAbility(data.Group)?.Name == name && info.LevelIndex == level - 1;
    }

    /// <summary>Raises the account to a level, as the developer panel's "+1 Level" does.</summary>
    public static int RaiseLevel(int level)
    {
        var account = GameContext.Instance.Account;
        while (account.PlayerInfo.Level < level && account.PlayerInfo.Level < GameData.HeroLevelData.Length)
            account.PlusLevelDebug();
        return account.PlayerInfo.Level;
    }

    /// <summary>The key of the ability's slot in battle: 1 for the basic group, 2 for auras, 3 for the special.</summary>
    public static string AbilityKey(string name) => GameData.GetPlayerAbilityData(name)?.Group switch
    {
        AbilitiesGroup.Auras => "Alpha2",
        AbilitiesGroup.Special => "Alpha3",
        _ => "Alpha1",
    };

    /// <summary>
    /// The abilities the local player's units have begun since the first call, as "name level"; a unit made anew
    /// (a level up in battle makes one) is followed too.
    /// </summary>
    public static string[] AbilitiesUsed()
    {
        if (LocalUnit is { } unit && !ReferenceEquals(unit, _watched))
        {
            _watched = unit;
            unit.OnAbilityInvoke += (_, ability) => UsedAbilities.Add(Describe(ability.Data));
        }
        return [.. UsedAbilities];
    }

    /// <summary>Keeps the local unit from taking damage, as the developer panel's switch does.</summary>
    public static void Invulnerable(bool on)
    {
        if (LocalUnit is { } unit)
            unit.IsInvulnerable = on;
    }

    /// <summary>"viewId kind" for every live mob, the kind being its animal's name.</summary>
    public static string[] MobKinds()
    {
        var kinds = new List<string>();
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
            if (EngineObject.IsAlive(mob) && mob.QuorelView is { } view)
                kinds.Add(string.Create(CultureInfo.InvariantCulture, $"{view.ViewId} {mob.VisualData?.Name}"));
        return [.. kinds];
    }

    /// <summary>The name of the arena of the current battle, or "".</summary>
    public static string ArenaName() => ArenaController.Instance?.Data?.Name ?? "";

    static string Describe(IAbilityData data) => data is PlayerAbilityData.AbilityDataLevel level
        ? string.Create(CultureInfo.InvariantCulture, $"{level.Name} {level.LevelIndex + 1}")
        : data.Name;
}
