using System.Collections;
using Quorel;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Keeps up to a number of mobs of one kind alive inside a circle round it, spawning on the master client one
/// mob at a time, a cooldown apart.
/// </summary>
public class MobSpawnerArea : MobSpawner
{
    /// <summary>The navigation areas spawn points are sampled in.</summary>
    public const int AreaMask = 1;

    private const int PositionTries = 50;
    private const float SampleDistance = 4;

    [Authored] internal float _radius = 20;
    [Authored] internal int _maxCount = 4;

    /// <summary>Seconds between two spawns while below the count.</summary>
    [Authored] internal float _respawnCd = 10;

    /// <summary>The visual asset whose name names the mob kind.</summary>
    [Authored] internal CharacterVisualData? _mobData;

    private MobData? _data;
    private bool isSpawning;
    private Routine? _respawnRoutine;

    public float Radius => _radius;

    /// <summary>A navigable point within the radius of the centre on the ground plane, or none after 50 tries.</summary>
    public static Vector3? GetPositionInRadius(Vector3 center, float radius)
    {
        for (var i = 0; i < PositionTries; i++)
        {
            var offset = Random.InsideUnitCircle * radius;
            var candidate = center + new Vector3(offset.X, 0, offset.Y);
            if (NavGrid.SamplePosition(candidate, out var hit, SampleDistance, AreaMask) &&
                Distance.XZIsLessOrEqual(hit.Position, center, radius))
                return hit.Position;
        }

        return null;
    }

    public override void OnMobDeath(HealthController healthController, Unit? killer, bool isFromImpactOrDriver)
    {
        base.OnMobDeath(healthController, killer, isFromImpactOrDriver);
        if (QuorelNetwork.IsMasterClient && !isSpawning)
            BeginRespawn();
    }

    protected override void OnMasterStart()
    {
        _data = LookUpData();
        if (!IsAlive() || _maxCount == 0)
            return;
        StopRespawn();
        _respawnRoutine = StartRoutine(FirstSpawnRoutine());
    }

    /// <summary>
    /// A room entered while it still stood, as after a dropped link, keeps its mobs; they come once the scene is up
    /// and the held messages are let through. They are counted before the first spawn, not spawned a second time.
    /// </summary>
    private IEnumerator FirstSpawnRoutine()
    {
        while (QuorelNetwork.HoldsIncoming)
            yield return null;
        // The messages let through are handled at the client's next step.
        yield return null;
        yield return null;
        TakeOverLivingMobs();
        if (_mobs.Count < _maxCount)
            SpawnOne();
        var refill = RespawnRoutine();
        while (refill.MoveNext())
            yield return refill.Current;
    }

    protected override void OnMasterChanged(QuorelPlayer player)
    {
        if (!QuorelNetwork.IsMasterClient)
        {
            StopRespawn();
            return;
        }

        _data = LookUpData();
        TakeOverLivingMobs();
        BeginRespawn();
    }

    // This spawner's living mobs, from the battle's list, become its count.
    private void TakeOverLivingMobs()
    {
        _mobs.Clear();
        foreach (var mob in ArenaController.Instance?.Mobs ?? [])
        {
            if (mob.Brain is MobBrain { Spawner: { } spawner } && spawner.ViewId == ViewId && mob.Healths.IsAlive)
            {
                // This client may have subscribed already, when the mob was made here: once is enough.
                mob.Healths.Dead -= OnMobDeath;
                mob.Healths.Dead += OnMobDeath;
                _mobs.Add(mob.SceneObject);
            }
        }
    }

    private MobData? LookUpData() =>
        _mobData == null ? null : ArenaController.Instance?.Data?.GetMobData(_mobData._name);

    private void SpawnOne()
    {
        if (_data == null || GetPositionInRadius(Transform.Position, _radius) is not { } position)
            return;
        var rotation = Quaternion.Euler(0, Random.Range(0, 360), 0);
        SpawnMob(_data, GameData.GetUnitMoodOrDefault(_data.Name), position, rotation);
    }

    private void BeginRespawn()
    {
        if (!IsAlive() || !SceneObject.ActiveInHierarchy)
            return;
        StopRespawn();
        _respawnRoutine = StartRoutine(RespawnRoutine());
    }

    private void StopRespawn()
    {
        StopRoutine(_respawnRoutine);
        _respawnRoutine = null;
        isSpawning = false;
    }

    /// <summary>One mob every cooldown until the count is full; the count grows as "AddMobRPC" arrives here.</summary>
    private IEnumerator RespawnRoutine()
    {
        isSpawning = true;
        while (_mobs.Count < _maxCount)
        {
            yield return new WaitSeconds(_respawnCd);
            SpawnOne();
        }

        isSpawning = false;
    }
}
