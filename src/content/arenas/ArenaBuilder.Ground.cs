/*
 * Builds the terrain object for a land and darkens its paint around the standing pieces. Ground
 * scales the heights to 0..1, has Shade change the painted colours in place, then hands them to
 * the terrain and keeps them on the land. The terrain's size and position undo the height scaling.
 */
using Stage;

namespace Vardelin.Content.Arenas;

// The ground: a terrain from the land's heights, painted in its palette, with a soft shade under everything that
// stands on it, so even without a shadow map nothing floats.
public static partial class ArenaBuilder
{
    static Terrain Ground(SceneObject art, Land land, IReadOnlyList<Placement> standing, Light sun)
    {
        const int n = Land.Resolution;
        float low = land.MinHeight, high = land.MaxHeight;
        // At least 1, so flat land does not divide by zero. With heights from 2 to 2.5 the span is
        // 1 and the scaled heights run from 0 to 0.5.
        var span = MathF.Max(1f, high - low);
        var data = new TerrainData
        {
            Name = $"{land.Plan.Name} ground",
            HeightmapResolution = n,
            Size = new Vector3(land.Width, span, land.Depth),
        };
        var heights = new float[n, n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
                heights[z, x] = (land.Heights[(z * n) + x] - low) / span;
        }
        data.SetHeights(heights);
        var colors = land.Paint();
        // Must come before SetPaint, which would otherwise receive unshaded colours.
        Shade(land, colors, standing, sun.Direction);
        data.SetPaint([.. colors.Select(c => (Color32)c)]);
        land.Colors = colors;

        var ground = Child(art, "Ground");
        // Centres the land on the origin and lifts it by low, so a scaled height times span lands
        // back on its true height.
        ground.Transform.Position = new Vector3(-land.Width / 2f, low, -land.Depth / 2f);
        var terrain = ground.AddComponent<Terrain>();
        terrain.TerrainData = data;
        ground.AddComponent<TerrainCollider>();
        return terrain;
    }

    // Darkens the ground round each standing piece, a little toward the side away from the sun.
    static void Shade(Land land, Color[] colors, IReadOnlyList<Placement> standing, Vector3 sunDirection)
    {
        const int n = Land.Resolution;
        var away = new Vector2(sunDirection.X, sunDirection.Z);
        // A sun almost straight overhead has no usable sideways direction, so the shade then stays
        // centred.
        away = away.Magnitude > 1e-3f ? away.Normalized : Vector2.Zero;
        var dark = new float[colors.Length];
        Array.Fill(dark, 1f);
        float stepX = land.Width / (n - 1), stepZ = land.Depth / (n - 1);
        foreach (var placement in standing)
        {
            var radius = placement.Piece.ShadeRadius * placement.Scale;
            if (radius <= 0f)
                continue;
            var centre = new Vector2(placement.Position.X, placement.Position.Z) + (away * (radius * 0.35f));
            var reach = radius * 1.25f;
            var strength = placement.Piece.Blockers.Length > 0 ? 0.5f : 0.32f;
            // Turns world positions into grid indices, clamped to the land. If n were 101, a width
            // of 100, a centre at 0 and a reach of 25 would give 25 to 75. A piece wholly off the
            // land gives an empty range.
            int x0 = Math.Max(0, (int)(((centre.X - reach) / land.Width + 0.5f) * (n - 1)));
            int x1 = Math.Min(n - 1, (int)MathF.Ceiling(((centre.X + reach) / land.Width + 0.5f) * (n - 1)));
            int z0 = Math.Max(0, (int)(((centre.Y - reach) / land.Depth + 0.5f) * (n - 1)));
            int z1 = Math.Min(n - 1, (int)MathF.Ceiling(((centre.Y + reach) / land.Depth + 0.5f) * (n - 1)));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var p = new Vector2((-land.Width / 2f) + (x * stepX), (-land.Depth / 2f) + (z * stepZ));
                    var t = Vector2.Distance(p, centre) / reach;
                    // Shade is full at the centre and fades to nothing at the rim: with strength
                    // 0.5 the factor is 0.5 at t = 0 and 0.625 at t = 0.5. Overlapping pieces
                    // multiply.
                    if (t < 1f)
                        dark[(z * n) + x] *= 1f - (strength * (1f - (t * t)));
                }
            }
        }
        for (var i = 0; i < colors.Length; i++)
        {
            // Limits overlaps: two centres of 0.5 make 0.25, raised to 0.45. Blue then keeps
            // 0.505, so shade turns slightly cool.
            var k = MathF.Max(0.45f, dark[i]);
            colors[i] = new Color(colors[i].R * k, colors[i].G * k, colors[i].B * (0.1f + (0.9f * k)), 1f);
        }
    }
}
