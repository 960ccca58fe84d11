/*
 * Turns moments of play into named events with text parameters and hands each one to
 * LogTallyoEvent. Values are read from the game context, the arena and the player account at the
 * moment of the call, so an event has to be raised while the state it describes is still in place.
 * A missing arena or player controller is sent as empty text, zero or "False" instead of stopping
 * the event. The helpers at the end turn units, flags and numbers into the texts that the events
 * share.
 */
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

// The game's events and their parameters, in the order the analytics expects them.
public sealed partial class AnalyticService
{
    /// <summary>
    /// The map name may be missing, but the account is read without a check, so a player account
    /// has to exist by the time a battle starts.
    /// </summary>
    public void EventBattleStart(ArenaController arenaController) => LogTallyoEvent("BattleStart", new()
    {
        ["MapId"] = arenaController.Data?.Name ?? "",
        ["ModeId"] = Mode(arenaController.IsPvpMode),
        ["SessionNumber"] = Text(Account.SessionsCount),
        ["PlayerLevel"] = Text(Account.PlayerInfo.Level),
    });

    public void EventBattleEnd(BattleArenaGameState arenaGameState)
    {
        var arena = arenaGameState.ArenaController;
        // Without a player controller, damage, kills, deaths and gained XP are all sent as 0.
        // Gained XP is the account's experience now minus that at battle start: 1250 after a start
        // at 1000 gives "250". The battle's reward therefore counts only if it was added to the
        // account before this call.
        var player = ArenaController.PlayerArenaController;
        LogTallyoEvent("Kill", new()
        {
            ["MapId"] = arena?.Data?.Name ?? "",
            ["ModeId"] = Mode(arena?.IsPvpMode ?? false),
            ["MatchLength"] = Text(arenaGameState.BattleLengthSecondsLocal),
            ["DamageDealt"] = Text(player?.DamageDone ?? 0f),
            ["GainedXP"] = Text(player == null ? 0 : Account.PlayerInfo.Experience - player.BattleStartXP),
            ["Kills"] = Text(player?.Kills ?? 0),
            ["Deaths"] = Text(player?.Deaths ?? 0),
            ["PlayerLevel"] = Text(Account.PlayerInfo.Level),
        });
    }

    /// <summary>A killing blow of the local player; only while a battle runs.</summary>
    public void EventUnitKill(Unit victim, bool isFromImpactOrDriver)
    {
        // The matched state also supplies the battle length that is sent as the timestamp.
        if (GameContext.State is not BattleArenaGameState battle)
            return;
        // The flag describes the victim: a mob gives "True", a player "False".
        LogTallyoEvent("Kill", new()
        {
            ["VictimId"] = UnitName(victim),
            ["KillerWeaponType"] = Weapon(isFromImpactOrDriver),
            ["MapId"] = ArenaController.Instance?.Data?.Name ?? "",
            ["IsMob"] = Text(victim.Data is MobData),
            ["BattleTimestamp"] = Text(battle.BattleLengthSecondsLocal),
            ["SessionNumber"] = Text(Account.SessionsCount),
        });
    }

    /// <summary>The local player's death; only while a battle runs.</summary>
    public void EventPlayerDeath(Unit? killer, bool isFromImpactOrDriver)
    {
        if (GameContext.State is not BattleArenaGameState battle)
            return;
        // With no known spawn time the current time stands in, which makes the lifetime
        // practically zero.
        var spawned = ArenaController.PlayerArenaController?.PlayerSpawnTime ?? GameStateSoBase.LocalNow;
        // A death without a killer is still sent, with an empty KillerId and IsMob "False".
        LogTallyoEvent("Death", new()
        {
            ["KillerId"] = UnitName(killer),
            ["KillerWeaponType"] = Weapon(isFromImpactOrDriver),
            ["MapId"] = ArenaController.Instance?.Data?.Name ?? "",
            ["IsMob"] = Text(killer?.Data is MobData),
            ["BattleTimestamp"] = Text(battle.BattleLengthSecondsLocal),
            ["SessionNumber"] = Text(Account.SessionsCount),
            ["Lifetime"] = Text((float)(GameStateSoBase.LocalNow - spawned).TotalSeconds),
            ["PlayerLevel"] = Text(Account.PlayerInfo.Level),
        });
    }

    public void EventEndSession()
    {
        // Nothing is sent once the context is gone or its analytics service is no longer alive.
        // The account then comes from this checked context, not from the static property.
        if (GameContext.Instance is not { } context || !IsAlive(context.AnalyticService))
            return;
        var account = context.Account;
        // Without a game controller the session length is sent as 0.
        LogTallyoEvent("EndSessionStatus", new()
        {
            ["SessionLength"] = Text(context.GameController?.SessionLengthSeconds ?? 0f),
            ["SoftBalance"] = Text(account.PointsSessionBalance),
            ["HardBalance"] = Text(account.GemsSessionBalance),
            ["BattlesPerSession"] = Text(account.BattlesPerSession),
            ["MatchesTotal"] = Text(account.BattlesCount),
            ["SessionNumber"] = Text(account.SessionsCount),
        });
    }

    public void EventCurrencyGain(string currencyType, string source, string itemId, int amount) =>
        LogTallyoEvent("CurrencyGain", Currency(currencyType, source, itemId, amount));

    /// <summary>The spending event; its name begins with a Cyrillic Es.</summary>
    public void EventCurrencySpent(string currencyType, string source, string itemId, int amount) =>
        LogTallyoEvent("СurrencySpent", Currency(currencyType, source, itemId, amount));

    public void EventVideoWatch(string source) => LogTallyoEvent("VideoWatch", new() { ["Source"] = source });

    /// <summary>
    /// Looked up on each access, so an event reports the account that is current at that moment.
    /// </summary>
    private static Account Account => GameContext.PlayerAccount;

    /// <summary>
    /// Gains and spendings share these keys. The amount is passed on as given, so the event name
    /// alone tells the direction.
    /// </summary>
    private Dictionary<string, string> Currency(string currencyType, string source, string itemId, int amount) =>
        new()
        {
            ["CurrencyType"] = currencyType,
            ["Source"] = source,
            ["ItemId"] = itemId,
            ["Amount"] = Text(amount),
            ["SessionNumber"] = Text(Account.SessionsCount),
            ["PlayerLevel"] = Text(Account.PlayerInfo.Level),
        };

    // A mob by its record's name, a player by its profile's name, anything else by nothing.
    private static string UnitName(Unit? unit)
    {
        // The mob test comes first, and a mob without a name ends here with "".
        if (unit?.Data is MobData mob)
            return mob.Name ?? "";
        if (unit?.NetworkService is PlayerNetworkService player)
            return player.PlayerInfo?.Name ?? "";
        return "";
    }

    private static string Mode(bool isPvp) => isPvp ? "PvP" : "PvE";

    /// <summary>
    /// The flag alone decides; the weapon actually held is not looked at.
    /// </summary>
    private static string Weapon(bool isFromImpactOrDriver) => isFromImpactOrDriver ? "Skill" : "Melee";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point on every device: 2.5 is sent as "2.5", never
    /// as "2,5".
    /// </summary>
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(bool value) => value ? "True" : "False";
}
