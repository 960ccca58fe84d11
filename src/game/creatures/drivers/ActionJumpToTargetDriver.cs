using Stage;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;
using Vorn.States;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>A jump aimed at a unit: it lands just short of the target, on the ground, and then starts its action.</summary>
public class ActionJumpToTargetDriver : ForwardJumpDriver, ITargetContactDriver, IMovementHandlerDriver, IZuqContainer
{
    private const float ContactShare = 0.98f;
    private const float RayLift = 6;
    private const float RayLength = 20;

    private bool _actionApplied;

    /// <summary>The driver started on landing, aimed at the same target; the content of the driver's text.</summary>
    [Authored]
    public UnitDriverSO? Action { get; set; }

    public Unit? Target { get; set; }

    public override int TypeID => 37;

    public void SetContent(object content, ZuqSerializer serializer) => Action = content as UnitDriverSO;

    /// <summary>How near a brain brings the unit before it jumps: the landing distance plus the jump's reach.</summary>
    public float GetContactDistance(Unit unit, Unit target) => LandingDistance(unit, target) + Distance;

    // How far short of the target the jump lands: the action's own contact distance, else the target's body.
    private float LandingDistance(Unit unit, Unit target) =>
        Action is ITargetContactDriver contact ? contact.GetContactDistance(unit, target) : target.Radius;

    protected override void OnBegin(IState? previous)
    {
        Unit.StopMovement();
        base.OnBegin(previous);
        // Without a target there is nothing to turn to or land by.
        if (IsMine && !EngineObject.IsAlive(Target) && !IsJumping)
            EndInPlace();
    }

    protected override void AimJump()
    {
        if (EngineObject.IsAlive(Target))
            TargetPosition = Target!.Position;
    }

    public override void OnJumpStart()
    {
        // A copy is never sent the target, so it cannot land by it: it shows the jump and waits for the deciding
        // client's stop call, which comes with the landing.
        if (!IsMine)
        {
            base.OnJumpStart();
            return;
        }
        var unit = Unit;
        var offset = DriverGeometry.Flat(TargetPosition - unit.Position);
        var target = Target;
        if (EngineObject.IsAlive(target))
        {
            var contact = LandingDistance(unit, target!) * ContactShare;
            if (offset.Magnitude <= contact)
            {
                EndJump();
                return;
            }
            var landing = TargetPosition - offset.Normalized * contact;
            var from = new Vector3(landing.X, TargetPosition.Y + RayLift, landing.Z);
            if (ArenaController.Instance != null &&
                ArenaController.Instance.GetSurfacePoint(new Ray(from, Vector3.Down), RayLength, out var ground))
            {
                TargetPosition = ground;
                base.OnJumpStart();
                return;
            }
        }
        EndInPlace();
    }

    public override void OnJumpEnd()
    {
        _actionApplied = true;
        if (!IsMine || Action == null)
        {
            base.OnJumpEnd();
            return;
        }
        var action = VeltoUtil.Clone(Action);
        if (action is ITargetedDriver targeted)
            targeted.Target = Target;
        Unit.ApplyDriver(action, false);
        if (VisualData is InvokeActionDriverVisualData visual)
            visual.OnApply(this);
        if (StateUtil.ActiveAndNotEnding(this))
            End(false);
    }

    // No target or no ground to land on: the unit stays where it is and the ability ends.
    private void EndInPlace()
    {
        StopJumping();
        Unit.ApplySimpleIdle(false);
        if (StateUtil.ActiveAndNotEnding(this))
            End(false);
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteObject(Action);
        writer.WriteBool(_actionApplied);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Action = reader.Read<UnitDriverSO>();
        _actionApplied = reader.ReadBool();
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
        base.CollectLinks(linker);
        linker.AddLink(Action);
    }
}
