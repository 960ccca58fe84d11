using System.Globalization;
using Stage;
using Vardelin.Content.Arenas;

namespace Game.Tests.ArenaScenes;

/// <summary>What the water and the rock faces are made of, read from the meshes and paint the renderer draws.</summary>
public sealed class ArenaLookTests : ArenaFixture
{
    public static TheoryData<string> Watery => ["Meadow", "Forest", "Shore", "TestArena_2"];

    [Theory]
    [MemberData(nameof(Watery))]
    public void Water_darkens_and_thickens_with_depth_and_only_open_water_swells(string name)
    {
        var plan = Arenas.Find(name)!;
        var layout = Arenas.Build(name);
        var mesh = Water();
        // The corners on the ground's own grid; the open sea's first row starts a hair inside the south edge.
        var rect = layout.WorldRect;
        bool OnGrid(Vector3 v) => rect.Contains(new Vector2(v.X, v.Z)) && !(v.Z > rect.YMin && v.Z < rect.YMin + 0.05f);
        var inside = Enumerable.Range(0, mesh.Vertices.Length).Where(i => OnGrid(mesh.Vertices[i])).ToArray();

        // Each corner carries the depth of water over the ground beneath it.
        foreach (var i in inside)
        {
            var ground = layout.Terrain.SampleHeight(mesh.Vertices[i]);
            Assert.Equal(Math.Clamp(plan.WaterLevel - ground, -1f, 12f), mesh.Uv[i].X, 0.05f);
        }
        // By depth: the shore's water is the palest and clearest, the deep's the darkest and thickest.
        (float Luma, float Alpha, float Motion) Mean(float from, float to)
        {
            var band = inside.Where(i => mesh.Uv[i].X >= from && mesh.Uv[i].X < to).ToArray();
            Assert.True(band.Length > 10, string.Create(CultureInfo.InvariantCulture,
                $"{name}: {band.Length} corners {from} to {to} m deep"));
            return (band.Average(i => Luma(mesh.Colors[i])), band.Average(i => mesh.Colors[i].A),
                band.Average(i => mesh.Uv[i].Y));
        }
        var deepest = Math.Min(2.5f, inside.Max(i => mesh.Uv[i].X));
        var shore = Mean(0f, 0.3f);
        var middle = Mean(deepest * 0.4f, deepest * 0.7f);
        var deep = Mean(deepest * 0.7f, 13f);
        Assert.True(shore.Luma > middle.Luma && middle.Luma > deep.Luma, $"{name}: {shore} {middle} {deep}");
        Assert.True(shore.Alpha < middle.Alpha && middle.Alpha <= deep.Alpha, $"{name}: {shore} {middle} {deep}");
        Assert.True(shore.Motion < deep.Motion, $"{name}: {shore} {deep}");
    }

    [Fact]
    public void The_sea_past_the_edge_swells_near_the_beach_and_lies_still_far_out()
    {
        var layout = Arenas.Build("Shore");
        var mesh = Water();
        var edge = layout.WorldRect.YMin;
        var outside = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Vertices[i].Z < edge - 0.5f).ToArray();

        Assert.All(outside.Where(i => mesh.Vertices[i].Z < edge - 48.5f), i => Assert.Equal(0f, mesh.Uv[i].Y));
        Assert.All(outside.Where(i => mesh.Vertices[i].Z > edge - 10f), i => Assert.True(mesh.Uv[i].Y > 0.7f));
        // The swell fades out row by row, so a row never moves less than the one beyond it.
        var rows = outside.GroupBy(i => MathF.Round(mesh.Vertices[i].Z, 1)).OrderByDescending(row => row.Key)
            .Select(row => row.Max(i => mesh.Uv[i].Y)).ToArray();
        Assert.Equal(rows.OrderByDescending(m => m), rows);
    }

    [Fact]
    public void Cliff_faces_are_banded_stone_that_varies_from_facet_to_facet()
    {
        var layout = Arenas.Build("Highland");
        var data = layout.Terrain.TerrainData!;
        var n = data.HeightmapResolution;
        var spacing = data.SampleSpacing.X;
        var steep = new List<(int X, int Z)>();
        for (var z = 1; z < n - 1; z++)
        {
            for (var x = 1; x < n - 1; x++)
            {
                var dx = (data.GetHeight(x + 1, z) - data.GetHeight(x - 1, z)) * data.Size.Y / (2f * spacing);
                var dz = (data.GetHeight(x, z + 1) - data.GetHeight(x, z - 1)) * data.Size.Y / (2f * spacing);
                if (MathF.Sqrt((dx * dx) + (dz * dz)) > 1.5f)
                    steep.Add((x, z));
            }
        }
        var stone = steep.Select(s => (Color)data.GetPaint(s.X, s.Z)).ToArray();
        var luma = stone.Select(Luma).ToArray();
        var warmth = stone.Select(c => c.R - c.B).ToArray();

        Assert.True(steep.Count > 500, $"{steep.Count} steep samples");
        // Not one grey: light and dark bands, some warm and some cool, and neighbours that differ.
        Assert.True(Spread(luma) > 0.2f, string.Create(CultureInfo.InvariantCulture,
            $"the stone's brightness spans {Spread(luma)}"));
        Assert.True(Spread(warmth) > 0.08f, string.Create(CultureInfo.InvariantCulture,
            $"the stone's warmth spans {Spread(warmth)}"));
        var differing = steep.Count(s => MathF.Abs(Luma(data.GetPaint(s.X, s.Z)) - Luma(data.GetPaint(s.X + 1, s.Z)))
            > 0.02f);
        Assert.True(differing > steep.Count / 2, string.Create(CultureInfo.InvariantCulture,
            $"{differing} of {steep.Count} steep samples match the next"));
    }

    /// <summary>The water mesh's corners, read once: the mesh hands out a copy of its arrays at every read.</summary>
    static (Vector3[] Vertices, Vector2[] Uv, Color[] Colors) Water()
    {
        var mesh = SceneObject.Find("Water")!.GetComponent<MeshFilter>()!.Mesh!;
        return (mesh.Vertices, mesh.Uv, mesh.Colors);
    }

    static float Luma(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    static float Spread(float[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(sorted.Length * 0.95f)] - sorted[(int)(sorted.Length * 0.05f)];
    }
}
