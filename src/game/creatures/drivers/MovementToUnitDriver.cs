/*
 * Follows a living target by planning a path to its position and planning again as it moves away
 * from there. Each Update first deals with a lost target and with arrival, then chooses between
 * path and straight mode, and last takes the step through StepAlongPath. Losing the target ends
 * the driver, while arrival only raises Reached.
 */
using System;
using Stage;
using Vorn;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Chases a moving unit: along the path, then straight at it once within twice the reach radius.</summary>
public class MovementToUnitDriver : MovementDriver, ITargetedDriver
{
    /// <summary>How far the target may move before the path is planned again.</summary>
    public const float UnitMaxMovementDistance = 0.2f;

    private FloatElapsed _targetCheck = 0.2f;

    public Unit? Target { get; set; }

    public float ReachRadius { get; set; }

    public Action<MovementDriver>? NoTarget { get; set; }

    /// <summary>Where the target was when the path was last planned.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>
    /// Being valid at all angles keeps the rotation routine from stopping the agent for a turn in
    /// place; the unit turns as it goes.
    /// </summary>
    public override bool IsValidOrientation => true;

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        SendToTarget();
    }

    public void SendToTarget()
    {
        if (!EngineObject.IsAlive(Target))
            return;
        TargetPosition = Target!.Position;
        SendToTarget(TargetPosition);
    }

    public override void Update()
    {
        var target = Target;
        if (!EngineObject.IsAlive(target))
        {
            if (StateUtil.ActiveAndNotEnding(this))
                End(false);
            return;
        }
        var unit = Unit;
        var q = DriverGeometry.FlatSqrDistance(unit.Position, target!.Position);
        // Distances are compared squared: a reach of 1.5 gives 2.25, and four times that, 9,
        // stands for twice the reach, 3 units.
        var reachSq = ReachRadius * ReachRadius;
        if (q <= reachSq)
        {
            Reached?.Invoke(this);
            return;
        }
        if (_straightMode)
        {
            if (q > 4 * reachSq)
                SendToTarget();
        }
        else if (q <= 4 * reachSq)
        {
            GoToStraightMode();
        }
        if (_targetCheck.CheckElaspedFixed() &&
            Distance.XZIsMore(target.Position, TargetPosition, UnitMaxMovementDistance))
            SendToTarget();
        if (Agent is not { } agent)
            return;
        // This branch returns before the path status is looked at, so an incomplete path does not
        // stop the straight approach.
        if (_straightMode)
        {
            _targetRotation = (target.Position - unit.Position).Normalized;
            StepAlongPath(agent);
            return;
        }
        if (agent.PathStatus != NavPathStatus.Complete)
        {
            // Unlike the base step, this one only reports the incomplete path and leaves ending
            // the driver to the handler.
            NoTarget?.Invoke(this);
            return;
        }
        StepAlongPath(agent);
    }
}
