/*
 * Brings the minimap up to date once a frame while a battle runs. OnFrame first makes sure there
 * is a connection, an arena and a living local player, sets the map up again if the arena is a new
 * one, and lets announced mobs join the icon list. Then it places the marker, the player icons and
 * the mob icons, and last turns the map. The marker has to be placed before the turn, because the
 * map's shift is worked out from the marker's new position.
 */
using Quorel;
using Stage;
using Stage.Interface;
using Vorn;

namespace Tovik.Vardelin;

// Every frame: the icons follow their units, and the map may turn with the player.
public partial class MapController
{
    protected override void OnEnabled() => SetUp();

    protected override void OnDestroyed() => TearDown();

    protected override void OnFrame()
    {
        if (!QuorelNetwork.IsConnected)
        {
            // The icon objects stay; the battle they showed is over.
            _mobIcons.Clear();
            _playerIcons.Clear();
            return;
        }

        if (ArenaController.Instance is not { } arena || arena.Player is not { } player || !EngineObject.IsAlive(player))
            return;
        // An enable that came before the arena existed left SetUp with nothing to do, so the
        // set-up is caught up here; the same test notices the next battle's arena.
        if (arena != _setUpFor)
            SetUp();
        CheckPendingMobs(arena);
        var here = player.Position;
        if (_playerMarker != null)
            _playerMarker.Transform.LocalPosition = TransformPositionToMiniMap(here);
        MovePlayerIcons(player, here);
        MoveMobIcons(here);
        var yaw = player.Transform.Rotation.EulerAngles.Y;
        if (_followPlayer && _playerMarker != null)
        {
            var turn = Quaternion.Euler(0, 0, yaw);
            // The marker's map point p ends at turn * p + shift, which is zero. With p = (10, 4)
            // and a yaw of 180, the turn gives (-10, -4) and the shift is (10, 4).
            var shift = -(turn * _playerMarker.Transform.LocalPosition);
            // The local player's map point stays at the minimap's origin while the map turns round it.
            Place(_objectsRoot?.Transform, turn, shift);
            Place(_background?.Transform, turn, shift);
        }

        // This is the opposite of the map's turn: a yaw of 90 gives 270, the same angle as -90.
        if (EnableRotationPlayer && _playerMarker != null)
            _playerMarker.Transform.LocalRotation = Quaternion.Euler(0, 0, 360 - yaw);
    }

    private static void Place(Transform? transform, Quaternion rotation, Vector3 position)
    {
        if (transform == null)
            return;
        transform.LocalRotation = rotation;
        transform.LocalPosition = position;
    }

    private void MovePlayerIcons(Unit player, Vector3 here)
    {
        for (var i = 0; i < _playerIcons.Count; i++)
        {
            var (unit, icon) = (_playerIcons[i].A, _playerIcons[i].B);
            if (unit == player)
                continue;
            if (!EngineObject.IsAlive(unit) || unit.NetworkService is not PlayerNetworkService)
            {
                EngineObject.Destroy(icon?.SceneObject);
                // The next entry slides into the freed index, so i steps back or that entry would
                // miss this frame: removing index 1 of three sets i to 0, and the loop goes on at
                // 1.
                _playerIcons.RemoveAt(i--);
                continue;
            }

            // Friends stay visible at any distance. The comparison is strict, so an enemy exactly
            // mobShowRadius away is hidden.
            if (icon.IsEnemy)
                icon.SceneObject.SetActive(Vector3.Distance(unit.Position, here) < mobShowRadius);
            icon.Transform.LocalPosition = TransformPositionToMiniMap(unit.Position);
            KeepNameInside(icon);
        }
    }

    /// <summary>The frame clips the map, so a name near its edge slides inwards rather than lose its letters.</summary>
    private void KeepNameInside(MapPlayerIcon icon)
    {
        if (_objectsRoot?.Transform is not { } objects || objects.Parent is not RectTransform frame)
            return;
        var inFrame = (objects.LocalRotation * icon.Transform.LocalPosition) + objects.LocalPosition;
        var rect = frame.Rect;
        // The slide is worked out along the frame's x axis, but the name's position is set in the
        // icon's axes, which turn with the map; the inverse rotation converts one to the other.
        icon.KeepNameInside(inFrame.X, rect.XMin, rect.XMax, Quaternion.Inverse(objects.LocalRotation));
    }

    private void MoveMobIcons(Vector3 here)
    {
        for (var i = 0; i < _mobIcons.Count; i++)
        {
            var (mob, icon) = (_mobIcons[i].A, _mobIcons[i].B);
            if (!EngineObject.IsAlive(mob))
            {
                EngineObject.Destroy(icon);
                _mobIcons.RemoveAt(i--);
                continue;
            }

            var near = Vector3.Distance(mob.Position, here) < mobShowRadius;
            icon.SetActive(near);
            // A hidden icon keeps its old place, which does not show: the pass that makes it
            // visible also moves it.
            if (near)
                icon.Transform.LocalPosition = TransformPositionToMiniMap(mob.Position);
        }
    }
}
