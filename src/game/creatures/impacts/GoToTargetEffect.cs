/*
 * Carries an entity along the ground to a point fixed once at the start. OnBegin adds the
 * controller that Update later moves and calls TryFindTarget, which takes the position of the
 * owner's contact target and turns the entity. The target itself is not consulted afterwards, so
 * one that walks away is not followed. Each Update, on the copy where IsMine holds, steps towards
 * the stored point, or along the entity's forward when none was stored.
 */
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Moves its entity to where its owner's contact target stood when it began, or straight ahead.</summary>
public class GoToTargetEffect : Effect
{
    [Authored]
    public float Speed = 1f;

    [Authored]
    public float StopDistance = 0.1f;

    private CharacterController? _characterController;
    private Vector3 _targetPosition;
    private bool _positionSet;
    private bool _isStopped;

    public override int TypeID => 9;

    public override void OnBegin()
    {
        if (Entity is not { } entity)
            return;
        _characterController = entity.SceneObject.AddComponent<CharacterController>();
        _characterController.DetectCollisions = false;
        _characterController.Radius = 0f;
        _characterController.SkinWidth = 0f;
        TryFindTarget();
    }

    public void TryFindTarget()
    {
        if (Entity is not { } entity)
            return;
        var owner = FindUnitOwner(Invoker);
        if (owner != null)
        {
            // An owner without a living contact target leaves _positionSet false and the facing
            // untouched, so Update goes straight ahead.
            if (owner.Brain?.Mood is not ContactMood { Target: { } target } || !EngineObject.IsAlive(target))
                return;
            _targetPosition = target.Position;
            _positionSet = true;
        }
        var look = SeekingMotion.FlatDelta(entity.Position, _targetPosition).Normalized;
        if (look != Vector3.Zero)
            entity.Transform.Rotation = Quaternion.LookRotation(look);
    }

    public override void Update()
    {
        if (!IsMine || Entity is not { } entity || !EngineObject.IsAlive(_characterController))
            return;
        Vector3 direction;
        if (_positionSet)
        {
            var delta = SeekingMotion.FlatDelta(entity.Position, _targetPosition);
            // Worked out anew each step, so an entity pushed off the point sets out again; height
            // is ignored, as the delta is flat.
            _isStopped = delta.Magnitude <= StopDistance;
            if (_isStopped)
                return;
            // Move normalizes the direction, so the distance left does not change the speed.
            direction = delta;
        }
        else
        {
            direction = entity.Forward;
        }
        SeekingMotion.Move(_characterController!, direction, Speed);
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Speed);
        writer.WriteFloat(StopDistance);
        writer.Write(_targetPosition);
        writer.WriteBool(_positionSet);
        writer.WriteBool(_isStopped);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Speed = reader.ReadFloat();
        StopDistance = reader.ReadFloat();
        _targetPosition = reader.ReadVector3();
        _positionSet = reader.ReadBool();
        _isStopped = reader.ReadBool();
    }
}
