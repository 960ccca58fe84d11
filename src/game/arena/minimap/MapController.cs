using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Informers;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The battle screen's minimap: the arena's picture, the local player's marker, an icon for every other player
/// (green friends, red enemies, with their names) and for every living mob near the local player.
/// </summary>
public partial class MapController : Behaviour
{
    /// <summary>Mobs and enemy players farther than this from the local player have their icons hidden.</summary>
    [Authored] internal float mobShowRadius = 20;

    [Authored] internal SceneObject? _objectsRoot;
    [Authored] internal Image? _background;
    [Authored] internal SceneObject? _playerMarker;
    [Authored] internal SceneObject? _mobIconTemplate;
    [Authored] internal MapPlayerIcon? _playerIconTemplate;

    /// <summary>Turn the map with the local player's heading.</summary>
    [Authored] internal bool _followPlayer;

    /// <summary>Turn the local player's marker with its heading.</summary>
    [Authored] internal bool EnableRotationPlayer;

    [Authored] internal bool _showNames = true;

    private readonly List<Pair<Unit, SceneObject>> _mobIcons = [];
    private readonly List<Pair<Unit, MapPlayerIcon>> _playerIcons = [];
    private readonly List<SceneObject> _pendingMobs = [];

    /// <summary>Every icon made and not yet destroyed, so a new battle can clear what an earlier one left.</summary>
    private readonly List<SceneObject> _iconObjects = [];

    /// <summary>While the mob icons are made again: the icons that may serve again, by mob.</summary>
    private readonly Dictionary<Unit, SceneObject> _keptMobIcons = [];
    private readonly Action<SceneObject> _onMobAdded;
    private readonly Action<SceneObject> _onMobsChanged;
    private readonly Action<Quorel.QuorelPlayer> _onMasterChanged;
    private readonly Action<SceneObject> _onPlayerCreated;
    private int _localTeam;
    internal RectTransform? _miniMapRect;
    internal Vector2 _mapSize;
    internal Vector2 _mapCenter;
    private ArenaController? _setUpFor;

    public MapController()
    {
        _onMobAdded = OnMobAdded;
        _onMobsChanged = _ => UpdateMobList();
        _onMasterChanged = _ => UpdateMobList();
        _onPlayerCreated = OnPlayerCreated;
    }

    /// <summary>The world's ground plane (x, z) to the minimap's (x, y), the map centre at the minimap's origin.</summary>
    public Vector3 TransformPositionToMiniMap(Vector3 position)
    {
        var size = _miniMapRect?.Size ?? Vector2.Zero;
        return new Vector3(size.X / _mapSize.X * (position.X - _mapCenter.X),
            size.Y / _mapSize.Y * (position.Z - _mapCenter.Y), 0);
    }
}
