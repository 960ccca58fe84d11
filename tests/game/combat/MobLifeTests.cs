using System.Globalization;
using Vardelin.Testing;

namespace Vardelin.Tests.Combat;

/// <summary>A mob's whole life, decided on the master and watched from another client.</summary>
public sealed class MobLifeTests
{
    [Fact]
    public void A_mob_idles_notices_charges_chases_gives_up_dies_and_sinks_as_another_client_sees_it()
    {
        using var world = TestWorld.Start();
        var (ann, bob) = Fight.Meadow(world, "ann", "bob") switch { var p => (p[0], p[1]) };
        Fight.LeaveTheStart(world, ann, bob);
        // A boar, set down on the ground it keeps to: it grows angry within 6 m, charges from 8 m, then bites.
        var scout = ann.SpawnMob("Boar", distance: 20);
        world.RunUntil(() => ann.HomeOf(scout) is not null);
        var (homeX, homeZ) = ann.HomeOf(scout)!.Value;
        Assert.True(ann.Hit(scout, 10_000));
        var boar = ann.SpawnMobAt("Boar", homeX, homeZ);
        Fight.SeeWhole(world, boar, ann, bob);
        ann.PlaceBeside(boar, 15);
        bob.PlaceBeside(boar, 25);
        (float X, float Y, float Z) home = (homeX, 0, homeZ);
        world.Run(3);
        Assert.True(Flat(home, bob.PositionOf(boar)!.Value) < 7, "an idle boar keeps to its ground");
        Assert.Equal("IdleMood", ann.MoodOf(boar));
        Assert.Equal(bob.HealthOf(boar)!.Value.Max, bob.HealthOf(boar)!.Value.Current);

        // Ann walks up: it notices her, and from Bob's side it charges at her and bites.
        ann.PlaceBeside(boar, 4);
        var annHealth = ann.Health.Max;
        var seen = new HashSet<string>();
        Fight.Until(world, () =>
        {
            seen.Add(bob.DriverOf(boar));
            return seen.Contains("SpecialAttackDriver:BoarChargeGore") && seen.Contains("AttackDriver")
                && bob.HealthOf(ann.LocalId)!.Value.Current < annHealth;
        }, () => $"Bob saw the boar run {string.Join(", ", seen)}; its mood is {ann.MoodOf(boar)}", 15);
        Assert.Contains("ActionJumpToTargetDriver:BoarCharge", seen);
        Assert.Equal("AttackWithAbilitiesMood", ann.MoodOf(boar));

        // She backs off on foot: it follows her.
        var (from, annFrom) = (bob.PositionOf(boar)!.Value, bob.PositionOf(ann.LocalId)!.Value);
        ann.HoldKey("S");
        world.Run(2.5);
        ann.ReleaseKey("S");
        world.Run(0.5);
        var (to, annTo) = (bob.PositionOf(boar)!.Value, bob.PositionOf(ann.LocalId)!.Value);
        Assert.True(Flat(annFrom, annTo) > 3 && Flat(from, to) > 2 && Flat(to, annTo) < Flat(from, annTo) - 2,
            $"Ann went from {annFrom} to {annTo}, the boar from {from} to {to}");

        // She is gone in a blink: it loses her, calms down and stays off.
        ann.PlaceBeside(boar, 40);
        Fight.Until(world, () => ann.MoodOf(boar) == "IdleMood", () => ann.MoodOf(boar), 10);
        world.Run(3);
        Assert.True(Flat(bob.PositionOf(boar)!.Value, bob.PositionOf(ann.LocalId)!.Value) > 30, "it gave up");

        // Killed, it lies still, then sinks out of sight and leaves the battle, on Bob's side too.
        Assert.True(ann.Hit(boar, 10_000));
        Fight.Until(world, () => bob.Units.Single(u => u.Id == boar).Dead && bob.DriverOf(boar) == "DeadDriver",
            () => $"Bob sees {bob.Units.Single(u => u.Id == boar)} running {bob.DriverOf(boar)}", 3);
        var lying = bob.PositionOf(boar)!.Value;
        world.Run(4);
        Assert.True(Math.Abs(lying.Y - bob.PositionOf(boar)!.Value.Y) < 0.05f,
            $"it lay at {lying} and is at {bob.PositionOf(boar)} after 4 s");
        world.Run(9);
        Assert.True(bob.PositionOf(boar) is { } sinking && sinking.Y < lying.Y - 0.5f, "it sinks");
        Fight.Until(world, () => !bob.MobIds.Contains(boar) && !ann.MobIds.Contains(boar), () => "it stays", 15);
        Fight.Agree(world, ann, bob);
    }

    [Fact]
    public void A_body_is_removed_though_the_master_changed_hands_while_it_sank_and_came_back()
    {
        using var world = TestWorld.Start();
        var (ann, bob, boar) = BoarBeforeAnnAndBob(world);
        ann.PlaceBeside(boar, 10);
        bob.PlaceBeside(boar, 12);
        Assert.True(ann.Hit(boar, 10_000));
        Fight.Until(world, () => bob.Units.Single(u => u.Id == boar).Dead, () => "it lives on Bob's side", 3);

        // Bob takes over while Ann's side sinks the body; Ann's sinking ends while Bob decides, his while she does.
        world.Run(8);
        HandOver(world, ann, bob);
        world.Run(13);
        HandOver(world, bob, ann);
        Fight.Until(world, () => !bob.MobIds.Contains(boar) && !ann.MobIds.Contains(boar),
            () => $"the body lies on: {bob.Units.Single(u => u.Id == boar)} running {ann.DriverOf(boar)}", 30);
        Fight.Agree(world, ann, bob);
    }

