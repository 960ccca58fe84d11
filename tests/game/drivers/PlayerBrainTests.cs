using Game.Tests.Creatures;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class PlayerBrainTests
{
    private readonly DriverStage _stage = new();
    private readonly SceneObject _template = Assets.MakeTemplate(() => new SceneObject("Player",
        typeof(HealthController), typeof(PlayerBrain), typeof(PlayerInput), typeof(Unit)));

    private (Unit unit, PlayerInput input) SpawnPlayer()
    {
        var unit = EngineObject.Clone(_template).GetComponent<Unit>()!;
        unit.ApplyUnitData(new CreatureStage.Stats());
        var input = unit.GetComponent<PlayerInput>()!;
        ((PlayerBrain)unit.Brain!).PlayerInput = input;
        _stage.Run(DriverStage.Step);
        return (unit, input);
    }

    [Fact]
    public void With_no_enemy_to_find_the_attack_button_swings_into_the_air_and_a_second_press_adds_one_swing()
    {
        var (unit, input) = SpawnPlayer();
        input.CommandAttack();
        _stage.Run(0.04f);
        var swing = Assert.IsType<AttackDriver>(unit.Driver);
        Assert.True(swing.IsForcedAttack);
        Assert.Equal(1, swing.AllowedAttacksCount);

        input.CommandAttack();
        _stage.Run(0.04f);
        input.CommandAttack();
        _stage.Run(0.04f);
        Assert.Same(swing, unit.Driver);
        Assert.Equal(2, swing.AllowedAttacksCount);
    }

    [Theory]
    [InlineData(0.1f, 0.3f, 0f)]
    [InlineData(0.55f, 0.3f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    public void The_stick_curve_has_a_dead_zone_and_squares_the_rest_across_only(float horizontal, float vertical,
        float x)
    {
        var (_, input) = SpawnPlayer();
        var stick = new SceneObject("Stick").AddComponent<Joystick>();
        input.SetJoystick(stick);
        stick.SetKeyInput(new Vector2(horizontal, vertical));

        _stage.Run(DriverStage.Step);
        Assert.Equal(x, input.MoveInput.X, 4);
        Assert.Equal(vertical, input.MoveInput.Y, 4);
    }

    [Fact]
    public void Stick_input_hands_the_unit_to_the_input_driver_which_runs_it_forward()
    {
        var (unit, input) = SpawnPlayer();
        var stick = new SceneObject("Stick").AddComponent<Joystick>();
        input.SetJoystick(stick);
        stick.SetKeyInput(new Vector2(0, 1));

        _stage.Run(0.5f);
        Assert.IsType<PlayerInputDriver>(unit.Driver);
        Assert.True(unit.ForwardSpeed > 0);
    }

    [Fact]
    public void A_dead_unit_lies_still_then_sinks_two_metres_over_fifteen_seconds()
    {
        var unit = _stage.Spawn();
        unit.Healths.Damage(1000, unit, false, null, null);
        var dead = Assert.IsType<DeadDriver>(unit.Driver);

        _stage.Run(4.9f);
        Assert.Equal(0, unit.Position.Y, 3);
        _stage.Run(7.6f);
        Assert.InRange(unit.Position.Y, -1.1f, -0.9f);
        _stage.Run(8f);
        Assert.Equal(-2, unit.Position.Y, 2);
        Assert.True(DriverStage.IsOver(dead));
    }
}
