/*
 * Paints one square picture per arena on first request and keeps it in Made for later ones. Of
 * looks up the arena's plan and hands Paint to the Painter; Paint works from back to front, so the
 * order of its calls decides what hides what. Sky and sun come first, then what lies behind the
 * hills, the hills, and last what stands in front. Colours of sky, grass, water and sand come from
 * the plan, the rest are fixed.
 */
using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Vardelin.Content.Arenas;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// A painted picture of every arena: its own sky over rolling ground in its grass colours, with what the arena is
/// known by in front: flowers on the meadow, firs in the forest, peaks on the highland, the sea at the shore.
/// </summary>
public static class ArenaPictures
{
    private const int Size = 256;

    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite Of(string arena)
    {
        if (Made.TryGetValue(arena, out var sprite))
            return sprite;
        // An unknown arena gets the meadow's picture, stored under the name that was asked for.
        var plan = Arenas.Arenas.Find(arena) ?? Meadow.Plan;
        sprite = Painter.Sprite(Size, p => Paint(p, plan));
        sprite.Name = "Arena picture " + arena;
        Made[arena] = sprite;
        return sprite;
    }

    private static void Paint(Painter p, ArenaPlan plan)
    {
        var light = plan.Light;
        var palette = plan.Palette;
        // A constant distance of -1 counts as inside everywhere, so the gradient fills the whole
        // picture.
        p.Gradient((_, _) => -1, light.SkyHorizon, light.SkyTop);
        p.Circle(0.8f, 0.8f, 0.08f, new Color(1f, 0.95f, 0.75f, 0.9f));
        // Only what the hills should partly cover belongs in this switch; the second one draws
        // over them.
        switch (plan.Name)
        {
            case "Highland":
                Peaks(p);
                break;
            case "Shore":
                // The sea runs past both edges and up to 0.46, above the higher hill's top at
                // -0.35 + 0.75 = 0.4, so a band of water stays visible.
                p.Rect(-0.1f, 0.3f, 1.1f, 0.46f, 0, palette.WaterShallow with { A = 1 });
                p.Line(0.1f, 0.4f, 0.3f, 0.4f, 0.012f, new Color(1, 1, 1, 0.6f));
                p.Line(0.55f, 0.36f, 0.8f, 0.36f, 0.012f, new Color(1, 1, 1, 0.6f));
                break;
        }
        Hill(p, 0.3f, -0.35f, 0.75f, palette.GrassLight);
        Hill(p, 0.85f, -0.45f, 0.7f, palette.Grass);
        switch (plan.Name)
        {
            case "Forest":
                // Seven firs from 0.06 to 0.96; the sine makes their feet uneven and i % 3 gives
                // sizes of 0.16, 0.2 and 0.24.
                for (var i = 0; i < 7; i++)
                    Fir(p, 0.06f + (i * 0.15f), 0.2f + (0.06f * MathF.Sin(i * 1.7f)), 0.16f + (0.04f * (i % 3)));
                break;
            case "Shore":
                p.Circle(0.5f, -0.6f, 0.85f, palette.Sand);
                break;
            case "Meadow":
                // The fixed seed puts the flowers in the same places each time the picture is
                // painted.
                var random = new System.Random(7);
                for (var i = 0; i < 40; i++)
                {
                    var x = (float)random.NextDouble();
                    var y = 0.04f + ((float)random.NextDouble() * 0.26f);
                    var petal = (i % 3) switch
                    {
                        0 => new Color(1f, 0.95f, 0.5f, 1),
                        1 => new Color(1f, 0.6f, 0.7f, 1),
                        _ => new Color(0.95f, 0.95f, 1f, 1),
                    };
                    p.Circle(x, y, 0.012f, petal);
                }
                break;
            // Highland lands here too and gets these two firs in front of its peaks.
            default:
                Fir(p, 0.2f, 0.22f, 0.18f);
                Fir(p, 0.78f, 0.16f, 0.2f);
                break;
        }
    }

    /// <summary>
    /// The centre lies below the picture, so only the circle's cap shows. Alpha is forced to 1 to
    /// keep the sky from showing through.
    /// </summary>
    private static void Hill(Painter p, float cx, float cy, float r, Color color) =>
        p.Circle(cx, cy, r, color with { A = 1 });

    private static void Peaks(Painter p)
    {
        var rock = new Color(0.5f, 0.52f, 0.6f, 1);
        var snow = new Color(0.95f, 0.97f, 1f, 1);
        p.Polygon(rock, 0.05f, 0.3f, 0.35f, 0.78f, 0.62f, 0.3f);
        p.Polygon(snow, 0.28f, 0.67f, 0.35f, 0.78f, 0.42f, 0.67f, 0.35f, 0.63f);
        // The second peak overlaps the first, and its lower red sets the two apart.
        p.Polygon(rock with { R = 0.45f }, 0.4f, 0.3f, 0.7f, 0.86f, 1f, 0.3f);
        p.Polygon(snow, 0.62f, 0.72f, 0.7f, 0.86f, 0.78f, 0.72f, 0.7f, 0.68f);
    }

    /// <summary>
    /// y is the foot of the branches and h sizes them: the upper tier ends at y + 1.2 h, so y =
    /// 0.16 and h = 0.2 put the tip at 0.4. The trunk does not scale with h.
    /// </summary>
    private static void Fir(Painter p, float x, float y, float h)
    {
        var green = new Color(0.13f, 0.3f, 0.18f, 1);
        p.Rect(x - 0.012f, y - 0.04f, x + 0.012f, y + 0.02f, 0, new Color(0.3f, 0.2f, 0.12f, 1));
        p.Polygon(green, x - (h * 0.35f), y, x, y + h, x + (h * 0.35f), y);
        p.Polygon(green, x - (h * 0.28f), y + (h * 0.35f), x, y + (h * 1.2f), x + (h * 0.28f), y + (h * 0.35f));
    }
}
