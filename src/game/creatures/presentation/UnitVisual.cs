using Stage;
using Vorn.Sound;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>
/// The presentation on a unit's visual object: its info panel, and the effects and sounds of being hit, dying,
/// attacking and stepping. It decides nothing; it reacts on every client.
/// </summary>
public partial class UnitVisual : Behaviour
{
    [Authored]
    internal UnitInfoPanel? _infoPanel;

    [Authored]
    internal SceneObject? _targetForCamera;

    [Authored]
    internal EffectsField _onDamagedEffects = new();

    [Authored]
    internal EffectsField _onDeathEffects = new();

    [Authored]
    internal EffectsField _onAttackHitEffects = new();

    /// <summary>The height of the model's centre above its origin, in the model's own units.</summary>
    [Authored]
    internal float _visualHeight = 0.5f;

    [Authored]
    internal Vector3 _hitMessageOffset = new(0f, 2f, 0f);

    [Authored]
    internal Sound? _attackStartSound;

    [Authored]
    internal Sound? _attackHitSound;

    [Authored]
    internal Sound? _onHitSound;

    [Authored]
    internal Sound? _stepSound;

    [Authored]
    internal Sound? _deathSound;

    [Authored]
    internal float _minRadiusForBattleMode = 3f;

    [Authored]
    internal float _maxRadiusForBattleMode = 8f;

    /// <summary>The player's speed factor near an enemy, by distance.</summary>
    [Authored]
    public Curve CoefficentSlowdownPlayerSpeed = Curve.Linear(5f, 1f, 0f, 0f);

    private Unit? _unit;
    private byte _ownerTeam;
    private bool _panelShown;

    public Unit? Unit => _unit;

    public UnitInfoPanel? InfoPanel => _infoPanel;

    public SceneObject? TargetForCamera => _targetForCamera;

    public Vector3 HitMessageOffset => _hitMessageOffset;

    public Sound? OnHitSound => _onHitSound;

    public float MinRadiusForBattleMode => _minRadiusForBattleMode;

    public float MaxRadiusForBattleMode => _maxRadiusForBattleMode;

    /// <summary>The world position of the model's centre.</summary>
    public Vector3 HeightCenterWorldPosition =>
        Transform.Position + new Vector3(0f, _visualHeight * Transform.LossyScale.Y, 0f);

    /// <summary>The room team of the player who owns the unit, as last stored; players only.</summary>
    public byte OwnerTeam => _ownerTeam;

    /// <summary>Whether this visual shows the info panel's health bar.</summary>
    public bool IsPanelShown => _panelShown;

    public void Initialize(Unit owner)
    {
        _unit = owner;
        OnDataUpdated();
        _infoPanel?.Hide();
    }
}
