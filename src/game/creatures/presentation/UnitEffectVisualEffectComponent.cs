/*
 * Ties an emitted visual to the effect passed as its argument. Each enable reads the effect and
 * its entity's transform afresh, so nothing carries over from an earlier emission. Each frame then
 * moves the visual with the entity, and stops it once the effect is inactive or the entity is
 * gone. A visual with another kind of argument is left alone.
 */
using Qap;
using Stage;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>Binds a visual to the effect it was emitted for: it follows the effect's entity and stops with it.</summary>
public class UnitEffectVisualEffectComponent : Behaviour
{
    [Authored]
    internal bool _getUnitRotation;

    [Authored]
    internal bool _followUnit = true;

    [Authored]
    internal bool _followUnitRotation;

    private Vector3 _originalDelta;
    private Quaternion _originalRotation = Quaternion.Identity;
    private VisualEffect? _visualEffect;
    private IEffect? _effect;
    private Transform? _followTransform;

    protected override void OnCreated()
    {
        // The template's own offset and turn, applied in the followed unit's space.
        _originalDelta = Transform.Position;
        _originalRotation = Transform.Rotation;
        _visualEffect = GetComponent<VisualEffect>();
    }

    /// <summary>
    /// The visual must already be active, with its argument set, when this runs; otherwise it stays
    /// unbound until the next enable.
    /// </summary>
    protected override void OnEnabled()
    {
        _effect = null;
        _followTransform = null;
        if (_visualEffect is not { State: TaskState.Active } visual || visual.Argument is not IEffect effect)
            return;
        _effect = effect;
        _followTransform = effect.Entity != null ? effect.Entity.Transform : null;
        if (_getUnitRotation && _followTransform != null)
        {
            Transform.Rotation = _followTransform.Rotation * _originalRotation;
            Transform.Position = _followTransform.Position + _followTransform.TransformVector(_originalDelta);
        }
    }

    protected override void OnFrame()
    {
        if (_effect == null)
            return;
        // An effect without an entity counts as not followed, so its visual is stopped on the
        // first frame.
        var followed = _followTransform != null && EngineObject.IsAlive(_followTransform.SceneObject);
        if ((!followed || !_effect.IsActive) && _visualEffect is { IsActive: true } visual)
            visual.Stop();
        // When the effect is over but the entity lives, following goes on, so a visual still
        // playing out stays with the unit.
        if (!followed)
            return;
        // Without _followUnitRotation the offset keeps to the world axes and does not swing round
        // as the unit turns.
        var delta = _originalDelta;
        if (_followUnitRotation)
        {
            Transform.Rotation = _followTransform!.Rotation * _originalRotation;
            delta = _followTransform.TransformVector(_originalDelta);
        }
        if (_followUnit)
            Transform.Position = _followTransform!.Position + delta;
    }
}
