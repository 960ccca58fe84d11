using Vardelin.Testing;

namespace Vardelin.Tests.Combat;

/// <summary>
/// Every kind of driver, act and effect that the abilities are made of gives the same health and effects on every
/// client, one that joins while they last included.
/// </summary>
public sealed class AbilityTests
{
    // The players' abilities: a self-heal with a health boost, a plain bound, a jump at a target into a bite, a
    // bite of three hits that drains, and a sweep whose arc grows. The first two come before the fight starts.
    static readonly (string Ability, string Driver)[] s_player =
    [
        ("Vigor", "ApplyOnSelfDriver"), ("Bound", "ForwardJumpDriver"), ("Pounce", "ActionJumpToTargetDriver"),
        ("SavageBite", "SpecialAttackDriver"), ("ClawSweep", "ApplyOnSelfTargetedDriver"),
    ];

    // The mobs' abilities, between them every act and effect there is: areas, auras, seekers, spawned boulders,
    // intervals, and every stat an effect changes.
    static readonly string[] s_mob =
    [
        "BoarCharge", "HornSweep", "AurochsStomp", "PackHowl", "BadgerMaul", "SabreRoar", "SabreLeap", "RamCharge",
        "BoulderToss", "TuskQuake", "StinkCloud", "RhinoCharge", "MudWallow",
    ];

    [Fact]
    public void Every_ability_gives_the_same_health_and_effects_everywhere_and_to_a_late_joiner()
    {
        using var world = TestWorld.Start();
        var (ann, bob) = Fight.Meadow(world, "ann", "bob") switch { var p => (p[0], p[1]) };
        Fight.LeaveTheStart(world, ann, bob);
        ann.NoCooldowns();
        var target = ann.SpawnMob("Aurochs", brains: false);
        Fight.SeeWhole(world, target, ann, bob);

        foreach (var (ability, driver) in s_player)
        {
            // Set down only while not biting: a bite that loses its target makes way for the chase.
            if (ann.AttackOf(ann.LocalId) is null)
                ann.PlaceBeside(target, 4.5f);
            world.Frame();
            Assert.True(ann.UseAbility(ability), ability);
            Fight.Until(world, () => bob.DriverOf(ann.LocalId).StartsWith(driver, StringComparison.Ordinal),
                () => $"{ability}: Bob sees {bob.DriverOf(ann.LocalId)}, Ann runs {ann.DriverOf(ann.LocalId)}", 5);
            world.RunUntil(() => !ann.DriverOf(ann.LocalId).Contains(':', StringComparison.Ordinal), worldSeconds: 5);
            Fight.Agree(world, ann, bob);
        }
        Assert.True(bob.HealthOf(target)!.Value.Current < bob.HealthOf(target)!.Value.Max, "the abilities hurt");
        Assert.True(bob.Units.Single(u => u.Id == ann.LocalId).Effects.Count >= 2, "Vigor's effects reach Bob");

        // A fighting mob that uses every ability of the mobs' table on the players.
        var brute = ann.SpawnMob("Aurochs", distance: 3);
        world.RunUntil(() => ann.MoodOf(brute) == "AttackWithAbilitiesMood", worldSeconds: 10);
        foreach (var ability in s_mob)
        {
            Assert.True(ann.MobUseAbility(brute, ability), ability);
            world.Run(2.5);
            Fight.Agree(world, ann, bob);
        }

        // Effects still running when a third player comes: its copies begin with the same ones.
        var carl = world.StartGame("carl");
        Scenarios.Battle.OpenMapChoice(world, carl);
        ann.UseAbility("Vigor");
        ann.MobUseAbility(brute, "SabreRoar");
        ann.MobUseAbility(brute, "MudWallow");
        world.RunUntil(() => ann.Units.Single(u => u.Id == brute).Effects.Count > 0);
        carl.Click("Meadow");
        world.RunUntil(() => carl.PlayerIds.Count == 3 && carl.MobIds.Contains(brute));
        Fight.Until(world, () => carl.Units.Single(u => u.Id == brute).Effects.Count > 0,
            () => $"Carl sees {carl.Units.Single(u => u.Id == brute)}, Ann {ann.Units.Single(u => u.Id == brute)}", 2);
        Fight.Agree(world, ann, bob, carl);
    }
}
