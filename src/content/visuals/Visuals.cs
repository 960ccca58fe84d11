using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vardelin.Content.Views.Screens;
using AnimalBuilder = Vardelin.Content.Animals.Animals;

namespace Vardelin.Content.Visuals;

/// <summary>
/// Registers the presentation of creatures: for every character and mob its record and its in-battle and menu
/// templates, and the presentation of the impacts that abilities apply.
/// </summary>
public static class Visuals
{
    public const string CharacterTemplates = "Prefabs/Characters/";
    public const string MobTemplates = "Prefabs/Mobs/";

    public static void Register()
    {
        foreach (var species in (Species[])[Characters.Default, .. Characters.All])
            RegisterUnit(species, VisualKeys.CharactersFolder, CharacterTemplates, player: true);
        foreach (var species in (Species[])[.. Mobs.All, .. Bosses.All])
            RegisterUnit(species, VisualKeys.MobsFolder, MobTemplates, player: false);
        ImpactVisuals.Register();
    }

    private static void RegisterUnit(Species species, string records, string templates, bool player)
    {
        var battle = templates + species.Name;
        var menu = templates + species.Name + "Menu";
        Assets.Register(battle, () => UnitVisuals.Battle(species, player));
        Assets.Register(menu, () => AnimalBuilder.Build(species));
        // The character screen's carousel shows a picture of the model, made by the menu views.
        if (player)
        {
            menu = CharacterMenuViews.PathOf(species.Name);
            if (!Assets.Exists(menu))
                Assets.Register(menu, () => CharacterMenuViews.Build(species));
        }
        var key = species.Name.Replace(" ", "", StringComparison.Ordinal);
        Assets.Register(records + species.Name, () => new CharacterVisualData
        {
            Name = species.Name,
            _assetPath = records + species.Name,
            _name_loc_id = (player ? "IDCharacterName_" : "IDMobName_") + key,
            _description = (player ? "IDCharacterDescription_" : "IDMobDescription_") + key,
            _characterPrefab = References.Prefab(battle),
            // A character's menu view is the picture of its model that the character screen tints and fades.
            _characterPrefabForMenu = player ? Views.Screens.ScreenViews.CharacterVisuals(species.Name).MenuView
                : References.Prefab(menu),
            _avatar = player ? Views.Screens.ScreenViews.CharacterVisuals(species.Name).Portrait
                : Portraits.Portraits.Of(species),
        });
    }
}
