using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The painted pictures behind the menus and the loading screen: a graded sky, a low sun, and layers of rolling
/// hills with pointed trees that fade into the haze, each picture at another time of day.
/// </summary>
public static class Backdrops
{
    public const string Folder = "UI/Backdrops/";
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>The times of day the pictures show.</summary>
    private static readonly Scene[] Scenes =
    [
        new("Morning", new(0.98f, 0.78f, 0.55f), new(0.36f, 0.55f, 0.78f), new(0.2f, 0.36f, 0.24f), 0.72f, 0.62f, 11),
        new("Noon", new(0.78f, 0.88f, 0.95f), new(0.3f, 0.52f, 0.82f), new(0.22f, 0.42f, 0.22f), 0.35f, 0.82f, 23),
        new("Dusk", new(0.95f, 0.55f, 0.38f), new(0.22f, 0.2f, 0.42f), new(0.16f, 0.16f, 0.22f), 0.2f, 0.56f, 37),
    ];

    private readonly record struct Scene(string Name, Color Horizon, Color Zenith, Color Land, float SunX, float SunY,
        int Seed);

    public static int Count => Scenes.Length;

    public static string Path(int index) => Folder + Scenes[index].Name;

    public static void Register()
    {
        for (var i = 0; i < Scenes.Length; i++)
        {
            var scene = Scenes[i];
            Assets.Register(Path(i), () => Paint(scene));
        }
    }

    /// <summary>What a minimap shows before its arena's picture arrives: plain grass with a faint grid.</summary>
    public static Sprite MapPaper()
    {
        const string path = Folder + "MapPaper";
        if (!Assets.Exists(path))
            Assets.Register(path, PaintPaper);
        return Assets.Load<Sprite>(path)!;
    }

    private static Sprite PaintPaper()
    {
        const int size = 64;
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var line = x % 16 == 0 || y % 16 == 0;
                pixels[(y * size) + x] = line ? new Color(0.36f, 0.5f, 0.32f) : new Color(0.42f, 0.58f, 0.36f);
            }
        }
        var texture = new Texture2D(size, size) { Name = "Map paper", Smooth = false };
        texture.SetPixels32(pixels);
        return new Sprite(texture) { Name = "MapPaper" };
    }

    public static Sprite Sprite(int index)
    {
        if (!Assets.Exists(Path(index)))
            Register();
        return Assets.Load<Sprite>(Path(index))!;
    }

    private static Sprite Paint(Scene scene)
    {
        var pixels = new Color32[Width * Height];
        var random = new System.Random(scene.Seed);
        var hills = new[] { Hills(random, 0.56f, 0.05f), Hills(random, 0.42f, 0.07f), Hills(random, 0.26f, 0.09f) };
        var haze = Color.Lerp(scene.Horizon, scene.Zenith, 0.35f);
        // The pictures are painted while the first screens are built, so their columns, each its own, are painted
        // on every core at once.
        Parallel.For(0, Width, x =>
        {
            var u = x / (float)(Width - 1);
            var ridges = new float[hills.Length];
            for (var layer = 0; layer < hills.Length; layer++)
                ridges[layer] = hills[layer](u);
            for (var y = 0; y < Height; y++)
            {
                var v = y / (float)(Height - 1);
                var color = Sky(scene, u, v);
                for (var layer = 0; layer < hills.Length; layer++)
                {
                    // The ridge's edge is blended over one pixel, so the hills stay smooth when the picture is scaled.
                    var cover = Math.Clamp(((ridges[layer] - v) * Height) + 0.5f, 0, 1);
                    if (cover <= 0)
                        continue;
                    // Nearer layers are darker and less hazy.
                    var land = Color.Lerp(scene.Land * (0.8f + (layer * 0.1f)), haze, 0.6f - (layer * 0.25f));
                    color = Color.Lerp(color, land, cover);
                }
                pixels[(y * Width) + x] = color with { A = 1 };
            }
        });
        var texture = new Texture2D(Width, Height) { Name = "Backdrop " + scene.Name, Repeat = false };
        texture.SetPixels32(pixels);
        return new Sprite(texture, new Rect(0, 0, Width, Height)) { Name = scene.Name };
    }

    private static Color Sky(Scene scene, float u, float v)
    {
        var sky = Color.Lerp(scene.Horizon, scene.Zenith, MathF.Pow(Math.Clamp((v - 0.3f) / 0.7f, 0, 1), 0.8f));
        var dx = (u - scene.SunX) * (Width / (float)Height);
        var dy = v - scene.SunY;
        var distance = MathF.Sqrt((dx * dx) + (dy * dy));
        var glow = MathF.Exp(-distance * 5) * 0.45f;
        // The disc's rim is blended over about a pixel, so it stays round when scaled.
        var disc = Math.Clamp((0.06f - distance) * Height + 0.5f, 0, 1);
        return Color.Lerp(sky, new Color(1, 0.96f, 0.85f), Math.Clamp(glow + disc, 0, 1));
    }

    /// <summary>A ridge line: the height of the hills at u, with trees standing on it.</summary>
    private static Func<float, float> Hills(System.Random random, float baseHeight, float swell)
    {
        var (a, b, c) = (random.NextSingle() * 6, random.NextSingle() * 6, random.NextSingle() * 6);
        var trees = new float[14];
        for (var i = 0; i < trees.Length; i++)
            trees[i] = random.NextSingle();
        return u =>
        {
            var ridge = baseHeight + (swell * MathF.Sin((u * 5.1f) + a)) + (swell * 0.5f * MathF.Sin((u * 11.3f) + b))
                + (swell * 0.25f * MathF.Sin((u * 23.7f) + c));
            var tree = 0f;
            foreach (var at in trees)
            {
                var d = MathF.Abs(u - at) * 60;
                if (d < 1)
                    tree = MathF.Max(tree, (1 - d) * swell * 1.1f);
            }
            return ridge + tree;
        };
    }
}
