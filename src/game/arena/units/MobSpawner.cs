using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Informers;

namespace Tovik.Vardelin;

/// <summary>
/// Creates mobs on the room's master client and keeps, on every client, the list of the mobs it spawned, through
/// "AddMobRPC" and "RemoveMobRPC" on its own network view.
/// </summary>
public partial class MobSpawner : Behaviour, IQuorelCallTarget
{
    private static readonly QuorelCalls<MobSpawner> Calls = new QuorelCalls<MobSpawner>()
        .Add("AddMobRPC", static (spawner, args, info) => spawner.FromMaster(info, args, spawner.AddMobRPC))
        .Add("RemoveMobRPC", static (spawner, args, info) => spawner.FromMaster(info, args, spawner.RemoveMobRPC));

    internal readonly List<SceneObject> _mobs = [];
    protected ArenaInformer? arenaInformer;
    private QuorelView? _view;
    private readonly Action<QuorelPlayer> _onMasterChanged;

    public MobSpawner() => _onMasterChanged = player => OnMasterChanged(player);

    /// <summary>The spawner's own view: its id names the spawner in remote calls and in a mob's instantiation.</summary>
    public QuorelView? QuorelView => _view;

    public int ViewId => _view?.ViewId ?? 0;

    /// <summary>Network-instantiates a mob as a room object and announces it to every client, this one included.</summary>
    public SceneObject? SpawnMob(MobData data, UnitMoodData? mood, Vector3 pos, Quaternion rot)
    {
        var mob = UnitNetworkService.InstantiateMob(pos, rot, data, mood, ViewId);
        if (mob?.GetComponent<QuorelView>() is { } view)
        {
            // The master counts its mob at once: waiting for the call to come back let a spawner spawn again and
            // again while its mobs were still on their way, until the room ran out of view ids.
            Join(mob);
            _view?.RPC("AddMobRPC", RpcTarget.All, view.ViewId);
        }
        return mob;
    }

    public virtual void OnMobDeath(HealthController healthController, Unit? killer, bool isFromImpactOrDriver)
    {
        if (QuorelNetwork.IsMasterClient && healthController.Unit.QuorelView is { } view)
            _view?.RPC("RemoveMobRPC", RpcTarget.All, view.ViewId);
    }

    /// <summary>Run on every client: the mob of that view joins this spawner's list.</summary>
    public void AddMobRPC(int viewID)
    {
        if (QuorelNetwork.GetView(viewID) is not { } view)
            return;
        Join(view.SceneObject);
    }

    /// <summary>
    /// A mob joins the list once, whether the master counted it at its spawn, its instantiation named this spawner
    /// or the call brought it.
    /// </summary>
    internal void Join(SceneObject mob)
    {
        if (_mobs.Contains(mob))
            return;
        if (mob.GetComponent<HealthController>() is { } healths)
            healths.Dead += OnMobDeath;
        if (mob.GetComponent<MobBrain>() is { } brain)
            brain.Spawner = this;
        _mobs.Add(mob);
        GlobalEventManager.Get.GetEvent<NewMobAddedEvent>().Publish(mob);
    }

    /// <summary>Run on every client: the mob of that view leaves this spawner's list.</summary>
    public void RemoveMobRPC(int viewID)
    {
        if (QuorelNetwork.GetView(viewID) is not { } view)
            return;
        var mob = view.SceneObject;
        if (mob.GetComponent<HealthController>() is { } healths)
            healths.Dead -= OnMobDeath;
        _mobs.Remove(mob);
        GlobalEventManager.Get.GetEvent<MobRemovedEvent>().Publish(mob);
    }

    public bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        Calls.TryRun(this, method, args, info);

    public IEnumerable<string> CallNames => Calls.Names;

    protected virtual void OnMasterStart()
    {
    }

    /// <summary>The room's master switched to <paramref name="player"/>.</summary>
    protected virtual void OnMasterChanged(QuorelPlayer player)
    {
    }

    protected override void OnCreated()
    {
        _view = GetComponent<QuorelView>();
        arenaInformer = SceneObject.FindFirst<ArenaInformer>();
        if (arenaInformer != null)
            arenaInformer.StartForMaster += OnStartForMaster;
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Subscribe(_onMasterChanged);
    }

    protected override void OnDestroyed()
    {
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Unsubscribe(_onMasterChanged);
        if (arenaInformer != null)
            arenaInformer.StartForMaster -= OnStartForMaster;
    }

    private void OnStartForMaster(ArenaInformer informer)
    {
        informer.StartForMaster -= OnStartForMaster;
        OnMasterStart();
    }

    /// <summary>Mob lists change only by the master's word; a call from anyone else is dropped.</summary>
    private void FromMaster(QuorelMessageInfo info, object?[] args, Action<int> call)
    {
        if (info.SenderWasMaster && args is [int viewID])
            call(viewID);
    }
}
