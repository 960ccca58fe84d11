using Stage;
using Vorn;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Turns the unit to a goal point, waits its delay, then carries it there in a straight line, speeding up to a top
/// speed and lifted on an arc. A plain forward jump aims <see cref="Distance"/> ahead on the surface.
/// </summary>
public partial class ForwardJumpDriver : SpecialDriver, IOrientedDriverInternal
{
    private const float TurnAngle = 30;
    private const float NoWait = -1;

    private FloatElapsed _delay;
    private Vector3 _velocity;
    private float _startDistance;
    private RotationUnitDriverRoutine? _rotation;
    private bool _jumping;
    private bool _preparing;
    private Vector3 _jumpStart;
    private float _currentSpeed;

    /// <summary>Peak of the arc above the straight line; 0 for a flat jump.</summary>
    [Authored]
    public float Height { get; set; }

    /// <summary>How far a plain jump goes, and what a target jump adds to its contact distance.</summary>
    [Authored]
    public float Distance { get; set; } = 5;

    /// <summary>Seconds between the end of the turn and the take-off.</summary>
    [Authored]
    public float Delay { get; set; }

    [Authored]
    public float SmoothTime { get; set; } = 0.2f;

    /// <summary>Acceleration of the jump speed, units per second per second.</summary>
    [Authored]
    public float Velocity { get; set; } = 20;

    [Authored]
    public float MaxSpeed { get; set; } = 10;

    [Authored]
    public float StartJumpAngle { get; set; }

    public Vector3 TargetPosition { get; set; }

    public bool IsRotating => _rotation?.IsRotating ?? false;

    /// <summary>Whether the unit is in the air.</summary>
    public bool IsJumping => _jumping;

    public override int TypeID => 38;

    public virtual bool IsValidOrientation =>
        DriverGeometry.FlatAngle(Unit.Forward, TargetPosition - Unit.Position) < TurnAngle;

    public virtual void OnRotationStart()
    {
    }

    public virtual void OnRotationEnd()
    {
        if (Delay == 0)
        {
            _delay.Target = NoWait;
            _jumping = true;
            OnJumpStart();
            return;
        }
        _preparing = true;
        _delay = Delay;
    }

    /// <summary>Take-off: remembers where the jump starts and how far it goes.</summary>
    public virtual void OnJumpStart()
    {
        _jumpStart = Unit.Position;
        _startDistance = Maths.Sqrt(DriverGeometry.FlatSqrDistance(Unit.Position, TargetPosition));
    }

    /// <summary>Landing: a plain jump hands the unit back to idling.</summary>
    public virtual void OnJumpEnd()
    {
        if (!IsMine)
            return;
        Unit.ApplySimpleIdle(false);
        if (StateUtil.ActiveAndNotEnding(this))
            End(false);
    }

    /// <summary>Leaves the air without landing: the unit stays where it is.</summary>
    protected void StopJumping() => _jumping = false;

    public void EndJump()
    {
        _jumping = false;
        OnJumpEnd();
    }

    protected override void OnBegin(IState? previous)
    {
        if (IsMine)
            AimJump();
        base.OnBegin(previous);
        _delay = Delay;
        _rotation = new RotationUnitDriverRoutine(this);
        _rotation.Update();
        // A unit already facing its goal starts at once; the routine reports only changes.
        if (!_rotation.IsRotating)
            OnRotationEnd();
    }

    /// <summary>Chooses the goal on the deciding client: for a plain jump, <see cref="Distance"/> ahead, on the ground.</summary>
    protected virtual void AimJump()
    {
        var unit = Unit;
        var goal = unit.Position + DriverGeometry.Flat(unit.Forward).Normalized * Distance;
        TargetPosition = ArenaController.Instance != null &&
            ArenaController.Instance.GetSurfacePoint(new Ray(new Vector3(goal.X, goal.Y + 6, goal.Z), Vector3.Down), 20, out var ground)
                ? ground
                : goal;
    }

    protected override void OnEnded(bool forced)
    {
        Unit.ResetForwardSpeedAndRotation();
        base.OnEnded(forced);
    }

    public override void Update()
    {
        if (!IsMine)
            return;
        var unit = Unit;
        if (!_jumping)
        {
            if (_preparing)
            {
                if (_delay.CheckElaspedFixed())
                {
                    _preparing = false;
                    _delay.Target = NoWait;
                    _jumping = true;
                    OnJumpStart();
                }
            }
            else if (_rotation is { IsRotating: true } rotation)
            {
                unit.SetTargetRotation(TargetPosition - unit.Position);
                rotation.Update();
            }
        }
        unit.UpdateTurnSpeedAndOrientation();
        if (_jumping)
            StepJump();
    }

    private void StepJump()
    {
        var dt = Time.FixedDeltaTime;
        _currentSpeed = Maths.Min(_currentSpeed + Velocity * dt, MaxSpeed);
        var transform = Unit.Transform;
        var position = transform.Position;
        var toGoal = TargetPosition - position;
        var step = _currentSpeed * dt;
        if (toGoal.Magnitude <= step)
        {
            transform.Position = TargetPosition;
            EndJump();
            return;
        }
        var next = position + toGoal.Normalized * step;
        if (Height != 0 && _startDistance > 0)
        {
            var t = 1 - Maths.Sqrt(DriverGeometry.FlatSqrDistance(next, TargetPosition)) / _startDistance;
            next.Y = Height * MathUtil.SmoothArc(t) + Maths.Lerp(_jumpStart.Y, TargetPosition.Y, t);
        }
        transform.Position = next;
    }
}
