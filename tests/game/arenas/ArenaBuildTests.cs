/*
 * Checks the arenas that Arenas.Build makes: that a rebuild gives the same result, that the scene
 * holds the objects and spots the game looks for, and that spawners, opening levels and minimaps
 * keep their rules. The tests read the returned ArenaLayout together with the scene objects the
 * build leaves behind. Snapshot reduces a built arena to plain values, so that two builds can be
 * compared.
 */
using System.Globalization;
using Stage;
using Vardelin.Content.Arenas;

namespace Game.Tests.ArenaScenes;

public sealed class ArenaBuildTests : ArenaFixture
{
    [Theory]
    [MemberData(nameof(Names))]
    public void An_arena_builds_the_same_every_time(string name)
    {
        // The first snapshot is complete before the second build starts. This order matters,
        // because Snapshot also reads the meshes of the live scene.
        var first = Snapshot(Fresh(name));
        var second = Snapshot(Fresh(name));

        Assert.Equal(first.Heights, second.Heights);
        Assert.Equal(first.Paint, second.Paint);
        Assert.Equal(first.Map, second.Map);
        Assert.Equal(first.Layout, second.Layout);
        Assert.Equal(first.Meshes, second.Meshes);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_arena_holds_what_the_game_looks_for(string name)
    {
        var plan = Arenas.Find(name)!;
        var layout = Arenas.Build(name);

        foreach (var named in (string[])["Level Art", "Landmarks", "Nature", "Post Processing", "Sun"])
            Assert.NotNull(SceneObject.Find(named));
        Assert.Same(layout.Terrain, Terrain.Active);
        Assert.True(layout.Terrain.TerrainData!.IsPainted);
        Assert.NotNull(SceneObject.FindFirst<PostProcessingLayer>());
        Assert.Equal(plan.Mobs, layout.MobCount);
        Assert.Equal(2, layout.TeamSpawns.Length);
        // SafeAreas and TeamSpawns share the team index, and each team must start inside its own
        // area.
        for (var team = 0; team < 2; team++)
            Assert.True(layout.SafeAreas[team].Contains(layout.TeamSpawns[team].Position));
        // The argument of SpawnFor is not the array index: 2 gives the second spawn, and 0 gives
        // the first.
        Assert.Equal(layout.TeamSpawns[1], layout.SpawnFor(2));
        Assert.Equal(layout.TeamSpawns[0], layout.SpawnFor(0));
        // The points must lie in the array in the order of their types, not merely include all
        // three.
        Assert.Equal([0, 1, 2], layout.GatheringPoints.Select(point => point.PointType));
        Assert.Equal(plan.Landmarks.Length, layout.Landmarks.Length);
        Assert.Equal(plan.Music, layout.Music);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Spawners_grow_harder_away_from_the_starts_and_the_farthest_holds_the_boss(string name)
    {
        var layout = Arenas.Build(name);
        var spawners = layout.Spawners;
        // Distance on the ground to the nearer start. Height is left out, so a spawner on a hill
        // does not count as farther away.
        float FromStarts(MobSpawnerSpot spot) => layout.TeamSpawns.Min(start =>
            Vector2.Distance(new Vector2(start.Position.X, start.Position.Z), new Vector2(spot.Position.X, spot.Position.Z)));

        Assert.True(spawners.Length >= 2, $"{spawners.Length} spawners");
        // The order of the array is part of the rule: its last entry is the farthest spawner and
        // the only one of the boss tier, with a maximum count of one.
        Assert.Equal(MobSpawnerSpot.BossTier, spawners[^1].Tier);
        Assert.Equal(1, spawners[^1].MaxCount);
        Assert.Single(spawners, spot => spot.Tier == MobSpawnerSpot.BossTier);
        // Neighbours with equal tiers or distances pass; only a drop from one spawner to the next
        // fails.
        for (var i = 1; i < spawners.Length; i++)
        {
            Assert.True(spawners[i].Tier >= spawners[i - 1].Tier, string.Create(CultureInfo.InvariantCulture,
                $"spawner {i} is easier than the one before it"));
            Assert.True(FromStarts(spawners[i]) >= FromStarts(spawners[i - 1]));
        }
        // A spawner inside either team's safe area would put mobs where players start.
        Assert.All(spawners, spot => Assert.DoesNotContain(layout.SafeAreas, area => area.Contains(spot.Position)));
    }

    [Fact]
    public void Four_arenas_open_at_rising_levels_from_the_first_and_the_test_arenas_have_no_button()
    {
        var levels = Arenas.OnMapChoice.Select(plan => plan.OpensAtLevel).ToArray();

        Assert.Equal(4, levels.Length);
        Assert.Equal(1, levels[0]);
        // Sorting alone allows equal levels, and the next check makes the rise strict: 1, 5, 5, 9
        // would pass here and fail there.
        Assert.Equal(levels.Order(), levels);
        Assert.Equal(levels.Distinct(), levels);
        Assert.Equal(["TestArena_1", "TestArena_2"], Arenas.All.Where(plan => !plan.OnMapChoice).Select(p => p.Name));
        Assert.All(Arenas.OnMapChoice, plan => Assert.InRange(plan.Width, 180f, 220f));
        // Four distinct values for four arenas mean that no two of them share their music.
        Assert.Equal(4, Arenas.OnMapChoice.Select(plan => plan.Music).Distinct().Count());
        Assert.Throws<ArgumentException>(() => Arenas.Build("Nowhere"));
    }

    [Theory]
    [InlineData("Meadow")]
    [InlineData("TestArena_2")]
    public void The_minimap_has_the_arena_s_shape_and_shows_its_ground(string name)
    {
        var layout = Arenas.Build(name);
        var map = layout.MiniMap;
        var rect = layout.WorldRect;

        // Within a pixel of the rectangle's ratio.
        Assert.InRange(map.Height - (map.Width * rect.Height / rect.Width), -1f, 1f);
        // The longer side always has this fixed length and the other follows from the ratio,
        // rounded to whole pixels, hence the tolerance above.
        Assert.Equal(MiniMap.LongSide, Math.Max(map.Width, map.Height));
        // A blank map or one of a few flat colours fails here; more than 50 different colours are
        // needed.
        Assert.True(map.GetPixels32().Distinct().Count() > 50);
    }

    /// <summary>
    /// Collects what a rebuild must reproduce: heights, ground paint, minimap pixels, the spots as
    /// text and the meshes as text. Lists are joined in the order they come, so a changed order
    /// counts as a difference too.
    /// </summary>
    static (float[,] Heights, Color32[] Paint, Color32[] Map, string Layout, string Meshes) Snapshot(ArenaLayout layout)
    {
        var data = layout.Terrain.TerrainData!;
        var paint = new Color32[data.HeightmapResolution * data.HeightmapResolution];
        for (var z = 0; z < data.HeightmapResolution; z++)
        {
            // Paint is stored row by row: with a resolution of 5, x = 2 and z = 1 land at index 7.
            for (var x = 0; x < data.HeightmapResolution; x++)
                paint[(z * data.HeightmapResolution) + x] = data.GetPaint(x, z);
        }
        var description = string.Join(";", layout.TeamSpawns.Select(s => s.ToString())
            .Concat(layout.Spawners.Select(s => s.ToString())).Concat(layout.GatheringPoints.Select(g => g.ToString()))
            .Append(layout.DefaultSpawner.ToString(null, CultureInfo.InvariantCulture)));
        // Covers the mesh filters of the whole scene, not only those the layout refers to. Each
        // must have a mesh, or this throws. Name, vertex count and bounds stand for the mesh, so
        // single vertices are not compared.
        var meshes = string.Join(";", SceneObject.FindAll<MeshFilter>().Select(f =>
            string.Create(CultureInfo.InvariantCulture,
                $"{f.SceneObject.Name}:{f.Mesh!.VertexCount}:{f.Mesh.Bounds}")));
        return (data.GetHeights(), paint, layout.MiniMap.GetPixels32(), description, meshes);
    }
}
