using Stage;
using Stage.Interface;
using Vardelin.Content.Abilities;
using Vardelin.Content.Views.Screens;

namespace Vardelin.Content.Portraits;

/// <summary>
/// The player abilities' icons: a white drawn sign on a clear square, which the ability's button and the skills
/// screen tint in the colour of its group. Each is a template over the whole of its slot, registered where the
/// ability's visual data points: <see cref="AbilityVisuals.IconFolder"/> + name + "Icon".
/// </summary>
public static partial class AbilityIcons
{
    private const int Size = 128;
    private static readonly Color Ink = Color.White;

    public static string PathOf(string ability) => AbilityVisuals.IconFolder + ability + "Icon";

    public static void Register()
    {
        foreach (var name in AbilityVisuals.Names)
        {
            var ability = name;
            Assets.Register(PathOf(ability), () => Template(ability));
        }
    }

    /// <summary>The drawn sign of an ability; an unknown name gets the paw.</summary>
    public static Sprite Sprite(string ability)
    {
        var sprite = Painter.Sprite(Size, Paint(ability));
        sprite.Name = "Icon " + ability;
        return sprite;
    }

    private static SceneObject Template(string ability)
    {
        var box = RectTransform.Create(ability + "Icon");
        box.Stretch();
        box.OffsetMin = new Vector2(8, 8);
        box.OffsetMax = new Vector2(-8, -8);
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite(ability);
        image.Color = Ink;
        return box.SceneObject;
    }
}
