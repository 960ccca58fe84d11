using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// The four attribute levels, bought with points.
public sealed partial class Account
{
    /// <summary>Health and Attack end with the price table, Defense and Speed at the settings' maximum.</summary>
    public bool IsMaxLevelAttribute(PlayerAttribute attribute)
    {
        var level = GetAttribute(attribute);
        return attribute is PlayerAttribute.Health or PlayerAttribute.Attack
            ? level >= GameData.AttributePriceData.Length
            : level >= GameData.Settings.AttributeMaxLevel;
    }

    /// <summary>
    /// Whether the points pay for the next level from <paramref name="level"/>; a level without a price row
    /// cannot be bought.
    /// </summary>
    public bool IsAvailablePriceNextAttribute(int level) =>
        PriceOfNextLevel(level) is { } price && PlayerInfo.Points >= price;

    public bool BuyAttribute(PlayerAttribute attribute)
    {
        if (IsMaxLevelAttribute(attribute))
            return false;
        var level = GetAttribute(attribute);
        if (PriceOfNextLevel(level) is not { } price)
            return false;
        if (PlayerInfo.Points < price)
        {
            OpenShop();
            return false;
        }
        RemovePoints(price);
        AddAttribute(attribute);
        GameContext.Instance.AnalyticService.EventCurrencySpent("soft", "buy_attribute", "none", price);
        return true;
    }

    /// <summary>One level more, free; 0 at the maximum, else the new level.</summary>
    public int AddAttribute(PlayerAttribute attribute)
    {
        // A level past the price table has no unit bonuses to read, so the table's end is a hard stop too.
        if (IsMaxLevelAttribute(attribute) || GetAttribute(attribute) >= GameData.AttributePriceData.Length)
            return 0;
        var level = GetAttribute(attribute) + 1;
        switch (attribute)
        {
            case PlayerAttribute.Health:
                PlayerInfo.Health = level;
                break;
            case PlayerAttribute.Defense:
                PlayerInfo.Defense = level;
                break;
            case PlayerAttribute.Attack:
                PlayerInfo.Attack = level;
                break;
            default:
                PlayerInfo.Speed = level;
                break;
        }
        PlayerNetDataService.SetNetDataInt(AttributeKey(attribute), level);
        PlayerUnitData.CalculateParameters(PlayerInfo);
        UpdatePlayerUnitDataAfterAbilityChanged();
        AttributeChanged?.Invoke(this, attribute, ChangedEventArgument<int>.New(level - 1, level));
        return level;
    }

    public int GetAttribute(PlayerAttribute attribute) => attribute switch
    {
        PlayerAttribute.Health => PlayerInfo.Health,
        PlayerAttribute.Defense => PlayerInfo.Defense,
        PlayerAttribute.Attack => PlayerInfo.Attack,
        _ => PlayerInfo.Speed,
    };

    private static PlayerNetData AttributeKey(PlayerAttribute attribute) => attribute switch
    {
        PlayerAttribute.Health => PlayerNetData.HealthAttribute,
        PlayerAttribute.Defense => PlayerNetData.DefenseAttribute,
        PlayerAttribute.Attack => PlayerNetData.AttackAttribute,
        _ => PlayerNetData.SpeedAttribute,
    };

    // Row i of the price table holds what going from level i to i + 1 costs.
    private static int? PriceOfNextLevel(int level)
    {
        var table = GameData.AttributePriceData;
        return level >= 0 && level < table.Length ? table[level].Price : null;
    }
}
