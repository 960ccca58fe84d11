using System;
using Orvane.App.Controllers;
using Stage;
using Tovik.Core;
using Tovik.Informers;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Tovik;

/// <summary>
/// Binds the local player's unit to the battle on its owner's client: input, brain and camera, the switch between
/// the free and the battle camera, the battle's counters, the respawn after death and teleports.
/// </summary>
[ControllerFor(typeof(PlayerArenaInformer))]
public partial class PlayerArenaController : ControllerBase<PlayerArenaInformer>
{
    /// <summary>Seconds of unscaled time between a death and the respawn.</summary>
    private const float RespawnDelay = 5;

    private int _kills;
    private int _deaths;
    private Tween? _respawnTween;
    private ArenaController? _arena;

    protected PlayerArenaController(PlayerArenaInformer informer) : base(informer)
    {
    }

    public Unit Player { get; private set; } = null!;

    public PlayerInput PlayerInput { get; private set; } = null!;

    public PlayerBrain PlayerBrain { get; private set; } = null!;

    public HealthController PlayerHealths { get; private set; } = null!;

    public CameraController CameraController { get; private set; } = null!;

    /// <summary>The account's experience when the player was bound.</summary>
    public int BattleStartXP { get; private set; }

    /// <summary>Local wall-clock time of the last spawn or respawn.</summary>
    public DateTime PlayerSpawnTime { get; private set; }

    /// <summary>Damage dealt by the local player in this battle.</summary>
    public float DamageDone { get; private set; }

    public PlayerNetworkService? NetworkService => Player.NetworkService as PlayerNetworkService;

    /// <summary>The target of the brain's contact mood; null in any other mood.</summary>
    public Unit? Target => (PlayerBrain.Mood as ContactMood)?.Target;

    public Unit? CandidateTarget => PlayerBrain.CandidateTarget;

    public int Kills => _kills;

    public int Deaths => _deaths;

    public int BattleGainedXP => GameContext.PlayerAccount.PlayerInfo.Experience - BattleStartXP;

    public float PlayerLifeDuration => (float)(Time.UtcNow.ToLocalTime() - PlayerSpawnTime).TotalSeconds;

    /// <summary>Binds the unit; called once, right after the local player's unit is instantiated.</summary>
    public void InitializeWithPlayer(Unit unit)
    {
        Player = unit;
        PlayerInput = Informer.GetComponent<PlayerInput>()!;
        PlayerHealths = unit.Healths;
        PlayerBrain = (PlayerBrain)unit.Brain!;
        PlayerBrain.PlayerInput = PlayerInput;
        CameraController = VeltoUtil.Clone(GameContext.Config.СameraController);
        unit.ApplyDriver(new PlayerInputDriver(), false);
        PlayerBrain.OnExitFromBattleMode += ExitFromBattleMode;
        PlayerBrain.OnChangeTargetInBattleMode += ChangeTargetInBattleMode;
        unit.SM!.StateChanged += OnDriverChanged;
        PlayerHealths.Dead += OnDead;
        unit.OnLastHitKill += OnKill;
        _arena = ArenaController.Instance;
        if (_arena != null)
            _arena.UnitDamaged += CountDamage;
        NetworkService?.QuorelView?.Owner?.SetScore(0);
        BattleStartXP = GameContext.PlayerAccount.PlayerInfo.Experience;
        PlayerSpawnTime = Time.UtcNow.ToLocalTime();
    }

    /// <summary>Lets the camera follow the player once the unit's visual exists.</summary>
    public void FinalizeInitialize() => CameraController.SetPlayer(PlayerBrain);

    protected override void OnDestroy()
    {
        _respawnTween?.Kill();
        _respawnTween = null;
        if (Player == null)
            return;
        Player.OnLastHitKill -= OnKill;
        PlayerHealths.Dead -= OnDead;
        Player.SM?.StateChanged -= OnDriverChanged;
        PlayerBrain.OnExitFromBattleMode -= ExitFromBattleMode;
        PlayerBrain.OnChangeTargetInBattleMode -= ChangeTargetInBattleMode;
        if (_arena != null)
            _arena.UnitDamaged -= CountDamage;
    }

    private void CountDamage(Unit.DamageInfo info)
    {
        if (info.Damager == Player)
            DamageDone += info.Damage;
    }
}
