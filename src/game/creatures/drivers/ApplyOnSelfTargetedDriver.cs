/*
 * Delays the apply-on-self timing until the unit has turned to its target. OnBegin builds a
 * rotation routine and aims it at a living target; while it rotates, Update steps the turn and
 * leaves the timer alone. The timer restarts when the turn ends, or at once if none is needed, so
 * the full Duration follows the turn. The inherited timer and applied flag then decide when
 * ApplyImpacts runs.
 */
using Stage;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Turns the unit to a target within its seek angle first, then applies its impacts as the plain driver.</summary>
public class ApplyOnSelfTargetedDriver : ApplyOnSelfDriver, ITargetContactDriver
{
    private RotationUnitDriverRoutine? _rotation;

    public Unit? Target { get; set; }

    /// <summary>Degrees within which the unit counts as facing its target.</summary>
    [Authored]
    public float SeekAngle { get; set; } = 35;

    [Authored]
    public float ContactDistance { get; set; } = 10;

    public bool IsRotating => _rotation?.IsRotating ?? false;

    public override int TypeID => 35;

    /// <summary>
    /// The authored distance is returned as it is, without adding the target's radius. As the
    /// action of a jump to a target it sets the landing: 10 gives 10 * 0.98 = 9.8 short of the
    /// target.
    /// </summary>
    public float GetContactDistance(Unit unit, Unit target) => ContactDistance;

    public bool IsValidOrientation => DriverGeometry.FlatAngle(Unit.Forward, Unit.TargetRotationVector) < SeekAngle;

    public void OnRotationStart()
    {
    }

    public void OnRotationEnd() => RestartTimer();

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        _rotation = new RotationUnitDriverRoutine(this);
        if (EngineObject.IsAlive(Target))
        {
            _rotation.DirectionToTarget(Unit, Target!);
            _rotation.Update();
        }
        if (!_rotation.IsRotating)
            RestartTimer();
    }

    public override void Update()
    {
        var unit = Unit;
        if (_rotation is not { IsRotating: true })
        {
            if (StepTimer())
            {
                // Copies apply too, since ApplyImpacts shows the visual on any client but deals
                // the impacts only on the owner. Ending is left to the owner.
                if (!IsApplied)
                    ApplyImpacts();
                if (IsMine && StateUtil.ActiveAndNotEnding(this))
                    End(false);
            }
            else if (!IsApplied && IsApplyTimeReached)
            {
                ApplyImpacts();
            }
        }
        else if (!IsApplied)
        {
            // A copy only watches the turn that the owner's transform shows, so its apply visual still fires.
            if (IsMine && EngineObject.IsAlive(Target))
                _rotation.DirectionToTarget(unit, Target!);
            _rotation.Update();
        }
        // The owner keeps turning after the routine has finished, up to the moment of application.
        if (IsMine && !IsApplied)
            unit.UpdateTurnSpeedAndOrientation();
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(SeekAngle);
        writer.WriteFloat(ContactDistance);
        SerializationUtil.SerializeEntityLink(writer, Target);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        SeekAngle = reader.ReadFloat();
        ContactDistance = reader.ReadFloat();
        Target = SerializationUtil.DeserializeEntityLink(reader) as Unit;
    }
}
