using System.Globalization;
using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Combat;

/// <summary>
/// A member of the room that sends calls, events and payloads no honest client sends. The honest clients change
/// nothing they should not, log no error (a dropped payload is a warning), and the server keeps serving.
/// </summary>
public sealed class HostileMemberTests
{
    // Every call a unit, its health or a spawner answers to.
    static readonly string[] s_calls =
    [
        "DamageRPC", "ActualizeHealthRPC", "ReviveRPC", "GetCurrentStateRPC", "ActualizeStateRPC",
        "AbilityStartedRPC", "SpecialDriverStartedRPC", "SpecialDriverStoppedRPC", "TeleportToPosition",
        "EffectAddedRPC", "EffectRemovedRPC", "PlayerInfoRPC", "AddMobRPC", "RemoveMobRPC", "HealRPC",
    ];

    static readonly string[] s_names =
        ["../../../etc/passwd", "VisualData/Characters/../../Prefabs/UI/Data/UiSettings", "C:\\Windows\\x", "", "\0"];

    /// <summary>One seed a run: the fixed one, or VARDELIN_SEED to try others.</summary>
    [Fact]
    public void Forged_calls_events_and_payloads_change_nothing_and_break_nothing()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("VARDELIN_SEED"), CultureInfo.InvariantCulture, out var chosen) ? chosen : 20261229;
        try
        {
            Forge(seed);
        }
        catch (Exception error)
        {
            throw new Xunit.Sdk.XunitException(string.Create(CultureInfo.InvariantCulture,
                $"Forgery with seed {seed} failed: {error.Message}"), error);
        }
    }

    static void Forge(int seed)
    {
        using var world = TestWorld.Start();
        var (ann, bob, mallory) = Fight.Meadow(world, "ann", "bob", "mallory") switch { var p => (p[0], p[1], p[2]) };
        Fight.LeaveTheStart(world, ann, bob, mallory);
        // Her own effects give her an honest effect payload to mutate.
        Assert.True(mallory.UseAbility("Vigor"));
        world.RunUntil(() => mallory.HonestPayload("effect").Length > 0, worldSeconds: 5);
        var mob = Battle.Weakest(ann);
        var units = new[] { mob, ann.LocalId, bob.LocalId };
        var spawners = ann.SpawnerIds;
        Assert.NotEmpty(spawners);
        Fight.Agree(world, ann, bob, mallory);
        var before = Honest(ann, bob);

        // Calls that only the unit's decider or the master may send, in forms that are well made.
        var state = mallory.HonestPayload("state");
        var attack = mallory.HonestPayload("attack");
        var teleport = mallory.HonestPayload("teleport");
        Assert.NotEmpty(state);
        foreach (var unit in units)
        {
            foreach (var damage in new[] { float.NaN, float.PositiveInfinity, -50f, 0f })
                mallory.ForgeCall(unit, "DamageRPC", toMaster: false, damage, mallory.LocalId, false, false);
            foreach (var message in new[] { 0, 1, 2, 3, 99, -1 })
                mallory.ForgeCall(unit, "ActualizeHealthRPC", false, 1f, mallory.LocalId, message, false);
            mallory.ForgeCall(unit, "ReviveRPC", false);
            mallory.ForgeCall(unit, "ActualizeStateRPC", false, state);
            mallory.ForgeCall(unit, "SpecialDriverStartedRPC", false, attack);
            mallory.ForgeCall(unit, "SpecialDriverStoppedRPC", false);
            mallory.ForgeCall(unit, "AbilityStartedRPC", false, 0);
            mallory.ForgeCall(unit, "TeleportToPosition", false, teleport);
            mallory.ForgeCall(unit, "GetCurrentStateRPC", false, ann.LocalId);
        }
        foreach (var spawner in spawners)
        {
            mallory.ForgeCall(spawner, "RemoveMobRPC", false, mob);
            mallory.ForgeCall(spawner, "AddMobRPC", false, mallory.LocalId);
        }
        // A master's batch of view states, moving a mob and a player; and states for views that are not hers.
        var move = new object?[] { new object?[] { mob, ann.LocalId, 0, 0f, 50f, 0f }, new object?[] { bob.LocalId, bob.LocalId, 0, 9f, 9f, 9f } };
        mallory.ForgeEvent(1, move);
        mallory.ForgeEvent(0, new object?[] { mob, mallory.LocalId, 0, 0f, 50f, 0f });
        foreach (var name in s_names)
            mallory.ForgeCall(ann.LocalId, "PlayerInfoRPC", false, mallory.HonestPayload("info", name));
        world.Run(2);

        Assert.Equal(before, Honest(ann, bob));
        Assert.Equal(ann.MobIds, bob.MobIds);
        Assert.False(ann.IsDead || bob.IsDead);

        // Her own unit may carry any character name: the others draw the default body and go on.
        foreach (var name in s_names)
            mallory.ForgeCall(mallory.LocalId, "PlayerInfoRPC", false, mallory.HonestPayload("info", name));

        // Then anything at all, mutated from what honest clients send, to every view and event code.
        var random = new Random(seed);
        var effect = mallory.HonestPayload("effect");
        var honest = new[] { state, attack, teleport, effect, mallory.HonestPayload("info", "Fox") };
        // Mutated effects for everyone, who takes effects from anyone, and mutated profiles for her own unit.
        for (var i = 0; i < 40; i++)
        {
            mallory.ForgeCall(units[i % units.Length], "EffectAddedRPC", false, Mutate(random, effect));
            mallory.ForgeCall(mallory.LocalId, "PlayerInfoRPC", false, Mutate(random, honest[^1]));
        }
        world.Run(1);
        var views = units.Concat(spawners).Append(mallory.LocalId).ToArray();
        for (var i = 0; i < 300; i++)
        {
            if (random.Next(4) == 0)
                mallory.ForgeEvent(random.Next(3) == 0 ? random.Next(200) : random.Next(3), Junk(random, honest, 0));
            else
                mallory.ForgeCall(views[random.Next(views.Length)], s_calls[random.Next(s_calls.Length)],
                    random.Next(4) == 0, Arguments(random, honest));
            if (i % 20 == 0)
                world.Frame();
        }
        world.Run(2);

        Assert.False(ann.IsDead || bob.IsDead);
        Fight.Agree(world, ann, bob);
        // The server still serves: a newcomer enters the battle and sees what the others see.
        var dan = world.StartGame("dan");
        Battle.EnterMeadow(world, dan);
        world.RunUntil(() => dan.PlayerIds.Count == 4 && dan.MobIds.Count > 0);
        Fight.Agree(world, ann, bob, dan);
    }

    /// <summary>What the honest clients know of everyone but the forger: each unit's life, health and effects.</summary>
    static string Honest(TestClient ann, TestClient bob)
    {
        var players = new HashSet<int> { ann.LocalId, bob.LocalId };
        string Of(TestClient c) => string.Join("\n", c.Units
            .Where(u => players.Contains(u.Id) || ann.MobIds.Contains(u.Id)).Select(u => u.ToString()));
        return Of(ann) + "\n--\n" + Of(bob);
    }

    static object?[] Arguments(Random random, byte[][] honest)
    {
        var args = new object?[random.Next(6)];
        for (var i = 0; i < args.Length; i++)
            args[i] = Junk(random, honest, 0);
        return args;
    }

    /// <summary>A value of any kind the wire carries, often an honest payload with a few bytes changed.</summary>
    static object? Junk(Random random, byte[][] honest, int depth) => random.Next(depth > 1 ? 8 : 9) switch
    {
        0 => null,
        1 => random.Next(5) switch { 0 => int.MinValue, 1 => int.MaxValue, 2 => -1, 3 => 0, _ => random.Next() },
        2 => random.Next(4) switch { 0 => float.NaN, 1 => float.NegativeInfinity, 2 => -1e30f, _ => random.NextSingle() * 200 },
        3 => random.Next(2) == 0,
        4 => s_names[random.Next(s_names.Length)],
        5 => (byte)random.Next(256),
        6 or 7 => Mutate(random, honest[random.Next(honest.Length)]),
        _ => Arguments(random, honest).Select(_ => Junk(random, honest, depth + 1)).ToArray(),
    };

    static byte[] Mutate(Random random, byte[] payload)
    {
        var bytes = payload.ToList();
        for (var n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.InsertRange(at, BitConverter.GetBytes(random.Next(2) == 0 ? int.MaxValue : -2)); break;
                default: bytes.Insert(at, (byte)random.Next(256)); break;
            }
        }
        return [.. bytes];
    }
}
