/*
 * Turns the player's input into a wanted speed and a wanted rotation on each step, then has the
 * unit carry out its vertical movement and turning. Both calculations ask BattleTarget which mode
 * applies, so a dead or missing enemy gives free movement even in battle mode. Without a
 * PlayerInput the move counts as zero and no jump is made.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>
/// Moves, jumps and turns the local player's unit from its input: relative to the camera in free movement, and
/// circling the target in battle mode. It runs only on the owner's client and is never sent.
/// </summary>
public class PlayerInputDriver : UnitDriver, IMovementHandlerDriver
{
    public const float k_StickingGravityProportion = 0.3f;

    private PlayerInput? _playerInput;

    public new PlayerBrain? Brain => base.Brain as PlayerBrain;

    public bool IsMoveInput => _playerInput != null && !Maths.Approximately(_playerInput.MoveInput.SqrMagnitude, 0);

    protected override void OnInitialized()
    {
        base.OnInitialized();
        _playerInput = Brain?.PlayerInput;
    }

    public override void Update()
    {
        var unit = Unit;
        if (unit.IsGrounded)
        {
            unit.IsReadyToJump = true;
            // A grounded unit keeps a small downward speed instead of 0: with a gravity of 20 it
            // is -0.3 * 20 = -6. A jump must come after this line, or its vertical speed would be
            // overwritten.
            unit.SetVerticalSpeed(-k_StickingGravityProportion * unit.gravity);
        }
        CalculateTargetForwardMovement();
        var jump = _playerInput?.m_Jump ?? false;
        if (jump && unit.IsReadyToJump)
            unit.Jump(1);
        // With neither a move nor a jump the wanted rotation is left as it was, so the unit does
        // not swing round when the input is let go.
        if (IsMoveInput || jump)
            CalculateTargetRotation();
        unit.AnimatorAdapter?.ControllerFixedUpdateStart();
        unit.CalculateVerticalMovement();
        unit.UpdateActualTurnSpeed();
        unit.UpdateOrientation();
    }

    private Unit? BattleTarget => Brain is { IsBattleMode: true, EnemyTarget: { } target } && EngineObject.IsAlive(target)
        ? target
        : null;

    private void CalculateTargetForwardMovement()
    {
        var unit = Unit;
        var v = _playerInput?.MoveInput ?? Vector2.Zero;
        float speed;
        if (BattleTarget is { } target)
        {
            var d = Vector3.Distance(unit.Position, target.Position);
            // Inside the target's minimum radius only the forward part is dropped, so the unit can
            // still circle or back off: (0.6, 0.8) becomes (0.6, 0), a magnitude of 0.6.
            if (d <= target.MinRadiusBattleMode && v.Y > 0)
                v = new Vector2(v.X, 0);
            if (v.SqrMagnitude > 1)
                v = v.Normalized;
            var slowdown = unit.Visual?.CoefficentSlowdownPlayerSpeed.Evaluate(d) ?? 1;
            speed = slowdown * v.Magnitude * unit.RunningSpeed.Value;
        }
        else
        {
            // Only longer input is cut to length 1: a diagonal (1, 1) runs no faster than (0, 1),
            // while a half push of 0.5 still gives half speed.
            if (v.SqrMagnitude > 1)
                v = v.Normalized;
            speed = v.Magnitude * unit.RunningSpeed.Value;
        }
        unit.SetDesiredForwardSpeed(speed, IsMoveInput, false);
    }

    private void CalculateTargetRotation()
    {
        var unit = Unit;
        var v = _playerInput?.MoveInput ?? Vector2.Zero;
        if (BattleTarget is { } target)
        {
            var m = new Vector3(v.X, 0, v.Y);
            var t = target.Position - unit.Position;
            // The same radius rule as for the speed; the two must agree, or the unit would face
            // the target while its speed is meant for circling.
            if (t.Magnitude <= target.MinRadiusBattleMode && m.Z > 0)
                m.Z = 0;
            m = m.Normalized;
            t = new Vector3(t.X, 0, t.Z).Normalized;
            var around = GetDirectionAroundEnemy(Maths.Sign(m.X));
            // The side is already in the sign given to GetDirectionAroundEnemy, so its weight is
            // the absolute value; a signed one would turn left input back to the right.
            var direction = (around * Maths.Abs(m.X) + t * m.Z).Normalized;
            unit.SetTargetRotation(Quaternion.FromToRotation(Vector3.Forward, direction));
            return;
        }
        var i = new Vector3(v.X, 0, v.Y).Normalized;
        var forward = ArenaController.PlayerArenaController?.CameraController?.MoveForward(v) ?? unit.Forward;
        var c = new Vector3(forward.X, 0, forward.Z).Normalized;
        // Input straight back is opposite to forward, and between opposite vectors the rotation
        // axis is not unique, so the direction is negated instead.
        if (Maths.Approximately(Vector3.Dot(i, Vector3.Forward), -1))
            unit.SetTargetRotation(Quaternion.LookRotation(-c));
        else
            unit.SetTargetRotation(Quaternion.LookRotation(Quaternion.FromToRotation(Vector3.Forward, i) * c));
    }

    /// <summary>The chord direction that carries the unit one step along the circle round its target.</summary>
    public Vector3 GetDirectionAroundEnemy(float signX)
    {
        // Needs a living battle target, which CalculateTargetRotation has checked before calling.
        var unit = Unit;
        var target = BattleTarget!;
        var r = unit.Position - target.Position;
        // Angle is arc over radius: a speed of 5 for 0.02 s covers 0.1 units, which at radius 2 is
        // 0.05 radians, negative for input to the right.
        var a = -(unit.ForwardSpeed * Time.FixedDeltaTime) / r.Magnitude * signX;
        var rotated = new Vector3(Maths.Cos(a) * r.X + Maths.Sin(a) * r.Z, 0, Maths.Cos(a) * r.Z - Maths.Sin(a) * r.X);
        return (rotated - new Vector3(r.X, 0, r.Z)).Normalized;
    }
}
