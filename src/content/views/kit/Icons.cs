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
        // The shapes are drawn in a square from -1 to 1, the painter's from 0 to 1: halving the distance keeps
        // the soft edge one pixel wide.
        var painter = new Painter(Size);
        painter.Shape((x, y) => shape(new Vector2((x * 2) - 1, (y * 2) - 1)) / 2, Color.White);
        var texture = painter.ToTexture();
        texture.Name = "Icon " + icon;
        texture.Repeat = false;
        return new Sprite(texture) { Name = icon.ToString() };
    }
}
