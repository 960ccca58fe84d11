/*
 * Plans the path once, when the driver begins, then on each step either reports arrival within
 * ReachRadius on the ground plane, without walking on, or leaves the step to MovementDriver.
 */
using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Walks the unit to a point.</summary>
public class MovementToPositionDriver : MovementDriver
{
    public float ReachRadius { get; set; }

    public Vector3 TargetPosition { get; set; }

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        SendToTarget(TargetPosition);
    }

    public override void Update()
    {
        if (Vorn.Distance.XZIsLessOrEqual(Unit.Position, TargetPosition, ReachRadius))
        {
            Reached?.Invoke(this);
            return;
        }
        base.Update();
    }
}
