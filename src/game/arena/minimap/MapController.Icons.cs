using Quorel;
using Stage;
using Tovik.Informers;
using Vorn;

namespace Tovik.Vardelin;

// Making the icons, and keeping them in step with the battle's players and mobs.
public partial class MapController
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(MapController));

    /// <summary>An icon for another player's unit, coloured by its team; nothing without a local player.</summary>
    public void CreatePlayerIcon(Unit unit)
    {
        var local = ArenaController.Instance?.Player;
        if (local == null || unit == local || _playerIconTemplate == null || _objectsRoot == null)
            return;
        var icon = EngineObject.Clone(_playerIconTemplate, Vector3.Zero, Quaternion.Identity, _objectsRoot.Transform);
        icon.SceneObject.SetActive(true);
        _iconObjects.Add(icon.SceneObject);
        var owner = (unit.NetworkService as PlayerNetworkService)?.QuorelPlayer;
        if (icon.Name != null)
        {
            if (owner != null)
                icon.Name.Text = owner.UserId ?? "";
            icon.Name.Enabled = _showNames;
        }

        var pvp = ArenaController.Instance!.IsPvpMode;
        icon.SetState(pvp && owner != null && owner.GetTeam() != _localTeam);
        _playerIcons.Add(new Pair<Unit, MapPlayerIcon>(unit, icon));
    }

    /// <summary>
    /// Makes the mob icons again, one for every mob of the battle that exists and lives. A mob that keeps standing
    /// keeps its icon, moved to the end as a new one would be, so the icons stand in the battle's order as if all
    /// were new: only those of mobs that came or went are made or dropped, where every spawn and every death would
    /// otherwise clone all of them again.
    /// </summary>
    public void UpdateMobList()
    {
        _keptMobIcons.Clear();
        foreach (var pair in _mobIcons)
        {
            if (EngineObject.IsAlive(pair.A) && EngineObject.IsAlive(pair.B) && _keptMobIcons.TryAdd(pair.A, pair.B))
                continue;
            EngineObject.Destroy(pair.B);
        }
        _mobIcons.Clear();
        _iconObjects.RemoveAll(static icon => !EngineObject.IsAlive(icon));
        if (ArenaController.Instance is { } arena && _mobIconTemplate != null && _objectsRoot != null)
        {
            foreach (var mob in arena.Mobs)
            {
                if (!EngineObject.IsAlive(mob) || !mob.Healths.IsAlive)
                    continue;
                if (_keptMobIcons.Remove(mob, out var kept))
                {
                    kept.Transform.SetAsLastSibling();
                    kept.SetActive(true);
                    _mobIcons.Add(new Pair<Unit, SceneObject>(mob, kept));
                    continue;
                }
                var icon = EngineObject.Clone(_mobIconTemplate, Vector3.Zero, Quaternion.Identity,
                    _objectsRoot.Transform);
                icon.SetActive(true);
                _iconObjects.Add(icon);
                _mobIcons.Add(new Pair<Unit, SceneObject>(mob, icon));
            }
        }
        foreach (var gone in _keptMobIcons.Values)
            EngineObject.Destroy(gone);
        _keptMobIcons.Clear();
    }

    /// <summary>
    /// Set-up on the first showing in a battle: the picture, the map area, the team and the icons. A screen that
    /// outlives its battle is set up again for the next one.
    /// </summary>
    private void SetUp()
    {
        if (ArenaController.Instance is not { } arena || arena == _setUpFor)
            return;
        TearDown();
        // The icons of an earlier battle stay as objects when the connection drops; they go now.
        foreach (var icon in _iconObjects)
            EngineObject.Destroy(icon);
        _iconObjects.Clear();
        _setUpFor = arena;
        var informer = arena.Informer;
        if (_background != null)
        {
            _background.Sprite = informer.ArenaVisualData?.MiniMapSprite;
            _miniMapRect = _background.RectTransform;
        }

        _mapSize = informer.MapSize;
        _mapCenter = informer.MapCenter;
        _localTeam = (arena.Player?.NetworkService as PlayerNetworkService)?.QuorelPlayer?.GetTeam() ?? 0;
        foreach (var player in arena.Players)
            CreatePlayerIcon(player);
        UpdateMobList();
        GlobalEventManager.Get.GetEvent<NewMobAddedEvent>().Subscribe(_onMobAdded);
        GlobalEventManager.Get.GetEvent<MobRemovedEvent>().Subscribe(_onMobsChanged);
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Subscribe(_onMasterChanged);
        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Subscribe(_onPlayerCreated);
    }

    private void TearDown()
    {
        if (_setUpFor == null)
            return;
        _setUpFor = null;
        GlobalEventManager.Get.GetEvent<NewMobAddedEvent>().Unsubscribe(_onMobAdded);
        GlobalEventManager.Get.GetEvent<MobRemovedEvent>().Unsubscribe(_onMobsChanged);
        GlobalEventManager.Get.GetEvent<MasterChangedEvent>().Unsubscribe(_onMasterChanged);
        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Unsubscribe(_onPlayerCreated);
        _mobIcons.Clear();
        _playerIcons.Clear();
        _pendingMobs.Clear();
    }

    /// <summary>
    /// A spawner announces a mob before the mob has joined the battle's list; the list is made again now and once
    /// more when the mob has joined.
    /// </summary>
    private void OnMobAdded(SceneObject mob)
    {
        _pendingMobs.Add(mob);
        UpdateMobList();
    }

    private void OnPlayerCreated(SceneObject player)
    {
        if (player.GetComponent<Unit>() is not { } unit)
            return;
        foreach (var pair in _playerIcons)
        {
            if (pair.A == unit)
            {
                LogUtil.DebugLogErrorPrefix(LogPrefix, "Player already in allPlayers list", null);
                return;
            }
        }

        CreatePlayerIcon(unit);
    }

    /// <summary>Rebuilds once every announced mob has joined the battle's list, or is gone.</summary>
    private void CheckPendingMobs(ArenaController arena)
    {
        if (_pendingMobs.Count == 0)
            return;
        var joined = false;
        for (var i = _pendingMobs.Count - 1; i >= 0; i--)
        {
            var mob = _pendingMobs[i];
            var unit = EngineObject.IsAlive(mob) ? mob.GetComponent<Unit>() : null;
            if (unit != null && !arena.Mobs.Contains(unit))
                continue;
            _pendingMobs.RemoveAt(i);
            joined |= unit != null;
        }

        if (joined)
            UpdateMobList();
    }
}
