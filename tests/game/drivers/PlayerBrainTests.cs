/*
 * Checks the player's side of a fight: button presses, clicks against drags, the stick curve,
 * death, the choice of an attacker to answer, and targeted abilities. SpawnPlayer joins a unit,
 * its PlayerBrain and a PlayerInput; a test then feeds in input or commands and steps frames until
 * the brain has turned them into a driver. The attacker searches also need a main camera, which
 * MainCamera has to create first.
 */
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

    /// <summary>
    /// Links the input to the brain by hand before the first frame, so the brain has it from its
    /// first update. Without abilities the stats receive null.
    /// </summary>
    private (Unit unit, PlayerInput input) SpawnPlayer(IAbilityData[]? abilities = null)
    {
        var unit = EngineObject.Clone(_template).GetComponent<Unit>()!;
        unit.ApplyUnitData(new CreatureStage.Stats { Abilities = abilities });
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

        // Three presses in all, yet two swings allowed: the second press raises the count to 2 and
        // the third, made during the same swing, adds nothing. The driver has to stay the same
        // instance, since a new one would restart the swing.
        input.CommandAttack();
        _stage.Run(0.04f);
        input.CommandAttack();
        _stage.Run(0.04f);
        Assert.Same(swing, unit.Driver);
        Assert.Equal(2, swing.AllowedAttacksCount);
    }

    // The left button is the first touch too, so both ways a release is read meet here.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(5, false, true)]
    [InlineData(0, true, true)]
    [InlineData(120, false, false)]
    public void A_press_let_go_where_it_began_is_a_click_and_the_end_of_a_drag_that_turned_the_view_is_not(
        int travel, bool oneFrame, bool click)
    {
        var (_, input) = SpawnPlayer();
        var from = new Vector2(400, 300);
        Input.ReportMouseButton(0, true, from);
        // With oneFrame set, press and release are both reported before a single frame, so no
        // frame sees the button merely held. The input still has to recognise the click.
        if (!oneFrame)
        {
            _stage.Frame(DriverStage.Step);
            Input.ReportMouseMove(from + new Vector2(travel, 0));
            _stage.Frame(DriverStage.Step);
        }
        // The release repeats the travelled position. A travel of 5 pixels still counts as staying
        // in place and 120 does not.
        Input.ReportMouseButton(0, false, from + new Vector2(travel, 0));
        _stage.Frame(DriverStage.Step);

        Assert.Equal(click, input.m_Touch);
    }

    [Theory]
    [InlineData(0.1f, 0.3f, 0f)]
    [InlineData(0.55f, 0.3f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    public void The_stick_curve_has_a_dead_zone_and_squares_the_rest_across_only(float horizontal, float vertical,
        float x)
    {
        // The expected values fit a dead zone of 0.1 with the rest rescaled and squared: (0.55 -
        // 0.1) / 0.9 = 0.5, and 0.5 squared is 0.25. The sign is kept, so -1 stays -1, while the
        // vertical 0.3 passes through unchanged.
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

        // The body lies still for 5 s, so at 4.9 s its height is still 0.
        _stage.Run(4.9f);
        Assert.Equal(0, unit.Position.Y, 3);
        _stage.Run(7.6f);
        // 12.5 s after death the sinking has run for 7.5 of its 15 s, which is half of the 2 m.
        Assert.InRange(unit.Position.Y, -1.1f, -0.9f);
        _stage.Run(8f);
        Assert.Equal(-2, unit.Position.Y, 2);
        Assert.True(DriverStage.IsOver(dead));
    }

    /// <summary>A main camera at the origin looking along +z.</summary>
    private static void MainCamera() =>
        _ = new SceneObject("Camera", typeof(Camera)) { Tag = Camera.MainCameraTag };

    /// <summary>
    /// A unit counts as an attacker through its driver: an AttackDriver whose Target is the victim.
    /// A unit from plain Spawn has none and is passed over, however near it stands.
    /// </summary>
    private Unit Attacker(Unit victim, Vector3 position, UnitType type)
    {
        var attacker = _stage.Spawn(position: position);
        attacker.Type = type;
        attacker.ApplyDriver(new AttackDriver { Target = victim }, false);
        return attacker;
    }

    [Fact]
    public void Of_two_attackers_close_in_front_an_enemy_player_wins_over_a_mob_by_its_bonus()
    {
        MainCamera();
        var (unit, _) = SpawnPlayer();
        var brain = (PlayerBrain)unit.Brain!;
        // Mob and player mirror each other at x = 0.3 and -0.3, so distance and angle are equal
        // and the type alone decides. Both are about 1.53 m away, inside the radius of 2.
        var mob = Attacker(unit, new Vector3(0.3f, 0, 1.5f), UnitType.Mob);
        var player = Attacker(unit, new Vector3(-0.3f, 0, 1.5f), UnitType.Player);
        var bystander = _stage.Spawn(position: new Vector3(0, 0, 1));

        // The bystander at 1 m is nearer than both attackers but must not be chosen, not even when
        // it is alone in the list.
        Assert.Same(player, brain.FindClosestAttackerInFront(2, [mob, player, bystander]));
        Assert.Same(mob, brain.FindClosestAttackerInFront(2, [mob, bystander]));
        Assert.Null(brain.FindClosestAttackerInFront(2, [bystander]));
    }

    [Fact]
    public void An_enemy_at_the_edge_of_the_search_scores_nothing_unless_it_is_a_player()
    {
        MainCamera();
        var (unit, _) = SpawnPlayer();
        var brain = (PlayerBrain)unit.Brain!;
        // At exactly the search radius of 2, nearness adds nothing, so a mob's score is zero and
        // it is not returned. Changing the type alone makes the same unit eligible.
        var mob = Attacker(unit, new Vector3(0, 0, 2), UnitType.Mob);
        Assert.Null(brain.FindClosestAttackerInFront(2, [mob]));
        mob.Type = UnitType.Player;
        Assert.Same(mob, brain.FindClosestAttackerInFront(2, [mob]));
    }

    [Fact]
    public void A_targeted_ability_runs_on_the_battle_target_starts_its_cooldown_and_then_the_attack_resumes()
    {
        var sweep = new AbilityData
        {
            Name = "Sweep",
            Cooldown = 4,
            Driver = new ApplyOnSelfTargetedDriver { Duration = 0.4f, ContactDistance = 3 },
        };
        var (unit, _) = SpawnPlayer([sweep]);
        var target = _stage.Spawn(new CreatureStage.Stats { Health = 1000 }, new Vector3(0, 0, 2));
        var brain = (PlayerBrain)unit.Brain!;
        // Battle mode supplies the target that the ability's driver takes over, so it has to be
        // set before the command. At 2 m the target is within the contact distance of 3.
        brain.SetBattleMode(true, target);

        Assert.True(brain.CommandUseAbility(sweep));
        var driver = Assert.IsType<ApplyOnSelfTargetedDriver>(unit.Driver);
        Assert.Same(target, driver.Target);
        // Read with no frame in between: the cooldown starts with the command, not when the
        // ability ends.
        Assert.True(unit.Abilities[0].IsCooldown);

        // The pattern also rejects an AttackDriver without a target, so the wait ends when the
        // attack on the same unit resumes, about 0.4 s later.
        var back = _stage.RunUntil(() => unit.Driver is AttackDriver { Target: { } t } && t == target, 2);
        Assert.InRange(back, 0.35f, 0.5f);
    }
}
