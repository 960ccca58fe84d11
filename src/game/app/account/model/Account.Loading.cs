/*
 * Prepares the account in two stages. Initialize creates blank records, applies the stored
 * graphics quality, subscribes the event handlers and reads the sign-in mode. InitializeNetData
 * then builds a new PlayerInfo from the backend data and derives the character, level, abilities
 * and VIP timer from it. Initialize has to run first, because the second stage uses the
 * PlayerUnitData and VipController it creates.
 */
using System;
using Stage;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Start-up, and the rebuild of the profile from the backend player data after every sign-in.
public sealed partial class Account
{
    /// <summary>The start-up step once the data tables are loaded.</summary>
    public void Initialize()
    {
        PlayerInfo = new PlayerInfo();
        PlayerUnitData = new PlayerUnitData();
        var quality = _graphicsQuality.Value;
        // TryParse also accepts numbers and padded text, so the parsed member's name must equal
        // the stored text exactly. A stored "2" may parse to a member, but its name is not "2",
        // and the quality stays unchanged.
        if (!string.IsNullOrEmpty(quality) && Enum.TryParse<QualityLevel>(quality, out var level) &&
            Enum.IsDefined(level) && Enum.GetName(level) == quality)
            QualitySettings.SetQualityLevel((int)level);
        // The flag keeps a repeated Initialize from subscribing again, which would run each
        // purchase handler twice per event.
        if (!_subscribed)
        {
            _subscribed = true;
            GlobalEventManager.Get.GetEvent<PurchaseSuccessEvent>().Subscribe(OnPurchaseSuccess);
            GlobalEventManager.Get.GetEvent<SembrixPurchaseErrorEvent>().Subscribe(OnSembrixPurchaseError);
            GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Subscribe(OnChatMessage);
        }
        _vipController = new VipController();
        _gameSettings = new GameSettings();
        var storage = GameContext.Instance.StorageService;
        // Sets the field directly, because the AuthMode setter would write the value just read
        // back to storage.
        _authMode = storage.Exists(GameSettings.AUTH_MODE) ? (AuthMode)storage.GetInt(GameSettings.AUTH_MODE)
            : AuthMode.None;
    }

#pragma warning disable CS0465 // The account's own shutdown step, not a destructor: it is called, never collected.
    /// <summary>Unsubscribes the purchase handlers that <see cref="Initialize"/> subscribed.</summary>
    public void Finalize()
#pragma warning restore CS0465
    {
        // Without an earlier Initialize, or on a repeated call, there is nothing to undo.
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEventManager.Get.GetEvent<PurchaseSuccessEvent>().Unsubscribe(OnPurchaseSuccess);
        GlobalEventManager.Get.GetEvent<SembrixPurchaseErrorEvent>().Unsubscribe(OnSembrixPurchaseError);
    }

    /// <summary>Rebuilds the profile from the loaded backend player data; every bad value takes its default.</summary>
    public void InitializeNetData()
    {
        // A missing attribute reads as 1, and others are pulled into the price table's range.
        // LevelIndex is provisional until SetLevel runs below.
        var info = new PlayerInfo
        {
            Health = ClampAttribute(PlayerNetDataService.GetNetDataInt(PlayerNetData.HealthAttribute, 1)),
            Defense = ClampAttribute(PlayerNetDataService.GetNetDataInt(PlayerNetData.DefenseAttribute, 1)),
            Attack = ClampAttribute(PlayerNetDataService.GetNetDataInt(PlayerNetData.AttackAttribute, 1)),
            Speed = ClampAttribute(PlayerNetDataService.GetNetDataInt(PlayerNetData.SpeedAttribute, 1)),
            Name = PlayerNetDataService.GetNetDataString(PlayerNetData.Name) ?? "",
            LevelIndex = 1,
            Abilities = [],
        };
        // Assigned before the record is complete, because SetCurrentCharacter and SetLevel work on
        // the PlayerInfo property.
        PlayerInfo = info;
        foreach (var character in GameData.CharacterData)
            character.LoadData();

        // Read ahead of the character choice, which needs the real level while PlayerInfo still
        // holds the provisional one. A missing level reads as 0 and becomes 1.
        var storedLevel = ClampLevel(PlayerNetDataService.GetNetDataInt(PlayerNetData.Level, 0));
        info.CharacterName = PlayerNetDataService.GetNetDataString(PlayerNetData.CharacterName) ?? "";
        var candidate = ChooseStartCharacter(info.CharacterName, storedLevel);
        if (candidate is not null)
            SetCurrentCharacter(candidate, sendNetData: false);

        info.Gems = PlayerNetDataService.GetVirtualCurrency(PlayerNetDataService.GemsCurrency);
        info.Points = PlayerNetDataService.GetNetDataInt(PlayerNetData.Points, 0);
        // Each rebuild counts as a session: a stored 4 becomes 5 and is written back at once.
        SessionsCount = PlayerNetDataService.GetNetDataInt(PlayerNetData.SessionsCount, 0) + 1;
        PlayerNetDataService.SetNetDataInt(PlayerNetData.SessionsCount, SessionsCount);
        BattlesCount = PlayerNetDataService.GetNetDataInt(PlayerNetData.BattlesCount, 0);
        // The starting points for GemsSessionBalance and PointsSessionBalance, taken once both
        // balances are loaded.
        GemsSessionStart = info.Gems;
        PointsSessionStart = info.Points;

        info.Experience = PlayerNetDataService.GetNetDataInt(PlayerNetData.Experience, 0);
        info.KilledEnemies = PlayerNetDataService.GetNetDataInt(PlayerNetData.KilledEnemies, 0);
        info.HuntedAnimals = PlayerNetDataService.GetNetDataInt(PlayerNetData.HuntedAnimals, 0);
        // The level came from the backend, so it is not stored again. The ability list is still
        // empty here, which is why PlayerUnitData is built anew at the end.
        SetLevel(storedLevel, store: false);

        foreach (var row in GameData.PlayerAbilityData)
            info.Abilities.Add(new AbilityInfo(row));
        // Runs once the ability list is filled; a slot with no stored name is skipped.
        foreach (var key in (ReadOnlySpan<PlayerNetData>)[PlayerNetData.Ability0, PlayerNetData.Ability1,
                     PlayerNetData.Ability2])
        {
            var name = PlayerNetDataService.GetNetDataString(key);
            if (!string.IsNullOrEmpty(name))
                info.SetCurrentAbility(name);
        }

        // Checked first because Start without an unexpired VIP item would call UpdateVipStatus at
        // once instead of counting down.
        if (PlayerNetDataService.IsVIPNow())
            _vipController.Start(UpdateVipStatus);
        // Comes last so that the unit data is made from the finished record, with its attributes,
        // level and abilities.
        PlayerUnitData = PlayerUnitData.CreateFromInfo(info);
    }

