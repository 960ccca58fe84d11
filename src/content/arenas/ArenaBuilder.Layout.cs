/*
 * Works out the gameplay positions of an arena whose land and walking grid already exist, and
 * returns them as an ArenaLayout. Describe leads: it grounds the two team starts, builds a Reach
 * from team 1's start, and passes it to Spawners and Near, which use it to test or move the points
 * they are given. Spawners picks spaced spots and hands them to Tiers, which orders them by
 * distance and sets their mob counts. Markers runs last because it reads the finished layout to
 * place named scene objects under the root.
 */
using System.Globalization;
using Stage;

namespace Vardelin.Content.Arenas;

// Where the game's pieces go: team starts on their clearings, safe boxes round them, spawners spread over the
// ground that can be walked to, harder the farther they lie from the starts, and the gathering points.
public static partial class ArenaBuilder
{
    /// <summary>The safe box round a team start, in metres.</summary>
    static readonly Vector3 SafeSize = new(18f, 8f, 18f);

    static ArenaLayout Describe(ArenaPlan plan, Land land, SceneObject root, Terrain terrain, NavGrid grid,
        Landmark[] landmarks)
    {
        // Start works out the facing with both heights at zero; only the position is then put on
        // the ground, so a team looks level even when the starts differ in height.
        var team1 = Start(plan.Team1, plan.Team2) with { Position = land.Ground(plan.Team1) };
        var team2 = Start(plan.Team2, plan.Team1) with { Position = land.Ground(plan.Team2) };
        var reach = new Reach(grid, team1.Position);
        // Spawner jitter and shuffle share this one seeded generator, so adding, dropping or
        // reordering a draw changes the spots picked after it.
        var random = new System.Random(plan.Seed + 1);
        var spawners = Spawners(plan, land, reach, [team1.Position, team2.Position], landmarks, random);
        var middle = Near(reach, Vector3.Zero, landmarks);
        // The team gathering points are wished for 30% of the way from the start to the origin: a
        // start 80 m out gives a wish 56 m out, which Near may then move.
        var layout = new ArenaLayout
        {
            Name = plan.Name,
            OpensAtLevel = plan.OpensAtLevel,
            OnMapChoice = plan.OnMapChoice,
            Music = plan.Music,
            WorldRect = plan.WorldRect,
            MiniMap = MiniMap.Draw(land),
            TeamSpawns = [team1, team2],
            SafeAreas = [Safe(team1.Position), Safe(team2.Position)],
            Spawners = spawners,
            DefaultSpawner = Near(reach, middle + new Vector3(9f, 0f, -7f), []),
            GatheringPoints =
            [
                new(0, middle),
                new(1, Near(reach, Vector3.Lerp(team1.Position, Vector3.Zero, 0.3f), [])),
                new(2, Near(reach, Vector3.Lerp(team2.Position, Vector3.Zero, 0.3f), [])),
            ],
            Landmarks = landmarks,
            Root = root,
            Terrain = terrain,
            NavGrid = grid,
        };
        Markers(root, layout);
        return layout;
    }

    /// <summary>
    /// The centre is lifted by half the height less 1 m, so the box reaches 1 m below the start and
    /// 7 m above it, which takes in ground that dips a little.
    /// </summary>
    static Bounds Safe(Vector3 start) => new(start + new Vector3(0f, SafeSize.Y / 2f - 1f, 0f), SafeSize);

    /// <summary>The reachable point nearest to a wish, keeping off the landmarks' solid middles.</summary>
    static Vector3 Near(Reach reach, Vector3 wish, Landmark[] avoid)
    {
        foreach (var mark in avoid)
        {
            // Height is left out so that only ground distance counts. A wish 3 m east of a
            // landmark moves to 9 m east of it; one almost on its centre has no usable direction
            // and goes right.
            var away = new Vector3(wish.X - mark.Position.X, 0f, wish.Z - mark.Position.Z);
            if (away.Magnitude < 9f)
                wish = mark.Position + ((away.Magnitude > 0.1f ? away.Normalized : Vector3.Right) * 9f);
        }
        // When no reachable point is found, the wish itself comes back, so callers always get a
        // position but not always a reachable one.
        return reach.Nearest(wish, 60f, out var found) ? found : wish;
    }

