using System;
using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Walks the unit along a navigation path: it turns in place when the path bends by 30 degrees or more, and speeds up
/// as it comes to face the way.
/// </summary>
public abstract partial class MovementDriver : UnitDriver, IMovementHandlerDriver, IOrientedDriverInternal
{
    public const float StartMoveAngle = 30;

    private const float MeshSearchDistance = 2;
    private const int WalkableArea = 1;

    protected float _diffAngle;
    protected RotationUnitDriverRoutine? _rotationUnitDriverRoutine;
    protected Vector3 _targetPosition;
    protected bool _straightMode;
    protected Vector3 _targetRotation;
    protected bool _isSmoothed;
    protected float _heightVelocity;
    protected float _yDirectionVelocity;
    protected Vector3? _prevPos;

    /// <summary>The speed when facing the wanted direction.</summary>
    public float MaxForwardSpeed { get; set; }

    /// <summary>Invoked every step while the goal is reached; the driver does not end itself on arrival.</summary>
    public Action<MovementDriver>? Reached { get; set; }

    public Action<MovementDriver>? CanNotReach { get; set; }

    public virtual bool IsValidOrientation => _diffAngle < StartMoveAngle;

    protected NavAgent? Agent => Brain?.NavMeshAgent;

    public virtual void OnRotationStart()
    {
        if (Agent is { Enabled: true } agent)
            agent.IsStopped = true;
        Unit.SetDesiredForwardSpeedAndRotation(0, _targetRotation, true, true);
    }

    public virtual void OnRotationEnd()
    {
        if (Agent is { Enabled: true } agent)
            agent.IsStopped = false;
    }

    public virtual void GoToStraightMode() => _straightMode = true;

    public override void OnDistanceEnable(bool enabled)
    {
        if (enabled)
            SendToTarget(_targetPosition);
    }

    /// <summary>Sends the agent to a point, putting the unit onto the mesh first when it stands just off it.</summary>
    public void SendToTarget(Vector3 position)
    {
        _targetPosition = position;
        var unit = Unit;
        unit.IsGrounded = true;
        if (Agent is not { } agent)
            return;
        if (!agent.Enabled)
        {
            agent.Enabled = true;
            agent.Velocity = unit.Forward * unit.ForwardSpeed;
            agent.UpdateRotation = false;
            agent.UpdatePosition = false;
            agent.UpdateUpAxis = false;
            agent.Radius = 0.8f * unit.Radius;
            agent.StoppingDistance = 0;
            agent.Acceleration = 1e18f;
        }
        if (!agent.IsOnNavMesh && NavGrid.SamplePosition(agent.NextPosition, out var hit, MeshSearchDistance,
                WalkableArea))
        {
            agent.Enabled = false;
            unit.Transform.Position = hit.Position;
            agent.Enabled = true;
        }
        agent.SetDestination(position);
    }

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        _rotationUnitDriverRoutine = new RotationUnitDriverRoutine(this);
    }

    protected override void OnEnded(bool forced)
    {
        if (Agent is { Enabled: true } agent)
        {
            if (agent.IsOnNavMesh)
                agent.IsStopped = true;
            agent.Enabled = false;
        }
        var next = StateMachine?.NextSheduled;
        if (next is not IMovementHandlerDriver)
            Unit.StopMovement();
        base.OnEnded(forced);
    }
}
