/*
 * Follows the names that tables use to refer to each other and fails where one has no match. Mobs
 * are checked against abilities and moods in both directions, so an unused ability or a mood
 * without a mob fails as well. Further tests cover the mood pairs, the chains of required
 * abilities, the opening levels of arenas, and the match between table rows and the animal species
 * in the content library.
 */
using Game.Tests.Tables.Model;
using Vardelin.Content.Animals;

namespace Game.Tests.Tables;

/// <summary>Every name that one table gives another is defined there.</summary>
public sealed class TableReferenceTests
{
    private static TableSet Tables => TableSet.Loaded;

    [Fact]
    public void Mobs_name_mob_abilities_and_have_moods_that_use_exactly_those()
    {
        var abilities = Tables.Abilities.Select(ability => ability.Name).ToHashSet();
        var moods = Tables.Moods.ToDictionary(mood => mood.Name);
        Assert.All(Tables.Mobs, mob =>
        {
            Assert.All(mob.AbilityNames(), name => Assert.Contains(name, abilities));
            // The single ability cell must repeat the first name of the list; a mob with no
            // abilities may have it empty or null.
            Assert.Equal(mob.AbilityNames().FirstOrDefault() ?? "", mob.Ability ?? "");
            Assert.True(moods.TryGetValue(mob.Name, out var mood), $"{mob.Name} has no mood row");
            // An attack mood of another kind counts as having no settings, so a mob with abilities
            // needs this kind of mood.
            var settings = (mood.AttackMood as AttackWithAbilitiesMood)?.AbilitySettings ?? [];
            // Both sides are sorted, so order does not matter, but a name listed twice on one side
            // only fails.
            Assert.Equal(mob.AbilityNames().Order(), settings.Select(setting => setting.Name).Order());
        });
        // The first row is the default mood, which belongs to no mob.
        Assert.All(Tables.Moods.Skip(1), mood => Assert.Contains(Tables.Mobs, mob => mob.Name == mood.Name));
        Assert.All(abilities, name => Assert.Contains(Tables.Mobs, mob => mob.AbilityNames().Contains(name)));
    }

    [Fact]
    public void The_first_mood_is_the_default_and_every_mood_pairs_an_idle_with_a_contact_mood()
    {
        Assert.Equal("Default", Tables.Moods[0].Name);
        Assert.All(Tables.Moods, mood =>
        {
            // The idle mood must be exactly this class, while the attack mood may be any class
            // derived from the contact mood.
            var idle = Assert.IsType<IdleMood>(mood.IdleMood);
            Assert.IsAssignableFrom<ContactMood>(mood.AttackMood);
            Assert.NotEmpty(idle.IdleJobs);
            Assert.All(idle.IdleJobs, job => Assert.Contains(job.Name, IdleJobNames));
        });
    }

    [Fact]
    public void Ability_chains_point_back_to_earlier_abilities_of_the_same_group_and_lower_levels()
    {
        var abilities = Tables.PlayerAbilities.ToDictionary(ability => ability.Name);
        // An empty required ability marks the start of a chain and is skipped.
        Assert.All(Tables.PlayerAbilities.Where(ability => ability.RequiredAbility.Length > 0), ability =>
        {
            Assert.True(abilities.TryGetValue(ability.RequiredAbility, out var before), ability.RequiredAbility);
            Assert.Equal(ability.Group, before.Group);
            // The required level must strictly fall going back along a chain, which also rules out
            // a loop.
            Assert.True(before.RequiredPlayerLevel < ability.RequiredPlayerLevel, ability.Name);
        });
    }

    [Fact]
    public void Arenas_open_at_rising_levels_from_one_and_the_test_arenas_never_open()
    {
        var arenas = Tables.Arenas;
        var top = Tables.HeroLevels.Length;
        Assert.Equal(["Meadow", "Forest", "Highland", "Shore"], arenas.Take(4).Select(arena => arena.Name));
        Assert.Equal(1, arenas[0].RequiredLevel);
        // Pairs each arena with the next one, first to second up to third to fourth, so equal
        // levels fail too.
        Assert.True(arenas.Take(4).Zip(arenas.Skip(1).Take(3)).All(pair => pair.First.RequiredLevel <
            pair.Second.RequiredLevel));
        Assert.Equal(["TestArena_1", "TestArena_2"], arenas.Skip(4).Select(arena => arena.Name));
        // With 30 hero levels, a test arena must ask for level 31 or more.
        Assert.All(arenas.Skip(4), arena => Assert.True(arena.RequiredLevel > top));
    }

    [Fact]
    public void Characters_and_mobs_are_the_species_that_the_animals_build()
    {
        // Characters must follow the species in the same order, while the mob names below are
        // sorted first and may stand in any order.
        Assert.Equal(Characters.All.Select(species => species.Name), Tables.Characters.Select(c => c.Name));
        Assert.Equal(Mobs.All.Concat(Bosses.All).Select(species => species.Name).Order(),
            Tables.Mobs.Select(mob => mob.Name).Order());
        // The table has no boss flag: a boss is a mob that is certain to drop at least one gem.
        Assert.Equal(Bosses.All.Select(species => species.Name).Order(),
            Tables.Mobs.Where(Pacing.IsBoss).Select(mob => mob.Name).Order());
    }

    /// <summary>The special states that the mobs' animators play.</summary>
    private static readonly string[] IdleJobNames = ["Rest", "LookAround", "Howl", "Eat"];
}
