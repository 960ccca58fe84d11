/*
 * Lays out the whole scene in one call to Build, which PicturesTool passes to the launcher and
 * which the interface demo and the view gallery draw over. Scattered things take their places from
 * one seeded random sequence, so each run gives the same meadow as long as the order of draws is
 * kept. DemoMeshes supplies the shapes and also the height and path functions, and OnGround uses
 * the same height function as the ground mesh, so things stand on the surface. Nothing is kept
 * here after Build: the scene objects it makes are the result.
 */
using Stage;

namespace Vardelin.Pictures;

/// <summary>
/// A meadow that the window tests and the drawing measurements look at: rolling ground with a path and a
/// clearing, firs and rocks in clusters, a pond, and two named team banners: red to the right of the starting
/// view, green to its left.
/// </summary>
static class DemoScene
{
    public static void Build()
    {
        RenderSettings.Fog = true;
        var opaque = new Material { Name = "Faceted" };
        var water = new Material { Name = "Water", Water = true, Color = new Color(1f, 1f, 1f, 0.8f) };
        // Every draw moves the sequence on, so adding, removing or reordering one shifts whatever
        // is scattered after it, and pictures or measurements taken earlier no longer compare.
        var random = new System.Random(11);

        // 160 metres in 64 cells gives corners 2.5 metres apart, reaching 80 metres each way from
        // the middle.
        var ground = Place("Ground", DemoMeshes.Ground(160f, 64), opaque, Vector3.Zero, 0f, 1f);
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;

        var tree = DemoMeshes.Tree();
        var bush = DemoMeshes.Bush();
        Mesh[] rocks = [DemoMeshes.Rock(1), DemoMeshes.Rock(2), DemoMeshes.Rock(3)];
        (float X, float Z)[] groves = [(-16f, 22f), (18f, 28f), (-28f, -6f), (26f, 4f), (0f, 46f), (-8f, 60f)];
        foreach (var (gx, gz) in groves)
        {
            for (int k = 0; k < 9; k++)
            {
                // Up to 6 metres either side of the grove's centre, with x drawn before z. Firs
                // within 3 metres of the path's centre are dropped: at z = 46 the path runs near x
                // = -0.4, so the grove at (0, 46) loses those between about -3.4 and 2.6. A
                // dropped fir takes no draws for turn and scale.
                float x = gx + Spread(random, 12f), z = gz + Spread(random, 12f);
                if (MathF.Abs(x - DemoMeshes.PathCentre(z)) < 3f)
                    continue;
                Place("Fir", tree, opaque, OnGround(x, z), (float)random.NextDouble() * 360f,
                    0.8f + (float)(random.NextDouble() * 0.6));
            }
            // Bushes have no path test, so there are always four to a grove and one may stand on
            // the path.
            for (int k = 0; k < 4; k++)
            {
                float x = gx + Spread(random, 14f), z = gz + Spread(random, 14f);
                Place("Bush", bush, opaque, OnGround(x, z), (float)random.NextDouble() * 360f, 0.8f);
            }
        }
        for (int k = 0; k < 14; k++)
        {
            float x = (float)((random.NextDouble() * 60) - 30), z = (float)((random.NextDouble() * 50) + 6);
            if (MathF.Abs(x - DemoMeshes.PathCentre(z)) < 2.5f)
                continue;
            // The shape follows the loop counter, so a skipped rock also skips its shape. The lift
            // of 0.1 outweighs the 0.05 that OnGround sinks things by.
            Place("Rock", rocks[k % 3], opaque, OnGround(x, z) + new Vector3(0f, 0.1f, 0f),
                (float)random.NextDouble() * 360f, 0.6f + (float)(random.NextDouble() * 1.2));
        }
        // The disc is flat while the ground rolls, so its level comes from the centre alone: the
        // ground there is at about -0.88 and the water at -0.63. Where the ground rises higher
        // within the 5 metre radius, it covers the water.
        Place("Pond", DemoMeshes.Pond(5f, 14), water, new Vector3(-11f, DemoMeshes.Height(-11f, 12f) + 0.25f, 12f),
            0f, 1f).GetComponent<MeshRenderer>()!.CastShadows = false;
        Place("Red banner", DemoMeshes.Banner(new Color(0.85f, 0.2f, 0.16f)), opaque, OnGround(5f, 9f), 0f, 1f);
        Place("Green banner", DemoMeshes.Banner(new Color(0.2f, 0.72f, 0.3f)), opaque, OnGround(-5f, 9f), 0f, 1f);

        // The board's mesh carries no vertex colours, so its look comes from the texture alone.
        var board = new Material { Name = "Board", MainTexture = DemoMeshes.Checks(), VertexColors = false };
        Place("Board", DemoMeshes.Board(1.6f, 1.2f), board, OnGround(2.2f, 14f) + new Vector3(0f, 0.4f, 0f), 0f, 1f);

        Hills();
        var marker = new SceneObject("Marker");
        marker.Transform.Position = OnGround(-1.6f, 11f) + new Vector3(0f, 2.2f, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        (sprite.Texture, sprite.FaceCamera, sprite.Size) = (DemoMeshes.Checks(), true, new Vector2(0.6f, 0.6f));
        Smoke(OnGround(-3.5f, 16f));
        // The post is 3.2 metres high, so 3.4 puts the name just above it; both use the same
        // ground point and must move together.
        Label("Red camp", OnGround(5f, 9f) + new Vector3(0f, 3.4f, 0f), new Color(1f, 0.93f, 0.75f));
        Label("Green camp", OnGround(-5f, 9f) + new Vector3(0f, 3.4f, 0f), new Color(0.85f, 1f, 0.85f));
        Label("Old mill", OnGround(8f, 46f) + new Vector3(0f, 4f, 0f), Color.White, 1.2f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.Euler(42f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        var view = new SceneObject("Main camera") { Tag = Camera.MainCameraTag };
        view.Transform.Position = new Vector3(0f, 3.2f, -6f);
        view.Transform.Rotation = Quaternion.Euler(8f, 0f, 0f);
        var camera = view.AddComponent<Camera>();
        // Reaches past the far corners of the hills, about 197 metres away at (120, 150); a
        // shorter range would cut them off.
        camera.FarClipPlane = 220f;
    }

    /// <summary>A name standing in the world, turned to the camera.</summary>
    static void Label(string text, Vector3 position, Color color, float size = 0.45f)
    {
        var holder = new SceneObject(text);
        holder.Transform.Position = position;
        var label = holder.AddComponent<WorldText>();
        (label.Text, label.Color, label.Size) = (text, color, size);
    }

    /// <summary>A thin column of smoke from a camp by the path, drifting up and fading.</summary>
    public static void Smoke(Vector3 position)
    {
        var camp = new SceneObject("Smoke");
        camp.Transform.Position = position;
        var smoke = camp.AddComponent<ParticleSystem>();
        smoke.Material = new Material { Name = "Smoke", Transparent = true, Color = new Color(1f, 1f, 1f, 0.7f) };
        smoke.StartColor = new Color(0.8f, 0.8f, 0.78f, 0.75f);
        smoke.StartSize = 0.9f;
        smoke.StartSpeed = 1.1f;
        smoke.StartLifetime = 4f;
        // Nine a second, each living four seconds, keeps about 36 particles in the air.
        smoke.RateOverTime = 9f;
        smoke.ShapeRadius = 0.3f;
        smoke.ShapeAngle = 12f;
    }

    /// <summary>A terrain of hills rising behind the meadow, fading into the fog.</summary>
    static void Hills()
    {
        // The resolution, the array and both loops share the 65, and the division by 64 makes the
        // last row exactly 1.
        var data = new TerrainData { Name = "Hills", HeightmapResolution = 65, Size = new Vector3(240f, 18f, 100f) };
        var heights = new float[65, 65];
        for (int z = 0; z < 65; z++)
        {
            for (int x = 0; x < 65; x++)
            {
                float rise = z / 64f;
                float bumps = 0.5f + (0.5f * MathF.Sin(x * 0.35f) * MathF.Cos(z * 0.27f));
                // Indexed z first. The front row is 0 and the highest possible value 0.95, so
                // heights stay within 0 to 1; halfway back, at rise 0.5, they lie between 0.1375
                // and 0.3375, or roughly 2.5 to 6.1 of the 18 metres.
                heights[z, x] = (rise * rise * 0.55f) + (bumps * 0.4f * rise);
            }
        }
        data.SetHeights(heights);
        var hills = new SceneObject("Hills");
        // Half the 240 metre width to the left centres the terrain on x = 0. Its flat front edge
        // starts at z = 50, sunk by 1.5 under the ground, which runs on to z = 80.
        hills.Transform.Position = new Vector3(-120f, -1.5f, 50f);
        hills.AddComponent<Terrain>().TerrainData = data;
    }

    /// <summary>A random offset within a width centred on zero.</summary>
    static float Spread(System.Random random, float width) => (float)((random.NextDouble() - 0.5) * width);

    /// <summary>
    /// Sunk by 5 centimetres, because the mesh meets the height function only at its grid corners
    /// and a base on a slope would otherwise show a gap.
    /// </summary>
    static Vector3 OnGround(float x, float z) => new(x, DemoMeshes.Height(x, z) - 0.05f, z);

    /// <summary>
    /// Turn is in degrees about the vertical. Mesh and material may be shared by many items, as the
    /// firs do, so changing either later can change them all. The returned object always has a
    /// MeshRenderer, which callers rely on to switch shadows off.
    /// </summary>
    public static SceneObject Place(string name, Mesh mesh, Material material, Vector3 position, float turn,
        float scale)
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        item.Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
        item.Transform.LocalScale = new Vector3(scale, scale, scale);
        item.AddComponent<MeshFilter>().Mesh = mesh;
        item.AddComponent<MeshRenderer>().Material = material;
        return item;
    }
}
