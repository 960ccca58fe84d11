using Stage;

namespace Vardelin.Content.Arenas;

// Water and walls: a sheet wherever the ground dips below the water level, coloured by depth; unseen boxes
// under deep water and round the edge, so nobody wades into the deep or leaves the arena.
public static partial class ArenaBuilder
{
    /// <summary>The side of the squares that deep water is blocked in, in metres.</summary>
    const float DeepCell = 2f;

    static void Water(SceneObject art, Land land)
    {
        const int n = Land.Resolution;
        var level = land.Plan.WaterLevel;
        var sheet = new WaterSheet();
        var corners = new WaterSheet.Corner[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
                corners[(z * n) + x] = WaterCorner(land, land.At(x, z));
        }
        for (var z = 0; z < n - 1; z++)
        {
            for (var x = 0; x < n - 1; x++)
            {
                int a = (z * n) + x, b = a + n, c = b + 1, d = a + 1;
                if (corners[a].Depth < -0.05f && corners[b].Depth < -0.05f && corners[c].Depth < -0.05f
                    && corners[d].Depth < -0.05f)
                    continue;
                sheet.Add(corners[a], corners[b], corners[c]);
                sheet.Add(corners[a], corners[c], corners[d]);
            }
        }
        if (land.Plan.Water.Any(w => w is Sea))
            OpenSea(sheet, land, level);
        if (sheet.TriangleCount == 0)
            return;
        var water = Child(art, "Water");
        water.AddComponent<MeshFilter>().Mesh = sheet.ToMesh($"{land.Plan.Name} water");
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Name = "Water", Water = true };
        renderer.CastShadows = false;
        DeepWater(art, land);
    }

    /// <summary>Metres of water over which its colour has gone all the way from the shallows' to the deep's.</summary>
    const float FullColourDepth = 2.6f;

    /// <summary>
    /// One corner of the water: clear and pale where it laps the bank, darkening and thickening with depth; the
    /// sea and deep water swell more than a shallow pool.
    /// </summary>
    static WaterSheet.Corner WaterCorner(Land land, Vector2 p)
    {
        var palette = land.Plan.Palette;
        var depth = land.Plan.WaterLevel - land.HeightAt(p);
        var grain = (Maths.PerlinNoise((p.X * 0.12f) + 5f, (p.Y * 0.12f) - 3f) - 0.5f) * 0.12f;
        var t = Maths.SmoothStep(0f, 1f, Maths.Clamp01((depth / FullColourDepth) + grain));
        var color = Color.Lerp(palette.WaterShallow, palette.WaterDeep, t);
        color.A = Maths.Lerp(palette.WaterShallow.A * 0.6f, palette.WaterDeep.A, Maths.Clamp01(depth / 1.2f));
        var sea = land.Plan.Water.Any(w => w is Sea) && p.Y + (land.Depth / 2f) < 30f;
        var motion = sea ? 1f : Maths.Clamp(0.45f + (depth * 0.2f), 0.45f, 0.85f);
        return new(new Vector3(p.X, land.Plan.WaterLevel, p.Y), color, Maths.Clamp(depth, -1f, 12f), motion);
    }

    // The sea runs on past the arena's edge to the horizon: first in rows as fine as the arena's, where the swell
    // shows, calming to still water a band out, then in long sheets over the dark floor.
    static void OpenSea(WaterSheet sheet, Land land, float level)
    {
        const int rows = 16;
        const float rowDepth = 3f;
        var deep = land.Plan.Palette.WaterDeep;
        float edge = (-land.Depth / 2f) + 0.01f, calm = edge - (rows * rowDepth), far = edge - 400f;
        float wide = land.Width * 3f, step = land.Width / (Land.Resolution - 1);
        var across = (int)MathF.Ceiling(wide / step);
        WaterSheet.Corner Open(float x, float z, float motion) =>
            new(new Vector3(x, level, z), (deep * (0.97f + (0.03f * motion))) with { A = deep.A }, 12f, motion);
        for (var row = 0; row < rows; row++)
        {
            float z0 = edge - (row * rowDepth), z1 = z0 - rowDepth;
            float m0 = 1f - (row / (float)rows), m1 = 1f - ((row + 1) / (float)rows);
            for (var k = 0; k < across; k++)
            {
                float x0 = (-wide / 2f) + (k * step), x1 = x0 + step;
                sheet.Add(Open(x0, z0, m0), Open(x0, z1, m1), Open(x1, z1, m1));
                sheet.Add(Open(x0, z0, m0), Open(x1, z1, m1), Open(x1, z0, m0));
            }
        }
        for (var k = -3; k < 3; k++)
        {
            float x0 = k * wide / 6f, x1 = (k + 1) * wide / 6f;
            sheet.Add(Open(x0, far, 0f), Open(x0, calm, 0f), Open(x1, calm, 0f));
            sheet.Add(Open(x0, far, 0f), Open(x1, calm, 0f), Open(x1, far, 0f));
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
