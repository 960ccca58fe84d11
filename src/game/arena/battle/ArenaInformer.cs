using System;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vorn;
using Vorn.Sound;

namespace Tovik.Informers;

/// <summary>
/// The scene side of a battle, on every arena scene: its spawners and editor-set values, the sleep of mobs far
/// from every player, the start of the mob spawners on the master client and the arena's music.
/// </summary>
public partial class ArenaInformer : Behaviour, IInformer
{
    [Authored] internal PlayerSpawner _playerSpawner = null!;
    [Authored] internal MobSpawner? _defaultSpawner;

    /// <summary>Ground-plane distance within which a player keeps a mob awake.</summary>
    [Authored] internal float _mobWakeRange = 80;

    /// <summary>Seconds between two sleep checks.</summary>
    [Authored] internal float _mobWakePeriod = 1;

    /// <summary>Size of the map area the minimap shows.</summary>
    [Authored] internal Vector2 _mapSize;

    /// <summary>Offset of the map centre from the informer's position on the ground plane.</summary>
    [Authored] internal Vector2 _mapCenter;

    private FloatElapsed _mobCheckElapsed;

    /// <summary>Raised at initialisation on the master client; the mob spawners start from it.</summary>
    public event Action<ArenaInformer>? StartForMaster;

    public ArenaController? Controller { get; private set; }

    public ArenaVisualData? ArenaVisualData { get; private set; }

    public PlayerSpawner PlayerSpawner => _playerSpawner;

    public float MobWakeRange => _mobWakeRange;

    public Vector2 MapSize => _mapSize;

    /// <summary>The informer's ground-plane position plus the authored offset.</summary>
    public Vector2 MapCenter => new Vector2(Transform.Position.X, Transform.Position.Z) + _mapCenter;

    /// <summary>Binds the battle, starts the spawners on the master client and starts the music.</summary>
    public void Initialise(ArenaController controller)
    {
        Controller = controller;
        if (QuorelNetwork.IsMasterClient)
            StartForMaster?.Invoke(this);
        // A battle entered without its arena record has no presentation asset, and so no music.
        ArenaVisualData = controller.Data == null ? null : ArenaVisualData.GetVisualData(controller.Data);
        StartMusic();
    }

    public void StartGameForMaster() => StartForMaster?.Invoke(this);

    /// <summary>A single mob through the default spawner; null without one.</summary>
    public Unit? SpawnMob(MobData data, UnitMoodData? mood, Vector3 pos, Quaternion rot) =>
        _defaultSpawner == null ? null : _defaultSpawner.SpawnMob(data, mood, pos, rot)?.GetComponent<Unit>();

    protected override void OnCreated() => _mobCheckElapsed = new FloatElapsed(_mobWakePeriod);

    protected override void OnFixedStep()
    {
        if (Controller == null)
            return;
        StepSleepingHealth(Controller);
        if (_mobCheckElapsed.CheckElaspedFixed())
            CheckMobSleep(Controller);
    }

    // A sleeping mob heals as if it were awake: each client puts it to sleep at its own moment, and its health must
    // not depend on when that was, nor lag on the master, whose value every client takes at the next hit.
    private static void StepSleepingHealth(ArenaController controller)
    {
        foreach (var mob in controller.Mobs)
            // A unit not yet set up has no health to step.
            if (mob.IsInDistanceSleep && mob.Healths is { } healths)
                healths.StepAsleep();
    }

    protected override void OnDestroyed() => _musicTrackTween?.Kill();

    /// <summary>Puts to sleep the mobs that no player is near and wakes those that one is near.</summary>
    private void CheckMobSleep(ArenaController controller)
    {
        var players = controller.Players;
        foreach (var mob in controller.Mobs)
        {
            var near = false;
            foreach (var player in players)
            {
                if (Distance.XZIsLessOrEqual(mob.Position, player.Position, _mobWakeRange))
                {
                    near = true;
                    break;
                }
            }

            var active = mob.SceneObject.ActiveSelf;
            if (active && !near)
                mob.DistanceSleep();
            else if (!active && near)
                mob.DistanceAwake();
        }
    }
}
