/*
 * Runs the movement drivers over the flat field: walking to a point, failing to reach one, chasing
 * a unit into contact, and losing the target halfway. Walker makes a unit that can navigate; a
 * test then applies a driver directly, or lets a ContactMood choose it, and steps frames while
 * callbacks count what the driver reports.
 */
using Game.Tests.Creatures;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class MovementDriverTests
{
    private readonly DriverStage _stage = new();
    /// <summary>
    /// Adds the NavAgent that the stage's own unit template lacks, so these units can find a path.
    /// </summary>
    private readonly SceneObject _walker = Assets.MakeTemplate(() => new SceneObject("Walker",
        typeof(HealthController), typeof(DriverStage.ListBrain), typeof(NavAgent), typeof(Unit)));

    public MovementDriverTests() => DriverStage.Field();

    private Unit Walker(Vector3 position)
    {
        var unit = EngineObject.Clone(_walker).GetComponent<Unit>()!;
        // The position is set before the first frame, so the unit starts up where it is meant to
        // stand.
        unit.Transform.Position = position;
        unit.ApplyUnitData(new CreatureStage.Stats());
        _stage.Run(DriverStage.Step);
        return unit;
    }

    [Fact]
    public void A_walk_to_a_point_arrives_and_reports_it_each_step_until_replaced()
    {
        var unit = Walker(new Vector3(0, 0, -6));
        var reached = 0;
        unit.ApplyDriver(new MovementToPositionDriver
        {
            TargetPosition = new Vector3(0, 0, 4),
            ReachRadius = 0.5f,
            MaxForwardSpeed = 4,
            Reached = _ => reached++,
        }, false);

        var took = _stage.RunUntil(() => reached > 0, 10);
        // The unit covers 10 m less the reach radius of 0.5 at 4 m/s, about 2.4 s at full speed.
        Assert.InRange(took, 2f, 4f);
        Assert.True(Vorn.Distance.XZIsLessOrEqual(unit.Position, new Vector3(0, 0, 4), 0.5f));
        _stage.Run(0.1f);
        // Reached keeps firing while the driver stays applied, so a handler has to tolerate
        // repeats or replace the driver.
        Assert.True(reached > 1);
    }

    [Fact]
    public void A_walk_to_a_point_far_off_the_grid_cannot_reach_it_and_ends()
    {
        var unit = Walker(new Vector3(0, 0, -6));
        var failed = 0;
        // The field ends at 20 on both axes, so the goal lies 70 m beyond it.
        var walk = new MovementToPositionDriver
        {
            TargetPosition = new Vector3(90, 0, 90),
            ReachRadius = 0.5f,
            MaxForwardSpeed = 4,
            CanNotReach = _ => failed++,
        };
        unit.ApplyDriver(walk, false);

        _stage.Run(0.04f);
        // Unlike Reached, the failure is reported a single time, because the driver ends with it.
        Assert.Equal(1, failed);
        Assert.True(DriverStage.IsOver(walk));
    }

    [Fact]
    public void A_chasing_unit_runs_to_its_target_and_attacks_it_on_contact()
    {
        var unit = Walker(new Vector3(0, 0, -6));
        var target = _stage.Spawn(new CreatureStage.Stats { Health = 1000 }, new Vector3(0, 0, 6));
        // The units start 12 m apart, and a default ContactMood already gives up on a target at
        // 10.1 m.
        var mood = new ContactMood { ChaseRange = 30 };
        mood.Initialize(target);
        unit.Brain!.SetMood(mood);
        Assert.IsType<MovementToUnitDriver>(unit.Driver);

        var took = _stage.RunUntil(() => unit.Driver is AttackDriver, 6);
        Assert.True(took > 0);
        Assert.True(Vorn.Distance.XZIsLessOrEqual(unit.Position, target.Position, 2.5f));
        _stage.Run(1.5f);
        Assert.True(target.Healths.CurrentHealth < 1000);
    }

    [Fact]
    public void A_chase_whose_target_is_destroyed_ends_without_a_word()
    {
        var unit = Walker(new Vector3(0, 0, -6));
        var target = _stage.Spawn(position: new Vector3(0, 0, 4));
        var calls = 0;
        // The three callbacks share one counter, so a call to any of them fails the test.
        var chase = new MovementToUnitDriver
        {
            Target = target,
            ReachRadius = 1,
            MaxForwardSpeed = 4,
            Reached = _ => calls++,
            CanNotReach = _ => calls++,
            NoTarget = _ => calls++,
        };
        unit.ApplyDriver(chase, false);
        // At 4 m/s the unit covers at most 0.8 m of the 10 m here, so the target is destroyed well
        // before it is reached.
        _stage.Run(0.2f);
        EngineObject.Destroy(target.SceneObject);

        _stage.Run(0.1f);
        Assert.True(DriverStage.IsOver(chase));
        Assert.Equal(0, calls);
        // The agent has to be switched off with the chase, or it could go on steering the unit.
        Assert.False(unit.Brain!.NavMeshAgent!.Enabled);
    }
}
