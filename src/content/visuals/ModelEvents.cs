using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Visuals;

/// <summary>Hands the animal's clip events to the unit's visual and adapter, which sit above the model.</summary>
public sealed class ModelEvents : Behaviour
{
    private UnitVisual? _visual;
    private PlayerAnimatorAdapter? _adapter;

    static ModelEvents()
    {
        AnimationEvents.Register<ModelEvents>(AnimalEvents.Footstep, events => events.Visual?.OnFootstep());
        AnimationEvents.Register<ModelEvents>(AnimalEvents.Hit, events => events.Adapter?.Hit());
    }

    private UnitVisual? Visual => _visual ??= GetComponentInParent<UnitVisual>(true);

    private PlayerAnimatorAdapter? Adapter =>
        _adapter ??= Visual != null ? Visual.GetComponentInChildren<PlayerAnimatorAdapter>(true) : null;
}
