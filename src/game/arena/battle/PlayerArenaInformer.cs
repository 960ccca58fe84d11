using Stage;
using Tovik.Vardelin;
using Vorn.Velto.Effects;

namespace Tovik.Informers;

/// <summary>The local player's view of a battle: the target markers and the floating damage numbers.</summary>
public class PlayerArenaInformer : Behaviour, IInformer
{
    [Authored] internal TargetMarker? _candidateTargetPrefab;
    [Authored] internal TargetMarker? _targetUnitPrefab;

    /// <summary>Damage number of the local player's normal hits.</summary>
    [Authored] internal EffectsField _onHitEffect = new();

    /// <summary>Damage number of the local player's critical hits.</summary>
    [Authored] internal EffectsField _onCriticalHitEffect = new();

    /// <summary>Damage number of damage the local player takes.</summary>
    [Authored] internal EffectsField _onDamagedEffect = new();

    private TargetMarker? _targetMarker;
    private TargetMarker? _targetCandidateMarker;

    public PlayerArenaController? Controller { get; private set; }

    public void Initialise(PlayerArenaController controller) => Controller = controller;

    public void ShowTargetMarker(Unit targetedDriverUnit) =>
        _targetMarker = ShowMarker(_targetMarker, _targetUnitPrefab, targetedDriverUnit);

    public void ShowCandidateMarker(Unit target) =>
        _targetCandidateMarker = ShowMarker(_targetCandidateMarker, _candidateTargetPrefab, target);

    public void HideTargetMarker()
    {
        if (EngineObject.IsAlive(_targetMarker))
            _targetMarker!.SceneObject.SetActive(false);
    }

    public void HideCandidateMarker()
    {
        if (EngineObject.IsAlive(_targetCandidateMarker) && _targetCandidateMarker!.SceneObject.ActiveSelf)
            _targetCandidateMarker.SceneObject.SetActive(false);
    }

    /// <summary>Shows the number of a damage that the local player took or dealt; others' hits show nothing.</summary>
    public void OnDamageUnit(Unit? hitter, Unit target, float damage, bool isCritical)
    {
        var player = Controller?.Player;
        if (player == null)
            return;
        if (target == player)
        {
            _onDamagedEffect.Emit(target.Position, null, damage);
        }
        else if (hitter == player && target.Visual is { } visual)
        {
            var effect = isCritical ? _onCriticalHitEffect : _onHitEffect;
            effect.Emit(target.Position + visual.HitMessageOffset, null, damage);
        }
    }

    /// <summary>Hides the candidate marker, then moves the slot's marker (made on first use) onto the unit.</summary>
    private TargetMarker? ShowMarker(TargetMarker? marker, TargetMarker? template, Unit unit)
    {
        if (EngineObject.IsAlive(_targetCandidateMarker))
            _targetCandidateMarker!.SceneObject.SetActive(false);
        if (template == null)
            return marker;
        if (EngineObject.IsAlive(marker))
        {
            marker!.SceneObject.SetActive(true);
            marker.Transform.SetParent(unit.Transform, false);
        }
        else
        {
            marker = EngineObject.Clone(template, unit.Transform);
        }

        marker.Transform.LocalPosition = template.Transform.LocalPosition;
        marker.Transform.LocalRotation = template.Transform.LocalRotation;
        marker.SetTarget(unit);
        return marker;
    }
}
