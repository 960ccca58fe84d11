using System.Collections;
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Informers;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Tovik;

// Starting the battle and putting the local player into it.
public partial class ArenaController
{
    /// <summary>After this many undecided attempts, one a frame, the team is chosen without waiting for the others.</summary>
    private const int TeamAttempts = 100;

    private const string PlayerInformerPath = "PlayerArenaInformer";

    protected override void OnInitialized()
    {
        _groundMask = ~LayerMask.GetMask("Enemy", "Player");
        IsPvpMode = QuorelNetwork.CurrentRoom?.CustomProperties["pvpMode"] is bool pvp && pvp;
        Informer.Initialise(this);
        Informer.StartRoutine(SpawnPlayerRoutine());
    }

    /// <summary>Spawns the local player on the team and binds its controller.</summary>
    public void SpawnPlayer_Mine(int team)
    {
        var spawned = Informer.PlayerSpawner.Spawn(PlayerInfo, team);
        var template = Assets.Load<SceneObject>(PlayerInformerPath);
        var informerObject = template == null ? new SceneObject(PlayerInformerPath) : EngineObject.Clone(template);
        var informer = VeltoUtil.GetOrAddComponent<PlayerArenaInformer>(informerObject);
        var controller = ControllerFactory.Create<PlayerArenaController>(informer);
        PlayerArenaController = controller;
        _myPlayerController = controller;
        if (spawned == null)
            return;
        var unit = spawned.GetComponent<Unit>()!;
        // Published only now, so other clients count this unit as red or green from here on.
        QuorelNetwork.LocalPlayer?.SetTeam((byte)team);
        informer.Initialise(controller);
        controller.InitializeWithPlayer(unit);
        OcclusionFader.Register(unit.SceneObject);
        var created = MyPlayerCreated;
        MyPlayerCreated = null;
        created?.Invoke(this, unit);
    }

    /// <summary>Developer panel: one more player unit of this account beside the local player.</summary>
    public void SpawnTestPlayer()
    {
        var team = QuorelNetwork.LocalPlayer?.GetTeam() ?? 0;
        var spawned = Informer.PlayerSpawner.Spawn(PlayerInfo, team);
        if (spawned != null && Player is { } player)
            spawned.Transform.Position = player.Position + 2 * player.Forward;
    }

    /// <summary>Developer panel: a mob through the arena's default spawner, with or without its mood.</summary>
    public Unit? SpawnTestMob(MobData data, Vector3 pos, Quaternion rot, bool noBrains)
    {
        var mood = noBrains ? null : GameData.GetUnitMoodOrDefault(data.Name);
        return Informer.SpawnMob(data, mood, pos, rot);
    }

    protected override void OnDestroy()
    {
        // The static stays set after a battle; only this battle's own player controller is ours to end.
        _myPlayerController?.Destroy();
        _myPlayerController = null;
        _players.Clear();
        _mobs.Clear();
    }

    /// <summary>PvE spawns at once; PvP waits, a frame at a time, until the other players' teams are known.</summary>
    private IEnumerator SpawnPlayerRoutine()
    {
        yield return WaitEndOfFrame.Instance;
        if (!IsPvpMode)
        {
            SpawnPlayer_Mine(0);
            yield break;
        }

        for (var attempt = 0; ; attempt++)
        {
            var team = Informer.PlayerSpawner.ChooseTeam(attempt >= TeamAttempts);
            if (team != 0)
            {
                SpawnPlayer_Mine(team);
                yield break;
            }

            yield return WaitEndOfFrame.Instance;
        }
    }
}
