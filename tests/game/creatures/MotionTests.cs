/*
 * Calls a unit's movement methods directly and checks the speed or heading after each call. Apart
 * from the spawn no frames run, so each call counts as one step of 0.02 s, and the expected
 * numbers are rates multiplied by that step.
 */
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class MotionTests
{
    private readonly CreatureStage _stage = new();

    [Fact]
    public void Speed_rises_by_the_acceleration_while_input_is_held_and_falls_by_the_deceleration()
    {
        var unit = _stage.Spawn();
        var speeds = new List<float>();
        // Between the stage's frames of one fixed step each, the frame time is the step too.
        for (var i = 0; i < 3; i++)
        {
            // Each call adds 20 × 0.02 = 0.4.
            unit.SetDesiredForwardSpeed(8f, true, false);
            speeds.Add(unit.ForwardSpeed);
        }
        // Twenty calls reach 8, so the rest show that speed stops at the desired value.
        for (var i = 0; i < 30; i++)
            unit.SetDesiredForwardSpeed(8f, true, false);
        // One call without input takes off 25 × 0.02 = 0.5.
        unit.SetDesiredForwardSpeed(0f, false, false);
        Assert.Equal([0.4f, 0.8f, 1.2f], speeds.Select(speed => MathF.Round(speed, 4)));
        Assert.Equal(7.5f, unit.ForwardSpeed, 4);
    }

    [Fact]
    public void A_half_turn_takes_eighteen_steps()
    {
        var unit = _stage.Spawn();
        Assert.True(unit.SetTargetRotation(Vector3.Back));
        var steps = 0;
        // The limit of 100 keeps a turn that never arrives from hanging the test.
        while (Quaternion.Angle(unit.Rotation, unit.TargetRotation) > 0.01f && steps < 100)
        {
            unit.UpdateOrientation();
            steps++;
        }
        Assert.Equal(18, steps);
    }

    /// <summary>
    /// Neither direction has a horizontal part, so there is no heading to take from it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    public void A_zero_or_straight_up_direction_leaves_the_heading(float x, float y, float z)
    {
        var unit = _stage.Spawn();
        CreatureStage.Dress(unit, typeof(Animator), typeof(MobAnimatorAdapter));
        Assert.False(unit.SetTargetRotation(new Vector3(x, y, z)));
        Assert.Equal(Quaternion.Identity, unit.TargetRotation);
    }

    [Fact]
    public void Gravity_presses_a_grounded_unit_and_slows_a_jump()
    {
        var unit = _stage.Spawn();
        unit.IsGrounded = true;
        unit.CalculateVerticalMovement();
        Assert.Equal(-6f, unit.VerticalSpeed, 4);
        Assert.True(unit.IsReadyToJump);

        unit.Jump(3f);
        Assert.Equal(10f, unit.VerticalSpeed);
        // After the jump the same call takes off 20 × 0.02 = 0.4 and does not press the unit down
        // at -6.
        unit.CalculateVerticalMovement();
        Assert.Equal(9.6f, unit.VerticalSpeed, 4);
    }
}
