using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// The minimap picture of an arena, drawn from its own painted ground seen from above: water in its colour,
/// slopes shaded by a light from the upper left, and the paths as they lie.
/// </summary>
static class MiniMap
{
    /// <summary>Pixels along the picture's longer side.</summary>
    public const int LongSide = 256;

    public static Texture2D Draw(Land land) => Texture(Paint(land));

    /// <summary>The picture as a texture, made on the thread that uses it.</summary>
    public static Texture2D Texture(Picture picture)
    {
        var texture = new Texture2D(picture.Width, picture.Height) { Name = picture.Name, Repeat = false };
        texture.SetPixels32(picture.Pixels);
        return texture;
    }

    /// <summary>The picture's pixels; touches no engine object, so it may run on any thread.</summary>
    public static Picture Paint(Land land)
    {
        var wide = land.Width >= land.Depth;
        var width = wide ? LongSide : Math.Max(1, (int)MathF.Round(LongSide * land.Width / land.Depth));
        var height = wide ? Math.Max(1, (int)MathF.Round(LongSide * land.Depth / land.Width)) : LongSide;
        var pixels = new Color32[width * height];
        var palette = land.Plan.Palette;
        var light = new Vector3(-0.5f, 0.75f, 0.45f).Normalized;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(((x + 0.5f) / width - 0.5f) * land.Width, ((y + 0.5f) / height - 0.5f) * land.Depth);
                var color = Sample(land, p);
                var normal = Normal(land, p);
                color *= 0.75f + (0.45f * MathF.Max(0f, Vector3.Dot(normal, light)));
                var depth = land.WaterDepth(p);
                if (depth > 0f)
                    color = Color.Lerp(palette.WaterShallow, palette.WaterDeep, depth / 2f);
                color.A = 1f;
                pixels[(y * width) + x] = color;
            }
        }
        return new Picture($"{land.Plan.Name} minimap", width, height, pixels);
    }

    /// <summary>Pixels of a minimap, row by row from the bottom.</summary>
    public sealed record Picture(string Name, int Width, int Height, Color32[] Pixels);

    static Color Sample(Land land, Vector2 p)
    {
        const int n = Land.Resolution;
        var gx = Maths.Clamp(((p.X / land.Width) + 0.5f) * (n - 1), 0f, n - 1);
        var gz = Maths.Clamp(((p.Y / land.Depth) + 0.5f) * (n - 1), 0f, n - 1);
        int x = Math.Min((int)gx, n - 2), z = Math.Min((int)gz, n - 2);
        float fx = gx - x, fz = gz - z;
        var c = land.Colors;
        var near = Color.Lerp(c[(z * n) + x], c[(z * n) + x + 1], fx);
        var far = Color.Lerp(c[((z + 1) * n) + x], c[((z + 1) * n) + x + 1], fx);
        return Color.Lerp(near, far, fz);
    }

    static Vector3 Normal(Land land, Vector2 p)
    {
        const float d = 1.5f;
        var dx = land.HeightAt(p + new Vector2(d, 0f)) - land.HeightAt(p - new Vector2(d, 0f));
        var dz = land.HeightAt(p + new Vector2(0f, d)) - land.HeightAt(p - new Vector2(0f, d));
        return new Vector3(-dx / (2f * d), 1f, -dz / (2f * d)).Normalized;
    }
}
