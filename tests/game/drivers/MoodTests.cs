/*
 * Checks how moods pick a unit's driver: attacking on contact, chasing, giving up, and using
 * abilities between attacks. A test spawns units on the flat field, gives the mood its target
 * through Initialize, hands it to the brain with SetMood, and steps frames. Targets are moved by
 * writing their positions, and results are read from the unit's driver or counted through
 * callbacks.
 */
using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class MoodTests
{
    private readonly DriverStage _stage = new();

    public MoodTests() => DriverStage.Field();

    /// <summary>
    /// Initialize comes before SetMood because SetMood chooses a driver immediately, and that
    /// choice depends on the distance to the target.
    /// </summary>
    private ContactMood Chase(Unit unit, Unit target, Action<ContactMood>? outOfChase = null)
    {
        var mood = new ContactMood { OutOfChase = outOfChase };
        mood.Initialize(target);
        unit.Brain!.SetMood(mood);
        return mood;
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(2.6f, false)]
    public void A_target_at_the_contact_range_is_attacked_at_once(float distance, bool attacked)
    {
        var unit = _stage.Spawn();
        var target = _stage.Spawn(position: new Vector3(0, 0, distance));
        Chase(unit, target);

        // No frame has run since the mood was set, so this is the driver SetMood chose. The
        // contact range of 2.5 is inclusive.
        Assert.Equal(attacked, unit.Driver is AttackDriver);
        Assert.Equal(!attacked, unit.Driver is MovementToUnitDriver);
    }

    [Theory]
    [InlineData(0.9f, 10f, 0)]
    [InlineData(1.1f, 10f, 1)]
    [InlineData(0.5f, 9.7f, 0)]
    [InlineData(0.5f, 10.1f, 1)]
    public void The_chase_is_lost_when_the_target_leaps_away_or_leaves_the_chase_range(float leap, float end,
        int lost)
    {
        // The rows separate the two reasons for a loss. A leap of 1.1 ending at 10 is lost for its
        // length, while one of 0.5 ending at 10.1 is lost for the range; 0.9 and 9.7 stay within
        // both limits.
        var unit = _stage.Spawn();
        var target = _stage.Spawn(position: new Vector3(0, 0, end - leap));
        var losses = 0;
        Chase(unit, target, _ => losses++);
        // Two frames let the mood see the target at its old position, so the jump that follows
        // counts as movement between frames.
        _stage.Run(0.04f);
        target.Transform.Position = new Vector3(0, 0, end);

        _stage.Run(0.02f);
        Assert.Equal(lost, losses);
    }

    // A remote player's copy moves once a frame by what its player ran in it (0.95 of its speed): at 5 frames a
    // second that is 1.1 m a frame for a unit of 6 m/s, which is running, not a teleport. A leap of 3 m in such a
    // frame still ends the chase.
    [Theory]
    [InlineData(1.14f, 0)]
    [InlineData(3f, 1)]
    public void On_slow_frames_a_target_that_runs_is_chased_and_one_that_leaps_is_lost(float perFrame, int lost)
    {
        var unit = _stage.Spawn();
        var target = _stage.Spawn(new CreatureStage.Stats { Speed = 6 }, new Vector3(0, 0, 8));
        var losses = 0;
        Chase(unit, target, _ =>
        {
            losses++;
            // Dropping the mood in the callback ends the chase, so the two frames after the leap
            // cannot add further losses.
            unit.Brain!.SetMood(null);
        });
        for (var frame = 0; frame < 5; frame++)
        {
            // 1.14 is 6 m/s x 0.95 x 0.2 s. The third frame alone uses the tested distance, so the
            // leap comes in the middle of a steady run.
            target.Transform.Position += new Vector3(0, 0, frame == 2 ? perFrame : 1.14f);
            _stage.Frame(0.2f);
        }

        Assert.Equal(lost, losses);
    }

    [Fact]
    public void The_closest_enemy_search_passes_over_the_dead_and_finds_nothing_in_an_empty_list()
    {
        var unit = _stage.Spawn();
        var dead = _stage.Spawn(position: new Vector3(0, 0, 1));
        var alive = _stage.Spawn(position: new Vector3(0, 0, 2));
        var far = _stage.Spawn(position: new Vector3(0, 0, 3.1f));
        // Kills the nearest unit, so a search by distance alone would return the wrong one.
        dead.Healths.Damage(1000, unit, false, null, null);

        // The list is deliberately out of order, and far at 3.1 m falls outside the radius of 3.
        Assert.Same(alive, unit.Brain!.FindClosestEnemyInRadius(3, [far, dead, alive]));
        Assert.Null(unit.Brain.FindClosestEnemyInRadius(3, [far, dead]));
        Assert.Null(unit.Brain.FindClosestEnemyInRadius(3, []));
    }

    /// <summary>
    /// With nobody hurt and the target 2 m away, the health trigger does not hold and the range
    /// trigger does. One of two is met, so an InvokeCount of 1 or 0 lets the ability fire and 2
    /// does not.
    /// </summary>
    private static AttackWithAbilitiesMood.AbilitySetting Roar(int invokeCount) => new()
    {
        Name = "Roar",
        InvokeCount = invokeCount,
        Triggers = [new HealthAbilityTrigger { HealthCoef = 0.5f }, new RangeAbilityTrigger { Range = 5 }],
    };

    /// <summary>
    /// The target's 1000 health keeps it alive through the attacks, so the mob does not lose its
    /// target halfway.
    /// </summary>
    private Unit MobWithRoar(out Unit target)
    {
        var roar = new AbilityData { Name = "Roar", Cooldown = 5, Driver = new ApplyOnSelfDriver { Duration = 0.3f } };
        var mob = _stage.Spawn(new CreatureStage.Stats { Abilities = [roar] });
        target = _stage.Spawn(new CreatureStage.Stats { Health = 1000 }, new Vector3(0, 0, 2));
        return mob;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void An_ability_fires_when_as_many_of_its_triggers_hold_as_its_setting_asks(int invokeCount, bool used)
    {
        var mob = MobWithRoar(out var target);
        var mood = new AttackWithAbilitiesMood { AbilitySettings = [Roar(invokeCount)] };
        mood.Initialize(target);
        mob.Brain!.SetMood(mood);

        _stage.Run(0.04f);
        Assert.Equal(used, mob.Abilities[0].IsCooldown);
    }

    [Fact]
    public void After_an_ability_the_mob_goes_back_to_its_attack_and_only_one_ability_starts_per_use()
    {
        var mob = MobWithRoar(out var target);
        // Both settings name the same ability and are satisfied at the same moment, which would
        // show up as two roars if one pass could start both.
        var mood = new AttackWithAbilitiesMood { AbilitySettings = [Roar(1), Roar(1)] };
        mood.Initialize(target);
        mob.Brain!.SetMood(mood);
        var roars = 0;
        mob.OnAbilityInvoke += (_, _) => roars++;

        var roaring = _stage.RunUntil(() => mob.Driver is ApplyOnSelfDriver, 3);
        Assert.True(roaring > 0);
        var back = _stage.RunUntil(() => mob.Driver is AttackDriver, 1);
        // The roar lasts 0.3 s; the band allows for time being counted in whole frames.
        Assert.InRange(back, 0.25f, 0.4f);
        var health = target.Healths.CurrentHealth;
        // 1.5 s is enough for an attack to land but well inside the 5 s cooldown, so a second roar
        // would be an error.
        _stage.Run(1.5f);

        Assert.True(target.Healths.CurrentHealth < health);
        Assert.Equal(1, roars);
    }
}
