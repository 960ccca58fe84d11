using System;
using System.Collections.Generic;
using Orvane.App.Controllers;
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Informers;
using Tovik.Vardelin;

namespace Tovik;

/// <summary>
/// The battle in progress: its mode, its live player and mob units, the gathering points of the alpha players
/// and the battle-wide damage notice. One per battle, reached through <see cref="Instance"/>.
/// </summary>
[ControllerFor(typeof(ArenaInformer))]
public partial class ArenaController : ControllerBase<ArenaInformer>
{
    private readonly List<Unit> _players;
    private readonly List<Unit> _mobs;
    private LayerMask _groundMask;
    private AlphaGatheringPoint? _alphaGatheringPoint;
    private AlphaGatheringPoint? _alphaGatheringPointRed;
    private AlphaGatheringPoint? _alphaGatheringPointGreen;
    private PlayerArenaController? _myPlayerController;

    protected ArenaController(ArenaInformer informer) : base(informer)
    {
        _players = [];
        _mobs = [];
        Instance = this;
    }

    /// <summary>Raised once, when the local player's unit exists.</summary>
    public event Action<ArenaController, Unit>? MyPlayerCreated;

    /// <summary>Raised for every damage dealt in the battle.</summary>
    public event Action<Unit.DamageInfo>? UnitDamaged;

    /// <summary>The latest battle; never cleared, the next battle replaces it.</summary>
    public static ArenaController? Instance { get; private set; }

    /// <summary>The local player's controller; never cleared, the next spawn replaces it.</summary>
    public static PlayerArenaController? PlayerArenaController { get; private set; }

    public ArenaData Data { get; set; } = null!;

    public bool IsPvpMode { get; private set; }

    public PlayerInfo PlayerInfo => GameContext.PlayerAccount.PlayerInfo;

    public Unit? Player => PlayerArenaController?.Player;

    public PlayerInput? PlayerInput => PlayerArenaController?.PlayerInput;

    public CameraController? CameraController => PlayerArenaController?.CameraController;

    /// <summary>The live player units, own and remote; units whose object is gone are dropped first.</summary>
    public List<Unit> Players => Pruned(_players);

    /// <summary>The live mob units; units whose object is gone are dropped first.</summary>
    public List<Unit> Mobs => Pruned(_mobs);

    public AlphaGatheringPoint? AlphaGatheringPoint => _alphaGatheringPoint;

    public AlphaGatheringPoint? AlphaGatheringPointRed => _alphaGatheringPointRed;

    public AlphaGatheringPoint? AlphaGatheringPointGreen => _alphaGatheringPointGreen;

    public void SetGatheringPoint(AlphaGatheringPoint point)
    {
        if (!IsPvpMode)
            _alphaGatheringPoint = point;
        else if (point.PointType == AlphaGatheringPoint.AlphaPointType.Team1)
            _alphaGatheringPointRed = point;
        else
            _alphaGatheringPointGreen = point;
    }

    /// <summary>The point of this battle, or in PvP of the local player's team; null until it has registered.</summary>
    public AlphaGatheringPoint? GetGatheringPoint()
    {
        if (!IsPvpMode)
            return _alphaGatheringPoint;
        return QuorelNetwork.LocalPlayer?.GetTeam() == 1 ? _alphaGatheringPointRed : _alphaGatheringPointGreen;
    }

    /// <summary>Casts the ray against the ground layers; the zero vector when it hits nothing.</summary>
    public bool GetSurfacePoint(Ray ray, float length, out Vector3 point)
    {
        if (Physics.Raycast(ray, out var hit, length, _groundMask))
        {
            point = hit.Point;
            return true;
        }

        point = Vector3.Zero;
        return false;
    }

    public void OnUnitDamaged(Unit.DamageInfo damageInfo) => UnitDamaged?.Invoke(damageInfo);

    /// <summary>Runs the action now when the local player's unit exists, else once it is created.</summary>
    public void InvokeAfterPlayerCreated(Action action)
    {
        if (EngineObject.IsAlive(Player))
            action();
        else
            MyPlayerCreated += (_, _) => action();
    }

    private static List<Unit> Pruned(List<Unit> units)
    {
        units.RemoveAll(static unit => !EngineObject.IsAlive(unit));
        return units;
    }
}
