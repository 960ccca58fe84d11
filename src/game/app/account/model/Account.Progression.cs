using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Level, cumulative experience and the bounds of the current level, with the one-step level-up.
public sealed partial class Account
{
    private RangeInt _levelExperienceRange;

    public float ExperienceCap => HeroLevelData?.ExperienceCap ?? 0;

    /// <summary>The cumulative experience at which the current level begins and ends.</summary>
    public RangeInt LevelExperienceRange => _levelExperienceRange;

    public void SetLevel(int level, bool store)
    {
        var old = PlayerInfo.Level;
        PlayerInfo.LevelIndex = level - 1;
        var table = GameData.HeroLevelData;
        HeroLevelData = PlayerInfo.LevelIndex >= 0 && PlayerInfo.LevelIndex < table.Length
            ? table[PlayerInfo.LevelIndex]
            : null;
        PlayerUnitData.CalculateParameters(PlayerInfo);

        var sum = 0;
        var min = 0;
        for (var i = 0; i <= PlayerInfo.LevelIndex && i < table.Length; i++)
        {
            min = sum;
            sum += table[i].ExperienceCap;
        }
        _levelExperienceRange = new RangeInt(min, sum);

        if (store)
            PlayerNetDataService.SetNetDataInt(PlayerNetData.Level, level);
        UpdateStateAllAbilities();
        UpdatePlayerUnitDataAfterAbilityChanged();
        LevelChanged?.Invoke(this, ChangedEventArgument<int>.New(old, level));
        if (ArenaController.PlayerArenaController is { Player: not null, NetworkService: { } network })
            network.SendPlayerInfo(PlayerInfo);
    }

    /// <summary>Grants experience (half as much again with VIP); passing the level's bound raises one level.</summary>
    public void AddExperience(int value)
    {
        value = WithVipBonus(value);
        var old = PlayerInfo.Experience;
        PlayerInfo.Experience += value;
        LogUtil.LogPrefix(LogPrefix, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"+{value} experience: {PlayerInfo.Experience} of {_levelExperienceRange.Max} for the next level"));
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Experience, PlayerInfo.Experience);
        if (PlayerInfo.Experience >= _levelExperienceRange.Max)
            LevelUp();
        ExperienceChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Experience));
    }

    public void LevelUp()
    {
        if (PlayerInfo.Level >= GameData.HeroLevelData.Length)
            return;
        SetLevel(PlayerInfo.Level + 1, store: true);
        LogUtil.LogPrefix(LogPrefix, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Level {PlayerInfo.Level} reached"));
        var gems = HeroLevelData?.Gems ?? 0;
        AddGems(gems);
        GameContext.Instance.AnalyticService.EventCurrencyGain("hard", "levelup", "none", gems);
    }

    /// <summary>Developer tool: one level up, experience at the new level's start; nothing at the top level.</summary>
    public void PlusLevelDebug()
    {
        if (PlayerInfo.Level >= GameData.HeroLevelData.Length)
            return;
        SetDebugLevel(PlayerInfo.Level + 1);
    }

    /// <summary>Developer tool: one level down, experience at its start; nothing at level 1.</summary>
    public void MinusevelDebug()
    {
        if (PlayerInfo.Level <= 1)
            return;
        SetDebugLevel(PlayerInfo.Level - 1);
    }

    private void SetDebugLevel(int level)
    {
        SetLevel(level, store: true);
        var old = PlayerInfo.Experience;
        PlayerInfo.Experience = _levelExperienceRange.Min;
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Experience, PlayerInfo.Experience);
        ExperienceChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Experience));
    }

    public void AddKilledAnimal(Unit victim)
    {
        PlayerInfo.HuntedAnimals++;
        PlayerNetDataService.SetNetDataInt(PlayerNetData.HuntedAnimals, PlayerInfo.HuntedAnimals);
    }

    public void AddKilledEnemy(Unit victim)
    {
        PlayerInfo.KilledEnemies++;
        PlayerNetDataService.SetNetDataInt(PlayerNetData.KilledEnemies, PlayerInfo.KilledEnemies);
    }

    /// <summary>Whether a mob of this level gives its full reward at the player's level.</summary>
    public bool CanFullyConferMobDeath(MobData mob) =>
        mob.Level + GameData.Settings.AllowedExperienceLevelThresholdPvE >= PlayerInfo.Level;

    public bool IsArenaAvailable(ArenaData arena) => PlayerInfo.Level >= arena.RequiredLevel;

    public bool IsPVPAvailable() => PlayerInfo.Level >= GameData.Settings.RequiredLevelForPvp;

    /// <summary>Developer tool: forgets everything stored and loads the account again.</summary>
    public void ResetProgress()
    {
        GameContext.Instance.StorageService.Clear();
        PlayerNetDataService.DeletePlayerData();
        InitializeNetData();
    }

    // VIP adds half of a grant, rounded toward zero, computed in single precision.
    private static int WithVipBonus(int value) =>
        PlayerNetDataService.IsVIPNow() ? value + (int)(value * 0.5f) : value;
}
