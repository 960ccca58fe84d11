using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The drawn icons: each is a white shape with soft edges on a clear square, drawn once from distance functions
/// and tinted by the image that shows it. They are registered as sprites under "UI/Icons/".
/// </summary>
public static partial class Icons
{
    public const string Folder = "UI/Icons/";
    private const int Size = 96;

    public static string Path(Icon icon) => Folder + icon;

    public static void Register()
    {
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var drawn = icon;
            Assets.Register(Path(drawn), () => Draw(drawn));
        }
    }

    /// <summary>The icon's sprite; drawn on first use even when the table has not registered it.</summary>
    public static Sprite Sprite(Icon icon)
    {
        if (!Assets.Exists(Path(icon)))
            Register();
        return Assets.Load<Sprite>(Path(icon))!;
    }

    private static Sprite Draw(Icon icon)
    {
        var shape = Shape(icon);
        var texture = new Texture2D(Size, Size) { Name = "Icon " + icon, Repeat = false };
        var pixels = new Color32[Size * Size];
        // One pixel in shape units: the edge fades over it, so the icon stays smooth at any size it is shown.
        const float pixel = 2f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(((x + 0.5f) * pixel) - 1, ((y + 0.5f) * pixel) - 1);
                var coverage = Math.Clamp(0.5f - (shape(p) / pixel), 0, 1);
                pixels[(y * Size) + x] = new Color32(255, 255, 255, (byte)(coverage * 255));
            }
        }
        texture.SetPixels32(pixels);
        return new Sprite(texture, new Rect(0, 0, Size, Size)) { Name = icon.ToString() };
    }
}
