using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>One entry of the player ability catalogue: its slot, unlock requirements and levels.</summary>
public partial class PlayerAbilityData : DataBase
{
    private AbilityVisualData? _visualData;

    public string Name { get; set; } = "";

    public AbilitiesGroup Group { get; set; }

    public int RequiredPlayerLevel { get; set; }

    /// <summary>The ability that must be unlocked first; empty for none.</summary>
    public string RequiredAbility { get; set; } = "";

    public AbilityDataLevel[] Levels { get; set; } = [];

    public int MaxLevel => Levels.Length;

    public int UnlockPrice => Levels[0].Price;

    /// <summary>Gems paid to reach the level, the index clamped into the levels there are.</summary>
    public int GetRequiredPrice(int abilityLevel) => Levels[Maths.Clamp(abilityLevel, 0, MaxLevel - 1)].Price;

    /// <summary>The icon and texts of the ability, loaded once and kept while the asset lives.</summary>
    public AbilityVisualData? GetAbilityVisualData()
    {
        if (!EngineObject.IsAlive(_visualData))
            _visualData = AbilityVisualData.GetVisualData(this);
        return _visualData;
    }
}
