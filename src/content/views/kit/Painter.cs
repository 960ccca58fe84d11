using System;
using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// Paints shapes with soft edges into a square picture. Coordinates run from 0 to 1, x to the right and y
/// upward; each shape is blended over what is already there.
/// </summary>
public sealed class Painter
{
    private readonly int _size;
    private readonly Color[] _pixels;

    public Painter(int size)
    {
        _size = size;
        _pixels = new Color[size * size];
    }

    /// <summary>One picture, painted once and kept by its name.</summary>
    public static Sprite Sprite(int size, Action<Painter> paint)
    {
        var painter = new Painter(size);
        paint(painter);
        return new Sprite(painter.ToTexture());
    }

    public Texture2D ToTexture()
    {
        var texture = new Texture2D(_size, _size);
        var pixels = new Color32[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = _pixels[i];
        texture.SetPixels32(pixels);
        return texture;
    }

    /// <summary>Blends a colour over every pixel by the coverage the distance function gives.</summary>
    public void Shape(Func<float, float, float> distance, Color color) => Shape(distance, color, 0, 0, 1, 1);

    /// <summary>
    /// Blends a colour by the distance function's coverage over the pixels of a box that holds the whole shape;
    /// a small shape costs only its own pixels.
    /// </summary>
    public void Shape(Func<float, float, float> distance, Color color, float x0, float y0, float x1, float y1)
    {
        var pixel = 1f / _size;
        // One pixel beyond the box keeps the soft edge whole.
        var (left, right) = (Column(x0) - 1, Column(x1) + 1);
        var (bottom, top) = (Column(y0) - 1, Column(y1) + 1);
        for (var y = Math.Max(0, bottom); y <= Math.Min(_size - 1, top); y++)
        {
            for (var x = Math.Max(0, left); x <= Math.Min(_size - 1, right); x++)
            {
                var d = distance((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var cover = Math.Clamp(0.5f - (d / pixel), 0, 1);
                if (cover > 0)
                    Blend(x, y, color, cover);
            }
        }
    }

    /// <summary>A vertical blend from the bottom colour to the top colour, clipped to the shape.</summary>
    public void Gradient(Func<float, float, float> distance, Color bottom, Color top)
    {
        var pixel = 1f / _size;
        for (var y = 0; y < _size; y++)
        {
            var color = Color.Lerp(bottom, top, (y + 0.5f) * pixel);
            for (var x = 0; x < _size; x++)
            {
                var d = distance((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var cover = Math.Clamp(0.5f - (d / pixel), 0, 1);
                if (cover > 0)
                    Blend(x, y, color, cover);
            }
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Shape(Sdf.Circle(cx, cy, r), color, cx - r, cy - r, cx + r, cy + r);

    public void Ring(float cx, float cy, float r, float width, Color color)
    {
        var outer = r + (width / 2);
        Shape((x, y) => MathF.Abs(Sdf.Circle(cx, cy, r)(x, y)) - (width / 2), color,
            cx - outer, cy - outer, cx + outer, cy + outer);
    }

    public void Rect(float x0, float y0, float x1, float y1, float radius, Color color) =>
        Shape(Sdf.Box(x0, y0, x1, y1, radius), color, x0, y0, x1, y1);

    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var half = width / 2;
        Shape(Sdf.Segment(x0, y0, x1, y1, half), color, MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half,
            MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half);
    }

    public void Polygon(Color color, params ReadOnlySpan<float> xy)
    {
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i + 1 < xy.Length; i += 2)
        {
            (x0, x1) = (MathF.Min(x0, xy[i]), MathF.Max(x1, xy[i]));
            (y0, y1) = (MathF.Min(y0, xy[i + 1]), MathF.Max(y1, xy[i + 1]));
        }
        Shape(Sdf.Polygon(xy.ToArray()), color, x0, y0, x1, y1);
    }

    private int Column(float at) => (int)MathF.Floor(Math.Clamp(at, -1f, 2f) * _size);

    private void Blend(int x, int y, Color color, float cover)
    {
        var index = (y * _size) + x;
        var under = _pixels[index];
        var a = color.A * cover;
        var outA = a + (under.A * (1 - a));
        if (outA <= 0)
            return;
        _pixels[index] = new Color(
            ((color.R * a) + (under.R * under.A * (1 - a))) / outA,
            ((color.G * a) + (under.G * under.A * (1 - a))) / outA,
            ((color.B * a) + (under.B * under.A * (1 - a))) / outA,
            outA);
    }
}
