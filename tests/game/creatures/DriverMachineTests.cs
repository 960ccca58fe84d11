/*
 * Checks when a unit's driver gives way to another: at its end, at once, or only after a lock is
 * released. Tests hand drivers to ApplyDriver, whose second argument forces the change, and then
 * compare the current driver with the one waiting. No frames run after the spawn, so each change
 * seen here happens inside the call that causes it.
 */
using Tovik.Vardelin;
using Vorn.States;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class DriverMachineTests
{
    /// <summary>
    /// Its update is empty, so it runs until a test ends or replaces it.
    /// </summary>
    private sealed class Special : SpecialDriver
    {
        public override void Update()
        {
        }
    }

    private sealed class Attack : UnitDriverSO
    {
        public override void Update()
        {
        }
    }

    private sealed class Move : UnitDriver
    {
        public override void Update()
        {
        }
    }

    private readonly CreatureStage _stage = new();

    [Fact]
    public void A_special_driver_runs_to_its_end_while_a_newer_driver_replaces_the_waiting_one()
    {
        var unit = _stage.Spawn();
        var special = new Special();
        unit.ApplyDriver(special, false);
        unit.ApplyDriver(new Move(), false);
        Assert.Same(special, unit.Driver);
        Assert.True(unit.HasSheduledDriverOfType<Move>());

        // Only one driver waits at a time: the idle driver pushes out the waiting Move, while the
        // special stays current.
        unit.ApplyDriver(new IdleDriver(), false);
        Assert.Same(special, unit.Driver);
        Assert.False(unit.HasSheduledDriverOfType<Move>());
        Assert.True(unit.HasSheduledDriverOfType<IdleDriver>());

        // Ending the special brings in the waiting driver within this call.
        special.End(false);
        Assert.IsType<IdleDriver>(unit.Driver);
    }

    [Fact]
    public void Death_and_force_replace_any_driver_at_once()
    {
        var unit = _stage.Spawn();
        unit.ApplyDriver(new Special(), false);
        // Not forced, yet it does not wait for the special as Move does in the test above.
        unit.ApplyDriver(new DeadDriver(), false);
        Assert.IsType<DeadDriver>(unit.Driver);

        // The ending lock would hold back an ordinary driver; the forced one passes it.
        unit.SM!.IsStateEndingLocked = true;
        var move = new Move();
        unit.ApplyDriver(move, true);
        Assert.Same(move, unit.Driver);
    }

    [Fact]
    public void An_ending_lock_holds_the_next_driver_until_it_is_released()
    {
        var unit = _stage.Spawn();
        var attack = new Attack();
        unit.ApplyDriver(attack, false);
        unit.SM!.IsStateEndingLocked = true;
        unit.ApplyDriver(new IdleDriver(), false);
        Assert.Same(attack, unit.Driver);

        // Releasing the lock makes the change itself, with no further call or frame.
        unit.SM.IsStateEndingLocked = false;
        Assert.IsType<IdleDriver>(unit.Driver);
    }

    [Fact]
    public void An_ended_driver_held_by_the_next_state_lock_no_longer_controls_the_unit()
    {
        var unit = _stage.Spawn();
        var idle = new IdleDriver();
        unit.ApplyDriver(idle, false);
        Assert.True(unit.IsControlledByDriverOfType<IdleDriver>());
        // With this lock the ended driver stays in place as the current one. Control therefore
        // depends on its status as well as its type.
        unit.SM!.IsNextStateLocked = true;
        idle.End(false);
        Assert.Same(idle, unit.Driver);
        Assert.Equal(StateStatus.Ended, idle.Status);
        Assert.False(unit.IsControlledByDriverOfType<IdleDriver>());
    }

    [Fact]
    public void A_null_driver_clears_the_machine_and_does_nothing_without_one()
    {
        var unit = _stage.Spawn();
        // With no machine there, null must not create one, and the query below must answer false
        // instead of throwing.
        unit.ApplyDriver(null, false);
        Assert.Null(unit.SM);
        Assert.False(unit.HasSheduledDriverOfType<IdleDriver>());
        unit.ApplyDriver(new Special(), false);
        // Null removes even a special, without force and without waiting for its end.
        unit.ApplyDriver(null, false);
        Assert.Null(unit.Driver);
        Assert.False(unit.IsControlledByDriver);
    }
}
