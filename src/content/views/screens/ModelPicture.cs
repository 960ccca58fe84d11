/*
 * Rasterises an animal's meshes in plain code into a square texture, using a parallel view. Whole
 * and Portrait differ only in the shares they hand to Render, which gathers world-space faces from
 * Triangles, frames them along the two axes from Axes and has Draw fill the pixels face by face.
 * The Draw calls of one picture share a colour array and a depth array, both indexed y * size + x,
 * so the order of the faces does not decide what ends up in front. Nothing is cached here: each
 * call builds the animal, reads it and destroys it.
 */
using System;
using System.Collections.Generic;
using Stage;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Draws an animal's own model into a picture: its faceted, vertex-coloured meshes seen from the front and a
/// little to its right, lit by a warm key light and a cool fill, with a depth test. It runs without a window, so
/// the menus have their character pictures wherever the game runs.
/// </summary>
public static class ModelPicture
{
    /// <summary>
    /// The line of sight, from the viewer into the scene, so a smaller dot product with it means
    /// nearer. Z is negative because the animal's front is its high-Z end.
    /// </summary>
    private static readonly Vector3 Toward = new Vector3(-0.55f, -0.32f, -1f).Normalized;
    private static readonly Vector3 Key = new Vector3(0.5f, 0.8f, 0.45f).Normalized;
    private static readonly Color Fill = new(0.45f, 0.52f, 0.68f, 1);

    /// <summary>The whole animal, fitted into a square of that many pixels.</summary>
    public static Texture2D Whole(Species species, int size) => Render(species, size, 1f);

    /// <summary>The animal's front part (head and chest), for a round portrait.</summary>
    public static Texture2D Portrait(Species species, int size) => Render(species, size, 0.4f, 0.45f);

    /// <summary>
    /// The two shares choose which points set the frame: frontShare is the part of the length
    /// counted from the front, lowShare the part of the height left out from the ground up.
    /// </summary>
    private static Texture2D Render(Species species, int size, float frontShare, float lowShare = 0)
    {
        var triangles = Triangles(species);
        var (right, up) = Axes();
        float frontMost = float.MinValue, backMost = float.MaxValue, top = float.MinValue;
        foreach (var t in triangles)
        {
            foreach (var v in t.Points)
            {
                frontMost = MathF.Max(frontMost, v.Z);
                backMost = MathF.Min(backMost, v.Z);
                top = MathF.Max(top, v.Y);
            }
        }
        // With Z from -1 to 1, a share of 0.4 puts the cut at 1 - 2 * 0.4 = 0.2; a share of 1 puts
        // it at the back end.
        var cut = frontMost - ((frontMost - backMost) * frontShare);
        // Counted from Y = 0, not from the lowest point: a top of 2 and a share of 0.45 give 0.9.
        var floor = top * lowShare;

        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var t in triangles)
        {
            foreach (var v in t.Points)
            {
                // A point skipped here only stops counting for the frame; its face is still drawn
                // wherever it falls inside the square.
                if (v.Z < cut || v.Y < floor)
                    continue;
                var x = Vector3.Dot(v, right);
                var y = Vector3.Dot(v, up);
                (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
            }
        }
        // The larger extent rules both axes, so the animal is not stretched; it takes 1 / 1.12,
        // about 89%, of the side.
        var span = MathF.Max(maxX - minX, maxY - minY) * 1.12f;
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        var pixels = new Color32[size * size];
        var depth = new float[size * size];
        // Starts at the farthest value, so the first face to reach a pixel wins it.
        Array.Fill(depth, float.MaxValue);
        foreach (var t in triangles)
            Draw(t, right, up, centre, span, size, pixels, depth);
        var texture = new Texture2D(size, size);
        texture.SetPixels32(pixels);
        return texture;
    }

    private readonly record struct Triangle(Vector3[] Points, Color Colour);

