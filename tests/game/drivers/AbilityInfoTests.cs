/*
 * Checks how an ability's state is kept: its level, its "new" badge and whether it is active.
 * AbilityInfo reaches storage through the current GameContext, so the constructor installs a
 * context with an in-memory store and Dispose puts the earlier one back. xUnit makes a new
 * instance of the class for each test, so every test starts with an empty store.
 */
using System.Globalization;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Vardelin;
using Vorn.States;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class AbilityInfoTests : IDisposable
{
#pragma warning disable IDE0052, CA1823 // Made for the engine it sets up, which every test here runs on.
    private readonly DriverStage _stage = new();
#pragma warning restore IDE0052, CA1823
    private readonly MemoryStore _store = new();

    /// <summary>A store kept in memory, so the badges touch no file.</summary>
    private sealed class MemoryStore : IStorageService
    {
        /// <summary>
        /// Public so that tests can check the exact keys and raw text written, not just what
        /// AbilityInfo reports.
        /// </summary>
        public readonly Dictionary<string, string> Values = [];

        public void Set(string key, string value) => Values[key] = value;
        public void SetBool(string key, bool value) => Values[key] = value ? "1" : "0";
        public void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);
        public void SetFloat(string key, float value) => Values[key] = value.ToString("G7", CultureInfo.InvariantCulture);
        public string Get(string key) => Values.GetValueOrDefault(key, "");
        /// <summary>
        /// A missing key reads as an empty string, which is turned into 0 here because parsing it
        /// would throw.
        /// </summary>
        public int GetInt(string key) => int.Parse(Get(key) is "" ? "0" : Get(key), CultureInfo.InvariantCulture);
        public float GetFloat(string key) => float.Parse(Get(key) is "" ? "0" : Get(key), CultureInfo.InvariantCulture);
        public bool GetBool(string key) => Get(key) == "1";
        public void Remove(string key) => Values.Remove(key);
        public bool Exists(string key) => Values.ContainsKey(key);

        public void Save()
        {
        }

        public void Clear() => Values.Clear();
    }

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the context from before
    /// the new one replaces it. Reading it any later would make Dispose restore the test's own
    /// context.
    /// </summary>
    private readonly GameContext? _previous = GameContext.Instance;

    // The context makes itself the current one; the one before comes back afterwards.
    public AbilityInfoTests() =>
        _ = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, new StartConfig(), _store);

    public void Dispose() => GameContext.Instance = _previous!;

    private static AbilityInfo Info(string name) =>
        new(new PlayerAbilityData { Name = name, Levels = [new(null, 0), new(null, 1), new(null, 2)] });

    [Fact]
    public void Each_ability_keeps_its_own_badge_keys_and_an_unknown_one_reads_as_never_learned()
    {
        var (a, b) = (Info("A"), Info("B"));
        a.MarkAsNew();
        b.MarkAsNew();

        Assert.Equal(["[new]A", "[new]B"], _store.Values.Keys.Order());
        // An ability that was never learned has level index -1, not 0, because 0 is the first
        // entry of Levels.
        Assert.Equal((-1, false), (a.LevelIndex, a.IsUnlocked));
        Assert.Null(a.GetLevelData());
    }

    [Fact]
    public void A_badge_marked_on_a_selected_ability_is_dismissed_at_once_and_never_shows_again()
    {
        var info = Info("Roar");
        info.Select();
        info.MarkAsNew();

        Assert.False(info.IsNew);
        // Dismissal writes two keys: the badge is off, and a second flag records that it has been
        // shown. That flag makes the next MarkAsNew do nothing.
        Assert.Equal(("0", "1"), (_store.Values["[new]Roar"], _store.Values["[was_new]Roar"]));
        info.MarkAsNew();
        Assert.False(info.IsNew);
        // A new object with the same name reads the same store, so the dismissal outlives the
        // object that made it.
        Assert.False(Info("Roar").IsNew);
    }

    [Fact]
    public void Only_an_unlocked_ability_can_sit_in_its_slot()
    {
        var info = Info("Quake");
        // Before Unlock the request is ignored without an error.
        info.Active(true);
        Assert.False(info.IsActive);
        info.Unlock();
        info.Active(true);
        Assert.True(info.IsActive);
    }
}
