/*
 * Plays the pacing model forward and holds the results to time limits, so a change to hero levels,
 * mobs or settings that spoils the game's pace fails here. Two tests drive a simulated climb kill
 * by kill: each hunt asks the model for the best mobs at the current level, adds the time and
 * experience, and may raise the level. The other two compare single duels, kill time against
 * survival time, for common mobs and for bosses. Nothing is random, so the same tables give the
 * same figures on every run.
 */
using System.Globalization;
using Game.Tests.Tables.Model;
using Vardelin.Server.Backend;

namespace Game.Tests.Tables;

/// <summary>A new player's first minutes, the fights they meet and the length of the whole climb.</summary>
public sealed class PacingTests
{
    private static readonly TableSet Tables = TableSet.Loaded;
    /// <summary>
    /// Static fields are set in the order written, so this must stay below the tables it takes.
    /// </summary>
    private static readonly Pacing Model = new(Tables);

    [Fact]
    public void A_new_player_reaches_level_two_in_about_two_minutes_and_can_buy_an_ability_within_five()
    {
        var first = Tables.PlayerAbilities.MinBy(ability => ability.RequiredPlayerLevel)!;
        var climb = new Climb(BackendDefaults.StartingGems);
        // Minus one means "not reached yet"; if the loop ends that way, the range checks below
        // fail.
        var levelTwoAt = -1f;
        var abilityAt = -1f;
        while (climb.Seconds < 300 && abilityAt < 0)
        {
            climb.Hunt();
            if (climb.Level >= 2 && levelTwoAt < 0)
                levelTwoAt = climb.Seconds;
            // The climb never spends gems, so its total is the starting gems plus all level
            // rewards so far.
            if (climb.Level >= first.RequiredPlayerLevel && climb.Gems >= first.UnlockPrice)
                abilityAt = climb.Seconds;
        }

        Assert.InRange(levelTwoAt, 90, 150);
        // The last hunt may start before 300 seconds and end after, so the upper limit still needs
        // checking.
        Assert.InRange(abilityAt, 0, 300);
        Assert.True(Model.RunningSpeed(1) * 10 >= 50, "ten seconds' walk reaches the meadow's nearest mobs");
    }

    [Fact]
    public void The_last_level_is_hours_away_and_no_level_takes_an_evening()
    {
        var climb = new Climb(0);
        var top = Tables.HeroLevels.Length;
        var levelStarted = 0f;
        while (climb.Level < top)
        {
            var level = climb.Level;
            climb.Hunt();
            if (climb.Level == level)
                continue;
            // A level is timed when the next one begins, from the kill that opened it to the kill
            // that ended it; the limit is 5400 seconds. The top level has no end and is not timed.
            Assert.True(climb.Seconds - levelStarted < 90 * 60, string.Create(CultureInfo.InvariantCulture,
                $"level {level} takes {climb.Seconds - levelStarted:G7} s"));
            levelStarted = climb.Seconds;
        }

        Assert.InRange(climb.Seconds / 3600, 4, 12);
    }

    [Fact]
    public void A_player_wins_a_fair_fight_against_every_kind_of_mob_and_a_new_player_wins_the_first_easily()
    {
        foreach (var mob in Tables.Mobs.Where(mob => !Pacing.IsBoss(mob)))
        {
            var (kill, die) = Model.Duel(mob.Level, mob);
            Assert.True(kill < die, string.Create(CultureInfo.InvariantCulture,
                $"a level {mob.Level} player kills a {mob.Name} in {kill:G7} s, dies in {die:G7} s"));
        }

        var meadow = Model.Kinds(Tables.Arenas[0]);
        var (first, lasts) = Model.Duel(1, meadow.MinBy(mob => mob.Level)!);
        // The player must last over three times as long as the kill takes: a 4 second kill needs
        // more than 12 seconds of survival.
        Assert.True(first * 3 < lasts, string.Create(CultureInfo.InvariantCulture,
            $"the first fight takes {first:G7} s of the {lasts:G7} s a new player lasts"));
    }

    [Fact]
    public void A_boss_beats_a_lone_player_even_of_its_own_level_but_not_four_players_together()
    {
        var bosses = Tables.Mobs.Where(Pacing.IsBoss).ToList();
        Assert.Equal(4, bosses.Count);
        Assert.True(Model.Duel(1, bosses[0]).Die < Model.Duel(1, bosses[0]).Kill);
        Assert.All(bosses, boss =>
        {
            var (kill, die) = Model.Duel(boss.Level, boss);
            Assert.True(die < kill, string.Create(CultureInfo.InvariantCulture,
                $"{boss.Name}: a lone player kills it in {kill:G7} s and dies in {die:G7} s"));
            // Together with the check above, this keeps the solo kill time between one and four
            // times the survival time: if the player dies in 10 seconds, the boss must take
            // between 10 and 40 seconds alone.
            Assert.True(kill / 4 < die, string.Create(CultureInfo.InvariantCulture,
                $"{boss.Name}: four players need {kill / 4:G7} s, the first falls in {die:G7} s"));
        });
    }

    /// <summary>One player's climb through the model: each kill grants its experience and each level its gems.</summary>
    private sealed class Climb(int gems)
    {
        /// <summary>
        /// Counts kills over the whole climb and is not reset on a level-up; the remainder by the
        /// number of kinds picks the next mob.
        /// </summary>
        private int _turn;
        /// <summary>
        /// Total experience at which the current level ends. Caps are per level and are added up:
        /// caps of 100 and 150 end the levels at 100 and 250.
        /// </summary>
        private int _levelEnds = Tables.HeroLevels[0].ExperienceCap;

        public int Level { get; private set; } = 1;
        public int Experience { get; private set; }
        public int Gems { get; private set; } = gems;
        public float Seconds { get; private set; }

        /// <summary>The next kill among the best hunt's kinds, taken in turn; a level-up happens once per kill.</summary>
        public void Hunt()
        {
            var kinds = Model.BestHunt(Level);
            var mob = kinds[_turn++ % kinds.Length];
            Seconds += Model.KillSeconds(Level, mob);
            Experience += Model.Experience(Level, mob);
            // Experience is never taken away, so any surplus counts towards the next level; at the
            // top level it only piles up.
            if (Experience < _levelEnds || Level == Tables.HeroLevels.Length)
                return;
            Level++;
            // The level has already risen, so this index is the new level's row, for both its cap
            // and its reward.
            _levelEnds += Tables.HeroLevels[Level - 1].ExperienceCap;
            Gems += Tables.HeroLevels[Level - 1].Gems;
        }
    }
}
