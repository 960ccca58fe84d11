using Stage;
using Stage.Interface;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>The presentation of a character or mob: names, portrait, and the in-battle and menu models.</summary>
public class CharacterVisualData : ScriptableObjectLocationAwared
{
    [Authored]
    internal string _name = "";

    [Authored]
    internal string _name_loc_id = "";

    [Authored]
    internal string _description = "";

    [Authored]
    internal Sprite? _avatar;

    [Authored]
    internal GameObjectReference? _characterPrefab;

    [Authored]
    internal GameObjectReference? _characterPrefabForMenu;

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string NameLocalizationId => _name_loc_id;

    public string Description => _description;

    public Sprite? Avatar => _avatar;

    /// <summary>The in-battle model. Its first letter is the Cyrillic capital Es.</summary>
    public GameObjectReference? СharacterPrefab => _characterPrefab;

    /// <summary>The model shown in menus. Its first letter is the Cyrillic capital Es.</summary>
    public GameObjectReference? СharacterPrefabForMenu => _characterPrefabForMenu;
}
