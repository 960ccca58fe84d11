using System;
using System.Globalization;
using Quorel;
using Stage;
using Tovik.Informers;
using Tovik.Vardelin;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Puts the game's scene components on a built arena: the arena informer with the team spawn points, a mob
/// spawner on every spawner spot with the kinds of the arena's level band, the default spawner and the safe areas.
/// </summary>
public static class ArenaInformers
{
    public static ArenaInformer Attach(ArenaLayout layout)
    {
        var root = new SceneObject("Arena Informer");
        root.Transform.SetParent(layout.Root.Transform, false);
        var informer = root.AddComponent<ArenaInformer>();
        informer._playerSpawner = PlayerSpawners(root, layout);
        var center = layout.WorldRect.Center;
        informer._mapSize = layout.WorldRect.Size;
        informer._mapCenter = center;
        informer._defaultSpawner = Spawner<MobSpawner>(root, "Default spawner", layout.DefaultSpawner);
        var kinds = SpawnerKinds.For(layout.Name);
        for (var i = 0; i < layout.Spawners.Length; i++)
        {
            var spot = layout.Spawners[i];
            var spawner = Spawner<MobSpawnerArea>(root, string.Create(CultureInfo.InvariantCulture,
                $"Spawner {i + 1} tier {spot.Tier}"), spot.Position);
            spawner._radius = spot.Radius;
            spawner._maxCount = spot.MaxCount;
            spawner._mobData = kinds.Visual(spot.Tier, i);
        }

        foreach (var trigger in layout.Root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (trigger.IsTrigger && trigger.SceneObject.Name.StartsWith("Safe area", StringComparison.Ordinal))
                trigger.SceneObject.AddComponent<PvPSafeArea>();
        }

        return informer;
    }

    private static PlayerSpawner PlayerSpawners(SceneObject root, ArenaLayout layout)
    {
        var spawner = root.AddComponent<PlayerSpawner>();
        spawner._spawnPointTeam1 = Point(root, "Team 1 start", layout.TeamSpawns[0]);
        spawner._spawnPointTeam2 = Point(root, "Team 2 start", layout.TeamSpawns[1]);
        return spawner;
    }

    private static Transform Point(SceneObject root, string name, SpawnPoint spawn)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(root.Transform, false);
        point.Transform.Position = spawn.Position;
        point.Transform.Rotation = spawn.Rotation;
        return point.Transform;
    }

    /// <summary>A spawner with its own network view, whose id every client gives alike.</summary>
    private static T Spawner<T>(SceneObject root, string name, Vector3 position) where T : MobSpawner
    {
        var spawner = new SceneObject(name);
        spawner.Transform.SetParent(root.Transform, false);
        spawner.Transform.Position = position;
        spawner.AddComponent<QuorelView>().Synchronization = ViewSynchronization.Off;
        return spawner.AddComponent<T>();
    }
}
