using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// What the game needs to know of a built arena: where teams start and are safe, where mobs come from, where the
/// alpha player calls the others to, what to steer by, and the minimap with the world rectangle it shows.
/// </summary>
public sealed record ArenaLayout
{
    public required string Name { get; init; }

    /// <summary>The player level at which the arena opens.</summary>
    public required int OpensAtLevel { get; init; }

    /// <summary>False for the test arenas, which have no button on the map choice.</summary>
    public required bool OnMapChoice { get; init; }

    /// <summary>The name of the arena's music theme in the sound catalogue.</summary>
    public required string Music { get; init; }

    /// <summary>The arena's ground-plane rectangle: x along x, y along z.</summary>
    public required Rect WorldRect { get; init; }

    /// <summary>A picture of the ground seen from above, bottom row at the least z, sized in the rectangle's ratio.</summary>
    public required Texture2D MiniMap { get; init; }

    /// <summary>Team 1's start (also every PvE player's), then team 2's.</summary>
    public required SpawnPoint[] TeamSpawns { get; init; }

    /// <summary>The boxes round the team starts inside which nobody can be attacked.</summary>
    public required Bounds[] SafeAreas { get; init; }

    /// <summary>The mob spawners, nearest to the team starts first.</summary>
    public required MobSpawnerSpot[] Spawners { get; init; }

    /// <summary>Where single mobs come from when asked for one: a quiet spot near the middle.</summary>
    public required Vector3 DefaultSpawner { get; init; }

    public required GatheringSpot[] GatheringPoints { get; init; }

    public required Landmark[] Landmarks { get; init; }

    /// <summary>The scene object that holds everything the arena built.</summary>
    public required SceneObject Root { get; init; }

    public required Terrain Terrain { get; init; }

    /// <summary>The walkable grid of the ground with its border, water and obstacles.</summary>
    public required NavGrid NavGrid { get; init; }

    /// <summary>The mobs the spawners keep alive at once.</summary>
    public int MobCount => Spawners.Sum(spot => spot.MaxCount);

    /// <summary>Team 2's start for team 2, team 1's for everyone else.</summary>
    public SpawnPoint SpawnFor(int team) => team == 2 ? TeamSpawns[1] : TeamSpawns[0];
}

/// <summary>A team start: where a player appears and which way it faces.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Quaternion Rotation);

/// <summary>
/// A mob spawner: its circle, how many it keeps alive, and its tier, from 1 (grazers by the start) up to
/// <see cref="MobSpawnerSpot.BossTier"/> (the arena's boss, farthest away).
/// </summary>
public readonly record struct MobSpawnerSpot(Vector3 Position, float Radius, int MaxCount, int Tier)
{
    public const int BossTier = 4;
}

/// <summary>An alpha gathering point: type 0 in PvE, 1 for the red team and 2 for the green one.</summary>
public readonly record struct GatheringSpot(int PointType, Vector3 Position);

/// <summary>Something big enough to steer by, with the name a player would give it.</summary>
public readonly record struct Landmark(string Name, Vector3 Position);
