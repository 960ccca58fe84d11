using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The icon, name and description of a player ability, found by its group and name.</summary>
public class AbilityVisualData : ScriptableObjectLocationAwared
{
    [Authored] internal AssetReference<SceneObject> _iconPrefabUI = new();
    [Authored] internal string _nameLocId = "";
    [Authored] internal string _descriptionLocId = "";

    public AssetReference<SceneObject> IconPrefabUI => _iconPrefabUI;

    public string NameLocId => _nameLocId;

    public string DescriptionLocId => _descriptionLocId;

    /// <summary>The resource path of a player ability's visual data.</summary>
    public static string GetPath(PlayerAbilityData data) =>
        "VisualData/Abilities/" + GroupFolder(data.Group) + "/" + data.Name + "Ability";

    public static AbilityVisualData? GetVisualData(PlayerAbilityData data) =>
        Assets.Load<AbilityVisualData>(GetPath(data));

    private static string GroupFolder(AbilitiesGroup group) => group switch
    {
        AbilitiesGroup.Basic => "Basics",
        AbilitiesGroup.Auras => "Auras",
        AbilitiesGroup.Special => "Specials",
        _ => "",
    };
}
