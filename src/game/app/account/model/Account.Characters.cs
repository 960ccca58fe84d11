/*
 * Decides which characters the player may play, and handles switching to one and buying one for
 * gems. Both ways of getting a character in play pass through ChangeCharacter, which applies the
 * availability rule before it sets the character and raises ChangedCharacter.
 */
using System;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Choosing and buying characters.
public sealed partial class Account
{
    public bool IsAvailableLevelRequirementCharacter(CharacterData data) => PlayerInfo.Level >= data.RequiredLevel;

    public bool IsAvailablePriceCharacter(CharacterData data) => PlayerInfo.Gems >= data.Price;

    /// <summary>Whether the player may play this character now.</summary>
    public bool IsCharacterAvailable(CharacterData data) => IsCharacterAvailable(data, PlayerInfo.Level);

    /// <summary>
    /// The sign of RequiredLevel picks the rule: negative needs VIP, positive needs the player
    /// level, and zero means bought, or free at price 0. With RequiredLevel 5 and Price 100, a
    /// level 7 player may play the character without buying it.
    /// </summary>
    private static bool IsCharacterAvailable(CharacterData data, int level) =>
        (data.RequiredLevel < 0 && PlayerNetDataService.IsVIPNow()) ||
        (data.RequiredLevel == 0 && data.Price > 0 && data.IsBought) ||
        (data.RequiredLevel > 0 && level >= data.RequiredLevel) ||
        (data.RequiredLevel == 0 && data.Price == 0);

    public void ChangeCharacter(CharacterData data)
    {
        if (data == PlayerCharacterData || !IsCharacterAvailable(data))
            return;
        var old = PlayerCharacterData;
        SetCurrentCharacter(data, sendNetData: true);
        ChangedCharacter?.Invoke(this, new HandledEventArgument<CharacterData, CharacterData>(old, data));
    }

    public bool BuyCharacter(CharacterData? data)
    {
        if (data is null || data.IsBought)
            return false;
        if (PlayerInfo.Gems < data.Price || PlayerInfo.Level < data.RequiredLevel)
        {
            OpenShop();
            return false;
        }
        SubtractGems(data.Price);
        // Must come before ChangeCharacter, which turns away a priced character with no level
        // requirement until IsBought is set.
        data.Buy();
        ChangeCharacter(data);
        GameContext.Instance.AnalyticService.EventCurrencySpent("hard", "buy_character", "none", data.Price);
        return true;
    }

    public void UnlockCharacter(CharacterData data)
    {
        var unlocked = PlayerInfo.UnlockedCharacters;
        if (unlocked is null)
        {
            PlayerInfo.UnlockedCharacters = [data.Name];
            return;
        }
        // A name already in the array is not added again, so repeated unlocks leave one entry.
        if (Array.IndexOf(unlocked, data.Name) < 0)
            PlayerInfo.UnlockedCharacters = [.. unlocked, data.Name];
    }
}
