/*
 * Registers asset factories for each playable character, mob and boss, then hands over to
 * ImpactVisuals for the impacts. RegisterUnit makes three entries per species: a battle template,
 * a menu template that is the bare animal, and a record that points at both by path. The player
 * flag picks the animator adapter and the prefix of the text ids.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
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
        // Only the text ids drop spaces; the asset paths keep the name as it is. A mob named "Cave
        // Bear" would get IDMobName_CaveBear but a battle path ending in "Cave Bear".
        var key = species.Name.Replace(" ", "", StringComparison.Ordinal);
        Assets.Register(records + species.Name, () => new CharacterVisualData
        {
            Name = species.Name,
            _assetPath = records + species.Name,
            _name_loc_id = (player ? "IDCharacterName_" : "IDMobName_") + key,
            _description = (player ? "IDCharacterDescription_" : "IDMobDescription_") + key,
            _characterPrefab = References.Prefab(battle),
            _characterPrefabForMenu = References.Prefab(menu),
        });
    }
}