    // The stored character, or the first one; a VIP character without VIP gives way to the last character the
    // player may have, judged by the stored level. Without any such character the stored one stays.
    private CharacterData? ChooseStartCharacter(string storedName, int storedLevel)
    {
        var table = GameData.CharacterData;
        // The caller takes null as no choice and leaves the current character as it was.
        if (table.Length == 0)
            return null;
        var candidate = Array.Find(table, character => character.Name == storedName) ?? table[0];
        if (!candidate.IsVipRequired || PlayerNetDataService.IsVIPNow())
            return candidate;
        return LastAvailableCharacter(storedLevel) ?? candidate;
    }

    /// <summary>
    /// Does not stop at the first match, since the last one in table order wins: if only the first
    /// and second of three rows are available, the second is returned. UpdateVipStatus uses it too
    /// when VIP lapses.
    /// </summary>
    private CharacterData? LastAvailableCharacter(int level)
    {
        CharacterData? last = null;
        foreach (var character in GameData.CharacterData)
        {
            if (IsCharacterAvailable(character, level))
                last = character;
        }
        return last;
    }

    // Stored levels outside the tables, from an older table or a damaged value, would break every stat lookup.
    private static int ClampLevel(int level) => Math.Clamp(level, 1, Math.Max(1, GameData.HeroLevelData.Length));

    /// <summary>
    /// With 12 price rows, 0 becomes 1 and 40 becomes 12. The inner Max keeps the upper bound at 1
    /// for an empty table, where Clamp would otherwise throw because its maximum lies below its
    /// minimum.
    /// </summary>
    private static int ClampAttribute(int level) =>
        Math.Clamp(level, 1, Math.Max(1, GameData.AttributePriceData.Length));

    /// <summary>Takes a profile record and sets its level again.</summary>
    public void SetPlayerInfo(PlayerInfo playerInfo)
    {
        // The record must be in place first, because SetLevel reads and writes PlayerInfo.
        // LevelChanged then carries the same old and new level.
        PlayerInfo = playerInfo;
        SetLevel(playerInfo.Level, store: true);
    }

    /// <summary>A fixed profile for trying screens out.</summary>
    public void InitializeTestValues() => SetPlayerInfo(new PlayerInfo
    {
        Health = 1,
        Attack = 1,
        Defense = 1,
        Speed = 1,
        Gems = 10000,
        Points = 10000,
        LevelIndex = 3,
        CharacterName = "Warrior",
        Abilities = [],
    });

    /// <summary>
    /// The name, the character row and its visual data change together, so that all three describe
    /// one character.
    /// </summary>
    public void SetCurrentCharacter(CharacterData data, bool sendNetData)
    {
        PlayerInfo.CharacterName = data.Name;
        PlayerCharacterData = data;
        PlayerCharacterVisualData = data.GetVisualData()!;
        if (sendNetData)
            PlayerNetDataService.SetNetDataString(PlayerNetData.CharacterName, data.Name);
    }

    /// <summary>The local player's unit exists in a battle.</summary>
    public void OnBattleStarted(ArenaController arenaController)
    {
        // BattlesCount is a stored total that carries over between runs, while BattlesPerSession
        // lives only in memory. Both are raised before the analytics call, so this battle is
        // already counted there.
        BattlesCount++;
        PlayerNetDataService.SetNetDataInt(PlayerNetData.BattlesCount, BattlesCount);
        BattlesPerSession++;
        GameContext.Instance.AnalyticService.EventBattleStart(arenaController);
    }
}
