using Stage;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The icon reference and texts of every player ability, registered where the catalogue looks them up:
/// "VisualData/Abilities/" + group folder + "/" + name + "Ability".
/// </summary>
public static class AbilityVisuals
{
    /// <summary>Where an ability's icon template is registered, by the interface's icon builders.</summary>
    public const string IconFolder = "Prefabs/UI/Abilities/";

    private static readonly (string Name, AbilitiesGroup Group)[] PlayerAbilities =
    [
        ("Pounce", AbilitiesGroup.Basic), ("SavageBite", AbilitiesGroup.Basic), ("Bound", AbilitiesGroup.Basic),
        ("ClawSweep", AbilitiesGroup.Basic), ("Vigor", AbilitiesGroup.Auras), ("PackSpirit", AbilitiesGroup.Auras),
        ("Frenzy", AbilitiesGroup.Auras), ("Swiftness", AbilitiesGroup.Auras), ("Roar", AbilitiesGroup.Special),
        ("Quake", AbilitiesGroup.Special), ("Thornfield", AbilitiesGroup.Special),
        ("SpiritWisp", AbilitiesGroup.Special),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. PlayerAbilities.Select(ability => ability.Name)];

    public static void Register()
    {
        foreach (var (name, group) in PlayerAbilities)
        {
            var path = AbilityVisualData.GetPath(new PlayerAbilityData { Name = name, Group = group });
            Assets.Register(path, () => Build(name, path));
        }
    }

    /// <summary>The text key of an ability's name; its description's key adds "_description".</summary>
    public static string NameKey(string ability) => "id_ability_" + Snake(ability);

    private static AbilityVisualData Build(string name, string path) => new()
    {
        Name = name + "Ability",
        _assetPath = path,
        _iconPrefabUI = new AssetReference<SceneObject>("", "Assets/Resources/" + IconFolder + name + "Icon"),
        _nameLocId = NameKey(name),
        _descriptionLocId = NameKey(name) + "_description",
    };

    // "SavageBite" becomes "savage_bite", the style of the interface's text keys.
    private static string Snake(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) :
            char.ToLowerInvariant(c).ToString()));
}
