using Stage;
using Stage.Interface;
using Vardelin.Content.Animals;
using Vardelin.Content.Views.Screens;

namespace Vardelin.Content.Portraits;

/// <summary>
/// Every creature's avatar: the head and chest of its own model, drawn over a round backdrop of dusk sky, so the
/// header, the character screen and the name plates show the animal itself. Each is drawn once, on first use.
/// </summary>
public static class Portraits
{
    public const int Size = CharacterMenuViews.PortraitSize;

    private static readonly Color32 Low = new(58, 44, 40, 255);
    private static readonly Color32 High = new(120, 92, 66, 255);
    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite Of(Species species)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(species.Name, out var sprite))
            {
                sprite = new Sprite(Compose(ModelPicture.Portrait(species, Size))) { Name = species.Name + " avatar" };
                Made[species.Name] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>The animal over the backdrop; the corners outside the disc stay clear.</summary>
    private static Texture2D Compose(Texture2D animal)
    {
        var size = animal.Width;
        var pixels = animal.GetPixels32();
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            var t = y / (float)(size - 1);
            var back = Mix(Low, High, t);
            for (var x = 0; x < size; x++)
            {
                var i = (y * size) + x;
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                var disc = Math.Clamp(centre - distance, 0, 1);
                var front = pixels[i];
                var a = front.A / 255f;
                var r = (front.R * a) + (back.R * (1 - a));
                var g = (front.G * a) + (back.G * (1 - a));
                var b = (front.B * a) + (back.B * (1 - a));
                pixels[i] = new Color32((byte)r, (byte)g, (byte)b, (byte)(255 * disc));
            }
        }
        var texture = new Texture2D(size, size) { Repeat = false };
        texture.SetPixels32(pixels);
        return texture;
    }

    private static Color32 Mix(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), 255);
}
