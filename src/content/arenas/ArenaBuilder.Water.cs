using Stage;

namespace Vardelin.Content.Arenas;

// Water and walls: a faceted sheet wherever the ground dips below the water level, tinted by depth; unseen boxes
// under deep water and round the edge, so nobody wades into the deep or leaves the arena.
public static partial class ArenaBuilder
{
    /// <summary>The side of the squares that deep water is blocked in, in metres.</summary>
    const float DeepCell = 2f;

    static void Water(SceneObject art, Land land)
    {
        const int n = Land.Resolution;
        var level = land.Plan.WaterLevel;
        var palette = land.Plan.Palette;
        var facets = new Facets();
        for (var z = 0; z < n - 1; z++)
        {
            for (var x = 0; x < n - 1; x++)
            {
                var corners = new[] { land.At(x, z), land.At(x, z + 1), land.At(x + 1, z + 1), land.At(x + 1, z) };
                if (corners.All(c => land.HeightAt(c) > level + 0.05f))
                    continue;
                var depth = corners.Average(c => land.WaterDepth(c));
                var ripple = Maths.PerlinNoise(corners[0].X * 0.3f, corners[0].Y * 0.3f) * 0.08f;
                var tint = Color.Lerp(palette.WaterShallow, palette.WaterDeep, (depth / 2.2f) + ripple);
                var p = corners.Select(c => new Vector3(c.X, level, c.Y)).ToArray();
                facets.Up(p[0], p[1], p[2], tint);
                facets.Up(p[0], p[2], p[3], tint * 1.03f);
            }
        }
        if (land.Plan.Water.Any(w => w is Sea))
            OpenSea(facets, land, level, palette);
        if (facets.TriangleCount == 0)
            return;
        var water = Child(art, "Water");
        water.AddComponent<MeshFilter>().Mesh = facets.ToMesh($"{land.Plan.Name} water");
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Name = "Water", Water = true };
        renderer.CastShadows = false;
        DeepWater(art, land);
    }

    // The sea runs on past the arena's edge to the horizon, over a dark floor.
    static void OpenSea(Facets facets, Land land, float level, GroundPalette palette)
    {
        float edge = -land.Depth / 2f, far = edge - 400f, wide = land.Width * 3f;
        for (var k = -3; k < 3; k++)
        {
            float x0 = k * wide / 6f, x1 = (k + 1) * wide / 6f;
            facets.Up(new(x0, level, far), new(x0, level, edge + 0.01f), new(x1, level, edge + 0.01f), palette.WaterDeep);
            facets.Up(new(x0, level, far), new(x1, level, edge + 0.01f), new(x1, level, far), palette.WaterDeep * 0.97f);
        }
    }

    static void DeepWater(SceneObject art, Land land)
    {
        var holder = Child(art, "Deep water");
        var level = land.Plan.WaterLevel;
        var bottom = land.MinHeight - 1f;
        var top = level - 0.15f;
        int across = (int)(land.Width / DeepCell), along = (int)(land.Depth / DeepCell);
        for (var row = 0; row < along; row++)
        {
            var z = (-land.Depth / 2f) + ((row + 0.5f) * DeepCell);
            var run = -1;
            for (var col = 0; col <= across; col++)
            {
                var deep = col < across
                    && land.WaterDepth(new Vector2((-land.Width / 2f) + ((col + 0.5f) * DeepCell), z)) > WaterBody.WadeDepth;
                if (deep && run < 0)
                    run = col;
                if (deep || run < 0)
                    continue;
                float x0 = (-land.Width / 2f) + (run * DeepCell), x1 = (-land.Width / 2f) + (col * DeepCell);
                Box(holder, "Deep", new Vector3((x0 + x1) / 2f, (bottom + top) / 2f, z),
                    new Vector3(x1 - x0, top - bottom, DeepCell));
                run = -1;
            }
        }
    }

    // Unseen walls just inside the edge: the border's face already stops walkers, these stop everything else.
    static void Walls(SceneObject art, Land land)
    {
        var holder = Child(art, "Edge");
        float w = land.Width, d = land.Depth, y = land.MinHeight + 40f;
        Box(holder, "North", new Vector3(0f, y, (d / 2f) - 1f), new Vector3(w, 100f, 2f));
        Box(holder, "South", new Vector3(0f, y, (-d / 2f) + 1f), new Vector3(w, 100f, 2f));
        Box(holder, "East", new Vector3((w / 2f) - 1f, y, 0f), new Vector3(2f, 100f, d));
        Box(holder, "West", new Vector3((-w / 2f) + 1f, y, 0f), new Vector3(2f, 100f, d));
    }

    static void Box(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var item = Child(parent, name);
        item.Transform.Position = centre;
        item.AddComponent<BoxCollider>().Size = size;
    }
}
