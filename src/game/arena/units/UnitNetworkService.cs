using Quorel;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The network component of every networked unit and spawned entity: it sets the object up from the record that
/// came with its network instantiation, answers state requests, tunes the synchronised position to the unit's
/// speed, builds the visual under the view and destroys the object over the network when its owner is done.
/// </summary>
public partial class UnitNetworkService : Behaviour
{
    private const string UnitsRootName = "UnitsRoot";

    /// <summary>Remote copies follow at this share of the unit's speed, slightly slower than the unit at full run.</summary>
    [Authored] internal float _syncPositionLerpCoef = 0.95f;

    private static SceneObject? s_unitsRoot;
    private QuorelView? _view;
    private Entity? _entity;
    private InstantiateParameters? _parameters;

    public QuorelView? QuorelView => _view;

    public Entity? Entity => _entity;

    /// <summary>The interpolation speed of the synchronised position follows the unit's running speed.</summary>
    public void OnUnitDataApplied(IUnitData unitData)
    {
        if (GetComponent<QuorelTransformView>() is { } transformView)
            transformView.MoveSpeed = unitData.Speed * _syncPositionLerpCoef;
    }

    /// <summary>Clones the visual under the view's object; its animator synchronisation joins the view.</summary>
    public static SceneObject CreateVisualChild(QuorelView view, SceneObject template)
    {
        var visual = EngineObject.Clone(template, view.Transform);
        visual.Transform.LocalPosition = Vector3.Zero;
        if (visual.GetComponent<QuorelAnimatorView>() is { } animatorView)
            view.AddObserved(animatorView);
        return visual;
    }

    /// <summary>Answers a state request of one player with this unit's health, timers, special driver and effects.</summary>
    public void SendUnitState(QuorelPlayer player)
    {
        if (_entity is not Unit unit || _view == null)
            return;
        var healths = unit.Healths;
        var packet = new UnitStatePacket
        {
            CurrentHealth = healths.CurrentHealth,
            RegenerationElapsed = healths.RegenerationElapsed.Value,
            DamageCooldown = healths.DamageCooldownElapsed.Value,
            // A player unit is answered by its owner, so the owner's own profile is the unit's.
            PlayerInfo = unit.Type == UnitType.Player ? GameContext.PlayerAccount.PlayerInfo : null,
            Driver = unit.SM?.State as SpecialDriver,
            Effects = unit.GetEffects(),
        };
        _view.RPC("ActualizeStateRPC", player, SerializationUtil.Serialize(packet));
    }

    /// <summary>Destroys the object everywhere when this client owns it; elsewhere nothing.</summary>
    public void CanDestroy()
    {
        if (_view != null && _view.IsMine)
            QuorelNetwork.Destroy(_view);
    }

    protected override void OnCreated()
    {
        if (!EngineObject.IsAlive(s_unitsRoot))
            s_unitsRoot = new SceneObject(UnitsRootName);
        Transform.SetParent(s_unitsRoot!.Transform);
        _entity = GetComponent<Entity>();
        _view = GetComponent<QuorelView>();
    }

    protected override void OnStarted()
    {
        if (_view?.InstantiationData is not [byte[] { Length: > 0 } bytes, ..] || _entity == null)
            return;
        _parameters = SerializationUtil.Deserialize<InstantiateParameters>(bytes);
        _parameters?.Instantiate(_entity);
    }

    protected override void OnDestroyed()
    {
        if (_parameters != null && _entity != null)
            _parameters.OnDestroy(_entity);
    }
}