    private static List<Triangle> Triangles(Species species)
    {
        var list = new List<Triangle>();
        var animal = Assets.MakeTemplate(() => Animals.Animals.Build(species));
        foreach (var filter in animal.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.Mesh is not { } mesh)
                continue;
            // Bakes each part's place, turn and scale into its points, so the list stays usable
            // after the animal is destroyed.
            var matrix = filter.Transform.LocalToWorldMatrix;
            var vertices = mesh.Vertices;
            var colours = mesh.Colors;
            var indices = mesh.Triangles;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = matrix.MultiplyPoint3x4(vertices[indices[i]]);
                var b = matrix.MultiplyPoint3x4(vertices[indices[i + 1]]);
                var c = matrix.MultiplyPoint3x4(vertices[indices[i + 2]]);
                // The first corner's colour serves for the whole face, with a tan where the mesh
                // has too few colours.
                var colour = colours.Length > indices[i] ? colours[indices[i]] : new Color(0.7f, 0.6f, 0.5f, 1);
                list.Add(new Triangle([a, b, c], colour));
            }
        }
        EngineObject.DestroyImmediate(animal);
        return list;
    }

    private static (Vector3 Right, Vector3 Up) Axes()
    {
        var right = Vector3.Cross(Vector3.Up, Toward).Normalized;
        var up = Vector3.Cross(Toward, right).Normalized;
        return (right, up);
    }

    private static void Draw(Triangle t, Vector3 right, Vector3 up, Vector2 centre, float span, int size,
        Color32[] pixels, float[] depth)
    {
        var normal = Vector3.Cross(t.Points[1] - t.Points[0], t.Points[2] - t.Points[0]).Normalized;
        // Faceted shading: one light value per face, both sides lit alike.
        var facing = MathF.Abs(Vector3.Dot(normal, Key));
        // Maps the normal's Y from -1..1 to 0..1, so a face looking up gets the full fill and one
        // looking down none.
        var sky = 0.5f + (0.5f * normal.Y);
        var lit = (t.Colour * (0.35f + (0.75f * facing))) + (t.Colour * Fill * (0.35f * sky));
        // The sum can pass 1: a white face square to the key already has 0.35 + 0.75 = 1.1 before
        // the fill.
        Color32 colour = new Color(MathF.Min(lit.R, 1), MathF.Min(lit.G, 1), MathF.Min(lit.B, 1), 1);

        Span<float> xs = stackalloc float[3];
        Span<float> ys = stackalloc float[3];
        Span<float> zs = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            var p = t.Points[i];
            // The frame's centre lands on size / 2, and half a span to either side lands on 0 or
            // size.
            xs[i] = ((Vector3.Dot(p, right) - centre.X) / span + 0.5f) * size;
            ys[i] = ((Vector3.Dot(p, up) - centre.Y) / span + 0.5f) * size;
            zs[i] = Vector3.Dot(p, Toward);
        }
        var area = Edge(xs[0], ys[0], xs[1], ys[1], xs[2], ys[2]);
        // A face seen edge-on covers nothing, and the weights below divide by this area.
        if (MathF.Abs(area) < 1e-6f)
            return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(xs[0], MathF.Min(xs[1], xs[2]))));
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(xs[0], MathF.Max(xs[1], xs[2]))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ys[0], MathF.Min(ys[1], ys[2]))));
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(ys[0], MathF.Max(ys[1], ys[2]))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Dividing by the signed area makes the weights positive inside for either
                // winding, so faces turned away are drawn too.
                var w0 = Edge(xs[1], ys[1], xs[2], ys[2], px, py) / area;
                var w1 = Edge(xs[2], ys[2], xs[0], ys[0], px, py) / area;
                var w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                    continue;
                // Plain linear weights give the exact depth because the view has no perspective.
                var z = (w0 * zs[0]) + (w1 * zs[1]) + (w2 * zs[2]);
                var index = (y * size) + x;
                if (z >= depth[index])
                    continue;
                depth[index] = z;
                pixels[index] = colour;
            }
        }
    }

    /// <summary>
    /// Twice the signed area of a, b, p, positive when p lies left of a to b with Y up: (0,0),
    /// (4,0), (0,3) gives 12.
    /// </summary>
    private static float Edge(float ax, float ay, float bx, float by, float px, float py) =>
        ((bx - ax) * (py - ay)) - ((by - ay) * (px - ax));
}
