using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The icon of every player ability, as the interface shows it on the battle screen's slots and in the skills
/// screen: a drawn picture in white, which the slot tints with its group's colour.
/// </summary>
public static class AbilityIcons
{
    public const string Folder = "Prefabs/UI/Abilities/";

    private static readonly (string Ability, Icon Icon)[] Pictures =
    [
        ("Pounce", Icon.Pounce), ("SavageBite", Icon.Fangs), ("Bound", Icon.Bound), ("ClawSweep", Icon.Claw),
        ("Vigor", Icon.Heart), ("PackSpirit", Icon.Pack), ("Frenzy", Icon.Flame), ("Swiftness", Icon.Speed),
        ("Roar", Icon.Roar), ("Quake", Icon.Quake), ("Thornfield", Icon.Thorns), ("SpiritWisp", Icon.Wisp),
    ];

    /// <summary>The resource path of an ability's icon view.</summary>
    public static string Path(string ability) => Folder + ability + "Icon";

    public static IReadOnlyList<string> Abilities { get; } = [.. Pictures.Select(picture => picture.Ability)];

    /// <summary>Registers the icons once; both the battle screen's views and the menu's ask for them.</summary>
    public static void Register()
    {
        foreach (var (ability, icon) in Pictures)
        {
            if (!Assets.Exists(Path(ability)))
                Assets.Register(Path(ability), () => Build(ability, icon));
        }
    }

    /// <summary>The drawn picture of an ability, for views that show it as an image.</summary>
    public static Icon IconOf(string ability) => Array.Find(Pictures, picture => picture.Ability == ability).Icon;

    private static SceneObject Build(string ability, Icon icon)
    {
        var box = RectTransform.Create(ability + "Icon");
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(56, 56);
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = Icons.Sprite(icon);
        image.RaycastTarget = false;
        return box.SceneObject;
    }
}
