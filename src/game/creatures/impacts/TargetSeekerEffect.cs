/*
 * Homes in on a moving enemy. OnBegin picks a target through TryFindTarget and adds the
 * controller; Update, on the copy where IsMine holds, steers at the target's current position and
 * picks again when the target dies or is gone. A living target is kept even if it gets beyond
 * SeekRadius or another comes nearer. Without a target the direction is the entity's flattened
 * forward.
 */
using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Moves its entity towards the nearest living enemy of its owner within a seek radius.</summary>
public class TargetSeekerEffect : Effect
{
    [Authored]
    public float SeekRadius = 20f;

    [Authored]
    public float Speed = 1f;

    [Authored]
    public float StopDistance = 0.1f;

    private CharacterController? _characterController;
    private Unit? _targetUnit;
    private bool _isStopped;

    public override int TypeID => 23;

    public override void OnBegin()
    {
        TryFindTarget();
        if (Entity is { } entity)
            _characterController = entity.SceneObject.AddComponent<CharacterController>();
    }

    public void TryFindTarget()
    {
        if (Entity is not { } entity || FindUnitOwner(Invoker)?.Brain is not { } brain)
            return;
        Unit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in brain.GetAllEnemyUnits())
        {
            if (!EngineObject.IsAlive(enemy) || enemy.Healths.IsDead)
                continue;
            if (!Distance.XZIsLessOrEqual(enemy.Position, entity.Position, SeekRadius))
                continue;
            // Range is tested flat, but nearness is ranked in 3D, squared to spare the root: an
            // enemy 3 away and 4 up scores 25 and loses to a level one 4.5 away, at 20.25.
            var distance = (enemy.Position - entity.Position).SqrMagnitude;
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        _targetUnit = best;
    }

    public override void Update()
    {
        if (!IsMine || Entity is not { } entity || !EngineObject.IsAlive(_characterController))
            return;
        if (_targetUnit != null && (!EngineObject.IsAlive(_targetUnit) || _targetUnit.Healths.IsDead))
        {
            // Cleared first because TryFindTarget returns early, leaving the field as it is, when
            // the entity, the owner or its brain is missing.
            _targetUnit = null;
            TryFindTarget();
        }
        Vector3 direction;
        if (_targetUnit != null)
        {
            var delta = SeekingMotion.FlatDelta(entity.Position, _targetUnit.Position);
            // Measured flat, so an enemy straight overhead counts as reached; within StopDistance
            // no Move is made, not even the fall.
            _isStopped = delta.Magnitude <= StopDistance;
            direction = delta;
        }
        else
        {
            var forward = entity.Forward.Normalized;
            direction = new Vector3(forward.X, 0f, forward.Z);
        }
        if (!_isStopped)
            SeekingMotion.Move(_characterController!, direction, Speed);
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(SeekRadius);
        writer.WriteFloat(Speed);
        writer.WriteFloat(StopDistance);
        writer.WriteBool(_isStopped);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        SeekRadius = reader.ReadFloat();
        Speed = reader.ReadFloat();
        StopDistance = reader.ReadFloat();
        _isStopped = reader.ReadBool();
    }
}