    [Fact]
    public void A_hit_decided_by_a_master_that_has_just_handed_over_counts_nowhere_its_own_side_included()
    {
        using var world = TestWorld.Start();
        var (ann, bob, boar) = BoarBeforeAnnAndBob(world);
        ann.PlaceBeside(boar, 30);
        bob.PlaceBeside(boar, 30);

        // Ann hands over and, before the news is back, decides a killing blow: the room stamps it as no master's.
        HandOver(world, ann, bob, () => Assert.True(ann.Hit(boar, 10_000)));
        world.Run(1);
        Assert.False(ann.Units.Single(u => u.Id == boar).Dead, "Ann's side took its own stale decision");
        Fight.Agree(world, ann, bob);

        // Bob decides from now on: a hit from Ann, then two in one frame on his own side, each counted once.
        var max = bob.HealthOf(boar)!.Value.Max;
        Assert.True(ann.Hit(boar, 10));
        world.Run(1);
        var hit = max - bob.HealthOf(boar)!.Value.Current;
        Assert.True(hit > 0);
        Assert.True(bob.Hit(boar, 10));
        Assert.True(bob.Hit(boar, 10));
        world.Run(1);
        Assert.Equal(max - 3 * hit, bob.HealthOf(boar)!.Value.Current, 3);
        Fight.Agree(world, ann, bob);
    }

    [Fact]
    public void A_body_removed_by_a_master_that_has_just_handed_over_comes_back_on_its_side_until_the_new_master_removes_it()
    {
        using var world = TestWorld.Start();
        var (ann, bob, boar) = BoarBeforeAnnAndBob(world);
        Assert.True(ann.Hit(boar, 10_000));
        Fight.Until(world, () => bob.Units.Single(u => u.Id == boar).Dead, () => "Bob never saw the boar die", 5);

        // Ann hands over and, before the news is back, removes the body as her sinking of it ends.
        HandOver(world, ann, bob, () => Assert.True(ann.Remove(boar)));
        Assert.True(bob.Units.Single(u => u.Id == boar).Dead);
        Fight.Until(world, () => ann.Units.Any(u => u.Id == boar && u.Dead),
            () => $"Ann holds {string.Join("; ", ann.Units)}", 10);
        Fight.Agree(world, ann, bob);

        // Bob decides for the body now: he sinks it and removes it, from both sides.
        Fight.Until(world, () => !bob.Units.Any(u => u.Id == boar) && !ann.Units.Any(u => u.Id == boar),
            () => $"Ann holds {string.Join("; ", ann.Units)}; Bob holds {string.Join("; ", bob.Units)}", 30);
    }

    [Fact]
    public void A_body_given_back_to_a_master_that_is_handed_the_room_again_stays_dead()
    {
        using var world = TestWorld.Start();
        var (ann, bob, boar) = BoarBeforeAnnAndBob(world);
        Assert.True(ann.Hit(boar, 10_000));
        Fight.Until(world, () => bob.Units.Single(u => u.Id == boar).Dead, () => "Bob never saw the boar die", 5);

        // As above, and Bob hands the room straight back: Ann's copy of the body, made from the record she was
        // given back, is still waiting for its state when she decides for it again.
        HandOver(world, ann, bob, () => Assert.True(ann.Remove(boar)));
        HandOver(world, bob, ann);
        Fight.Until(world, () => ann.Units.Any(u => u.Id == boar),
            () => $"Ann holds {string.Join("; ", ann.Units)}", 10);
        // Until she knows its state her copy has none; once she does, it is a body.
        for (int frame = 0; frame < 150; frame++)
        {
            Assert.False(ann.Units.Any(u => u.Id == boar && u.Current > 0),
                string.Create(CultureInfo.InvariantCulture,
                    $"the body ({boar}) came back alive on Ann after {frame} frames: {string.Join("; ", ann.Units)}"));
            world.Frame();
        }
        Assert.True(ann.Units.Single(u => u.Id == boar).Dead, $"Ann never learnt the boar is dead: {string.Join("; ", ann.Units)}");
        Fight.Agree(world, ann, bob);
    }

    // Ann (the master) and Bob in the meadow, a boar that both see whole.
    static (TestClient Ann, TestClient Bob, int Boar) BoarBeforeAnnAndBob(TestWorld world)
    {
        var (ann, bob) = Fight.Meadow(world, "ann", "bob") switch { var p => (p[0], p[1]) };
        Fight.LeaveTheStart(world, ann, bob);
        var boar = ann.SpawnMob("Boar", distance: 20);
        Fight.SeeWhole(world, boar, ann, bob);
        return (ann, bob, boar);
    }

    // The master hands over; what is done meanwhile happens before the news is back on its side.
    static void HandOver(TestWorld world, TestClient from, TestClient to, Action? meanwhile = null)
    {
        from.SwitchMaster();
        meanwhile?.Invoke();
        Fight.Until(world, () => to.IsMaster && !from.IsMaster, () => $"{to.Name} is not the master", 5);
    }

    static float Flat((float X, float Y, float Z) a, (float X, float Y, float Z) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
