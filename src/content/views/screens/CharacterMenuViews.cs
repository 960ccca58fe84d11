using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Every character's menu view, an image of its model at the view's root so that the carousel's tint and fades
/// act on it, and every character's round portrait.
/// </summary>
public static class CharacterMenuViews
{
    public const string Folder = "Prefabs/UI/Characters/";
    public const int PictureSize = 384;
    public const int PortraitSize = 160;

    public static Vector2 Size { get; } = new(360, 360);

    private static readonly Dictionary<string, Sprite> Portraits = [];

    /// <summary>The resource path of a character's menu view.</summary>
    public static string PathOf(string character) => Folder + character;

    /// <summary>Registers the menu view of every character a player can be.</summary>
    public static void Register()
    {
        foreach (var species in Characters.All)
        {
            var path = PathOf(species.Name);
            if (!Assets.Exists(path))
                Assets.Register(path, () => Build(species));
        }
    }

    public static SceneObject Build(Species species)
    {
        var root = RectTransform.Create(species.Name);
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = Size;
        var image = root.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(ModelPicture.Whole(species, PictureSize)) { Name = species.Name + " picture" };
        image.RaycastTarget = false;
        return root.SceneObject;
    }

    /// <summary>A character's portrait: its head and chest, drawn once.</summary>
    public static Sprite Portrait(Species species)
    {
        if (!Portraits.TryGetValue(species.Name, out var sprite))
        {
            sprite = new Sprite(ModelPicture.Portrait(species, PortraitSize)) { Name = species.Name + " portrait" };
            Portraits[species.Name] = sprite;
        }
        return sprite;
    }
}
