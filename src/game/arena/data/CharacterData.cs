using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>A playable character of "Data/CharacterData"; whether it is bought lives in the backend player data.</summary>
public class CharacterData : DataBase
{
    private const string DefaultVisual = "VisualData/Characters/Default";

    private bool _isBought;

    /// <summary>Also the name of its visual asset.</summary>
    public string Name { get; set; } = "";

    /// <summary>Player level needed to buy it; a negative value means it needs VIP instead.</summary>
    public int RequiredLevel { get; set; }

    /// <summary>Price in gems.</summary>
    public int Price { get; private set; }

    public bool IsVipRequired => RequiredLevel < 0;

    public bool IsBought => _isBought;

    private string UnlockKey => "CharacterUnlock" + Name;

    public void LoadData() => _isBought = PlayerNetDataService.GetNetDataInt(UnlockKey, 0) == 1;

    /// <summary>Marks it bought and stores that; the account takes the gems.</summary>
    public void Buy()
    {
        if (_isBought)
            return;
        _isBought = true;
        PlayerNetDataService.SetNetDataInt(UnlockKey, 1);
    }

    public CharacterVisualData? GetVisualData() => GetVisualData(this);

    /// <summary>The character's visual asset, else the default one.</summary>
    public static CharacterVisualData? GetVisualData(CharacterData data) =>
        Stage.Assets.Load<CharacterVisualData>("VisualData/Characters/" + data.Name) ??
        Stage.Assets.Load<CharacterVisualData>(DefaultVisual);
}
