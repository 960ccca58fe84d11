/*
 * Holds an emitted effect at its unit's weapon and stops it once the driver passed as its argument
 * is over; enabling binds both, and each frame uses them.
 */
using Qap;
using Stage;
using Vorn.States;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>Binds a visual to the driver it was emitted for: it follows the weapon and stops when the driver ends.</summary>
public class WeaponVisualEffectComponent : Behaviour
{
    private Vector3 _originalDelta;
    private VisualEffect? _visualEffect;
    private IUnitDriver? _driver;
    private Transform? _followTransform;

    protected override void OnCreated()
    {
        // The position at creation becomes the offset added to the weapon's position each frame.
        _originalDelta = Transform.Position;
        _visualEffect = GetComponent<VisualEffect>();
    }

    protected override void OnEnabled()
    {
        // Cleared first, so an early return leaves no driver from a previous enabling.
        _driver = null;
        _followTransform = null;
        if (_visualEffect is not { State: TaskState.Active } visual || visual.Argument is not IUnitDriver driver)
            return;
        _driver = driver;
        var adapter = driver.Unit != null ? driver.Unit.AnimatorAdapter : null;
        _followTransform = adapter != null ? adapter.GetWeaponEffectTransform() : null;
    }

    protected override void OnFrame()
    {
        if (_driver == null)
            return;
        // None also counts as over; an effect no longer active is not stopped again.
        if (_driver.Status is StateStatus.Ended or StateStatus.None && _visualEffect is { IsActive: true } visual)
            visual.Stop();
        if (_followTransform != null && EngineObject.IsAlive(_followTransform.SceneObject))
            Transform.Position = _followTransform.Position + _originalDelta;
    }
}