    static MobSpawnerSpot[] Spawners(ArenaPlan plan, Land land, Reach reach, Vector3[] starts, Landmark[] landmarks,
        System.Random random)
    {
        // Small arenas scale the distances down with their size.
        var size = MathF.Min(land.Width, land.Depth);
        // A 200 m arena gets the caps, 24 m between spawners and 30 m from the starts; a 60 m one
        // gets 12 m and 15 m.
        float spacing = MathF.Min(24f, size * 0.2f), fromStart = MathF.Min(30f, size * 0.25f);
        float inset = MathF.Min(18f, size * 0.15f), step = MathF.Min(12f, size * 0.1f);
        var candidates = new List<Vector3>();
        for (var z = (-land.Depth / 2f) + inset; z <= (land.Depth / 2f) - inset; z += step)
        {
            for (var x = (-land.Width / 2f) + inset; x <= (land.Width / 2f) - inset; x += step)
            {
                // Each grid point shifts by up to 0.3 of a step either way, 3.6 m at a 12 m step,
                // so the spots don't line up.
                var wish = new Vector3(x + (((float)random.NextDouble() - 0.5f) * step * 0.6f), 0f,
                    z + (((float)random.NextDouble() - 0.5f) * step * 0.6f));
                if (!reach.Contains(wish) || land.WaterDepth(new Vector2(wish.X, wish.Z)) > 0f)
                    continue;
                if (starts.Any(s => Flat(s, wish) < fromStart) || landmarks.Any(m => Flat(m.Position, wish) < 12f))
                    continue;
                candidates.Add(land.Ground(new Vector2(wish.X, wish.Z)));
            }
        }
        // Shuffled, then taken greedily with room between them.
        for (var i = candidates.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        // One spawner for the boss plus one for every four other mobs: 60 mobs give 59 / 4,
        // rounded up to 15, plus 1, so 16. Fewer are chosen if the spacing leaves no room.
        var wanted = Math.Max(2, (int)MathF.Ceiling((plan.Mobs - 1) / 4f) + 1);
        var chosen = new List<Vector3>();
        foreach (var candidate in candidates)
        {
            if (chosen.Count < wanted && chosen.All(c => Flat(c, candidate) >= spacing))
                chosen.Add(candidate);
        }
        return Tiers(plan, chosen, starts);
    }

    // Tiers by distance from the nearer start: the farthest spawner holds the boss alone, the rest share the mobs,
    // more of the easy ones near the starts.
    static MobSpawnerSpot[] Tiers(ArenaPlan plan, List<Vector3> chosen, Vector3[] starts)
    {
        float From(Vector3 p) => starts.Min(s => Flat(s, p));
        var ordered = chosen.OrderBy(From).ToList();
        if (ordered.Count == 0)
            return [];
        var farthest = From(ordered[^1]);
        var nearest = From(ordered[0]);
        var spots = new MobSpawnerSpot[ordered.Count];
        for (var i = 0; i < ordered.Count; i++)
        {
            // If all distances are equal the share is 0, which avoids dividing by zero.
            var share = farthest > nearest ? (From(ordered[i]) - nearest) / (farthest - nearest) : 0f;
            // Thirds of the distance range give tiers 1 to 3; Min keeps a share of exactly 1, a
            // tie with the farthest, at tier 3. A lone spawner becomes the boss.
            var tier = i == ordered.Count - 1 ? MobSpawnerSpot.BossTier : 1 + Math.Min(2, (int)(share * 3f));
            var count = tier switch { 1 => 5, 2 => 4, 3 => 3, _ => 1 };
            spots[i] = new MobSpawnerSpot(ordered[i], tier == MobSpawnerSpot.BossTier ? 6f : 12f, count, tier);
        }
        // Even out to the arena's count of mobs, taking from or giving to the plain spawners in turn.
        var total = spots.Sum(s => s.MaxCount);
        // The modulus leaves out the last spot, the boss. No count drops below 1, so a small Mobs
        // may never be met, and the limit on k then ends the loop.
        for (var k = 0; total != plan.Mobs && k < 1000 && spots.Length > 1; k++)
        {
            var i = k % (spots.Length - 1);
            var change = total < plan.Mobs ? 1 : -1;
            if (spots[i].MaxCount + change < 1)
                continue;
            spots[i] = spots[i] with { MaxCount = spots[i].MaxCount + change };
            total += change;
        }
        return spots;
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Named objects the game's informers will sit on: starts, safe areas, spawners, gathering points.</summary>
    static void Markers(SceneObject root, ArenaLayout layout)
    {
        var markers = Child(root, "Markers");
        for (var team = 0; team < 2; team++)
        {
            var start = Child(markers, string.Create(CultureInfo.InvariantCulture, $"Team {team + 1} spawn"));
            start.Transform.Position = layout.TeamSpawns[team].Position;
            start.Transform.Rotation = layout.TeamSpawns[team].Rotation;
            // ArenaInformers.Attach finds these boxes by the "Safe area" name prefix and the
            // trigger flag, so both must stay for PvPSafeArea to be added.
            var safe = Child(markers, string.Create(CultureInfo.InvariantCulture, $"Safe area {team + 1}"));
            safe.Transform.Position = layout.SafeAreas[team].Center;
            var trigger = safe.AddComponent<BoxCollider>();
            trigger.Size = layout.SafeAreas[team].Size;
            trigger.IsTrigger = true;
        }
        for (var i = 0; i < layout.Spawners.Length; i++)
            Child(markers, string.Create(CultureInfo.InvariantCulture,
                $"Spawner {i + 1} tier {layout.Spawners[i].Tier}")).Transform.Position =
                layout.Spawners[i].Position;
        Child(markers, "Default spawner").Transform.Position = layout.DefaultSpawner;
        foreach (var point in layout.GatheringPoints)
            Child(markers, string.Create(CultureInfo.InvariantCulture,
                $"Gathering point {point.PointType}")).Transform.Position = point.Position;
    }
}
