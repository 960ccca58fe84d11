using Qap;
using Stage;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>Scales a visual to the end radius of the growing circle it was emitted for, once.</summary>
public class ScaleFromRadiusEffectVisualEffectComponent : Behaviour
{
    [Authored]
    internal float _scaleCoef = 1f;

    private VisualEffect? _visualEffect;

    protected override void OnCreated() => _visualEffect = GetComponent<VisualEffect>();

    protected override void OnEnabled()
    {
        if (_visualEffect is not { State: TaskState.Active, Argument: RadiusChangingEffect effect })
            return;
        var scale = effect.RadiusEnd * _scaleCoef;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
