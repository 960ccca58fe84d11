/*
 * Keeps an effect at its unit by way of the driver passed as the effect's argument. OnCreated
 * stores the starting pose as an offset, OnEnabled takes the driver and the unit's transform, and
 * OnFrame stops the effect when either is finished and otherwise moves it. Without a driver,
 * OnFrame does nothing.
 */
using Stage;
using Vorn.States;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>An effect that follows its driver's unit and stops when the driver ends.</summary>
public class UnitDriverVisualEffectComponent : Behaviour
{
    [Authored] internal bool _getUnitRotation;
    [Authored] internal bool _followUnit = true;
    [Authored] internal bool _followUnitRotation;

    private Vector3 _initialOffset;
    private Quaternion _initialRotation;
    private VisualEffect? _visualEffect;
    private IUnitDriver? _driver;
    private Transform? _followTransform;

    protected override void OnCreated()
    {
        _visualEffect = GetComponent<VisualEffect>();
        // The pose at creation serves as the offset from the unit, so it must be read before the
        // other methods overwrite the transform.
        _initialOffset = Transform.Position;
        _initialRotation = Transform.Rotation;
    }

    protected override void OnEnabled()
    {
        if (_visualEffect is not { State: Qap.TaskState.Active })
            return;
        _driver = _visualEffect.Argument as IUnitDriver;
        if (_driver == null)
            return;
        var unit = _driver.Unit;
        _followTransform = EngineObject.IsAlive(unit) ? unit.Transform : null;
        if (_getUnitRotation && _followTransform != null)
        {
            Transform.Rotation = _followTransform.Rotation * _initialRotation;
            Transform.Position = _followTransform.Position + _followTransform.TransformVector(_initialOffset);
        }
    }

    protected override void OnFrame()
    {
        if (_driver is not { } driver)
            return;
        var gone = _followTransform == null || !EngineObject.IsAlive(_followTransform);
        if ((gone || driver.Status is StateStatus.Ended or StateStatus.None) && _visualEffect is { IsActive: true })
            _visualEffect.Stop();
        // Only a missing unit ends the work here; after the driver has ended, the object still
        // follows a unit that exists.
        if (gone)
            return;
        var offset = _initialOffset;
        if (_followUnitRotation)
        {
            Transform.Rotation = _followTransform!.Rotation * _initialRotation;
            // Turns the offset with the unit: after a half turn about Y at scale 1, (0, 0, 1)
            // becomes (0, 0, -1).
            offset = _followTransform.TransformVector(_initialOffset);
        }
        if (_followUnit)
            Transform.Position = _followTransform!.Position + offset;
    }
}
