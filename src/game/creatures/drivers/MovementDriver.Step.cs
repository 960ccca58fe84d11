/*
 * Moves the unit one fixed step along its agent's path. Update ends the driver when the path is
 * not complete; otherwise StepAlongPath picks a direction, lets the rotation routine start or end
 * a turn, sets the speed and places the unit. The agent's next position is copied to the
 * transform, and the unit's resulting speed is handed back to the agent for its next move.
 */
using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

// One fixed step along the path: direction, turning, speed and placement.
public abstract partial class MovementDriver
{
    private const float DirectionSmoothTime = 0.3f;
    private const float HeightSmoothTime = 0.05f;
    private const float SmoothMaxSpeed = 300;
    private const float SmoothedBelow = 0.001f;

    public override void Update()
    {
        if (Agent is not { } agent)
            return;
        if (agent.PathStatus != NavPathStatus.Complete)
        {
            CanNotReach?.Invoke(this);
            if (Status == StateStatus.Active)
                End(false);
            return;
        }
        StepAlongPath(agent);
    }

    protected void StepAlongPath(NavAgent agent)
    {
        var unit = Unit;
        var dt = Time.FixedDeltaTime;
        if (!_straightMode)
        {
            if (_prevPos is { } previous)
            {
                var s = agent.SteeringTarget - previous;
                // Within 0.01 units of the steering target on the ground plane the direction means
                // little, so the last one is kept.
                if (s.X * s.X + s.Z * s.Z > 0.0001f)
                {
                    var d = s.Normalized;
                    var y = Maths.SmoothDamp(_targetRotation.Y, d.Y, ref _yDirectionVelocity, DirectionSmoothTime,
                        SmoothMaxSpeed, dt);
                    _targetRotation = new Vector3(d.X, y, d.Z);
                }
            }
            else
            {
                _targetRotation = unit.TargetRotationVector;
            }
        }
        _prevPos = agent.NextPosition;
        _diffAngle = DriverGeometry.FlatAngle(unit.Forward, _targetRotation);
        _rotationUnitDriverRoutine?.Update();
        // With a top speed of 4, facing 15 degrees off gives 4 * (1 - 15 / 30) = 2; beyond 30
        // degrees the product turns negative and is held at 0.
        var speed = Maths.Max(0, MaxForwardSpeed * (1 - _diffAngle / StartMoveAngle));
        unit.SetDesiredForwardSpeedAndRotation(speed, _targetRotation, true, true);
        PlaceOnAgent(agent, dt);
        agent.Speed = unit.ForwardSpeed;
        agent.Velocity = unit.Forward * unit.ForwardSpeed;
    }

    // The first steps ease the unit's height onto the path; after that it stands where the agent is.
    private void PlaceOnAgent(NavAgent agent, float dt)
    {
        var transform = Unit.Transform;
        var next = agent.NextPosition;
        if (_isSmoothed)
        {
            transform.Position = next;
            return;
        }
        var height = Maths.SmoothDamp(transform.Position.Y, next.Y, ref _heightVelocity, HeightSmoothTime,
            SmoothMaxSpeed, dt);
        // Settling is judged by the damping velocity, not by the height still left.
        if (Maths.Abs(_heightVelocity) < SmoothedBelow)
        {
            _isSmoothed = true;
            transform.Position = next;
            return;
        }
        transform.Position = new Vector3(next.X, height, next.Z);
    }
}
