/*
 * Decides which abilities the player may use, and carries out selecting, unlocking and upgrading
 * them. An ability has an unlocked flag and a LevelIndex, where -1 means never levelled; a first
 * unlock therefore runs on into UpgradeAbility to reach index 0. Changes go to PlayerInfo first,
 * then to the live battle unit, the stored net data and the events the interface listens to. An
 * ability that cannot be used yet is held in _currentPreviewSelected instead of a slot.
 */
using System.Collections.Generic;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Choosing abilities for the three slots, and unlocking and upgrading them for gems.
public sealed partial class Account
{
    private const string NotEnoughMoney = "НЕДОСТАТОЧНО ДЕНЕГ!";

    /// <summary>
    /// An ability levelled above index 0 stays available whatever its requirements say; the others
    /// must meet the player level and the chain of required abilities.
    /// </summary>
    public bool IsAbilityAvailable(AbilityInfo info) => info.LevelIndex > 0 ||
        (IsAvailableLevelRequirementAbility(info) && IsAvailablePreviousAbility(info));

    /// <summary>
    /// An ability without data has no level requirement to fail, whereas the two price checks below
    /// answer false for it.
    /// </summary>
    public bool IsAvailableLevelRequirementAbility(AbilityInfo info) =>
        info.GetData() is not { } data || PlayerInfo.Level >= data.RequiredPlayerLevel;

    /// <summary>Whether the ability this one needs is unlocked and available itself, along the whole chain.</summary>
    public bool IsAvailablePreviousAbility(AbilityInfo info)
    {
        // A chain that loops back on itself can never be satisfied; the depth bound keeps it from recursing forever.
        var current = info;
        // Suppose A needs B, and B needs nothing. Round 0 finds B unlocked at index 0 with its
        // player level met, so B becomes current; round 1 finds no requirement and returns true.
        // Had B been locked, round 0 would have returned false.
        for (var depth = 0; depth <= PlayerInfo.Abilities.Count; depth++)
        {
            var required = current.GetData()?.RequiredAbility;
            if (string.IsNullOrEmpty(required))
                return true;
            var previous = PlayerInfo.GetAbilityInfo(required);
            if (previous is null || !previous.IsUnlocked)
                return false;
            if (previous.LevelIndex <= 0 && !IsAvailableLevelRequirementAbility(previous))
                return false;
            // Mirrors IsAbilityAvailable: a required ability above index 0 is available by itself,
            // so the rest of the chain need not be checked.
            if (previous.LevelIndex > 0)
                return true;
            current = previous;
        }
        return false;
    }

    public bool IsAvailableUnlockPriceAbility(AbilityInfo info) =>
        info.GetData() is { } data && PlayerInfo.Gems >= data.UnlockPrice;

    /// <summary>
    /// Prices are looked up by the index being bought, so an ability at index 2 is compared with
    /// the price for index 3.
    /// </summary>
    public bool IsAvailableUpgradePriceAbility(AbilityInfo info) =>
        info.GetData() is { } data && PlayerInfo.Gems >= data.GetRequiredPrice(info.LevelIndex + 1);

    /// <summary>Puts an unlocked ability in its slot, or shows a locked one as a preview.</summary>
    public void SelectAbility(AbilityInfo info)
    {
        var group = info.GetData()?.Group ?? AbilitiesGroup.Basic;
        // Read before the slot changes, since afterwards the slot would return the new ability and
        // the old one could not be unselected or redrawn.
        var current = PlayerInfo.GetCurrentAbility(group);
        var changed = new List<AbilityInfo>();
        if (_currentPreviewSelected is { IsActive: false } preview)
            preview.Unselect();
        if (IsAbilityAvailable(info) && info.IsUnlocked)
        {
            // An empty slot simply takes the chosen ability.
            if (current is null || current.Name != info.Name)
            {
                PlayerInfo.ChangeCurrentAbility(info);
                current?.Unselect();
                info.Select();
                SaveAbilityOnSlot(info);
                // Null skips the slot check, so a unit in battle is refreshed for the slot change
                // itself.
                UpdateRuntimePlayerAfterAbilityChanged(null);
            }
            AddIfAny(changed, _currentPreviewSelected);
            AddIfAny(changed, current);
        }
        else
        {
            info.Select();
            // The earlier preview must join the redraw list before the field is overwritten on the
            // next step.
            AddIfAny(changed, _currentPreviewSelected);
            _currentPreviewSelected = info;
        }
        SelectedAbility?.Invoke(this, new HandledEventArgument<AbilityInfo, List<AbilityInfo>>(info, changed));
    }

    /// <summary>Unlocks an ability for its unlock price; a never-levelled one also takes its slot.</summary>
    public bool UnlockAbility(AbilityInfo info)
    {
        if (info.GetData() is not { } data || info.IsUnlocked)
            return false;
        if (PlayerInfo.Gems < data.UnlockPrice)
        {
            OpenShop();
            LogUtil.LogPrefix(LogPrefix, NotEnoughMoney);
            return false;
        }
        // Unlocking comes before the loop because IsAbilityAvailable on the dependent abilities
        // looks at this one's unlocked flag.
        info.Unlock();
        var list = new List<AbilityInfo>();
        foreach (var other in PlayerInfo.Abilities)
        {
            if (other.GetData()?.RequiredAbility != info.Name)
                continue;
            list.Add(other);
            if (IsAbilityAvailable(other))
                other.MarkAsNew();
        }
        SaveAbilityUnlock(info);
        if (info.LevelIndex == -1)
        {
            var previous = PlayerInfo.GetCurrentAbility(data.Group);
            // The slot is filled before UpgradeAbility runs, because the battle unit is refreshed
            // there only for an ability that sits in a slot.
            PlayerInfo.ChangeCurrentAbility(info);
            SaveAbilityOnSlot(info);
            if (previous is not null && previous.Name != info.Name)
            {
                previous.Unselect();
                list.Add(previous);
            }
            UpgradeAbility(info, isUnlock: true);
        }
        UnlockedAbility?.Invoke(this, new HandledEventArgument<List<AbilityInfo>, AbilityInfo>(list, info));
        return true;
    }

    public bool UpgradeAbility(AbilityInfo info, bool isUnlock)
    {
        // MaxLevel is a count and LevelIndex starts at 0: with MaxLevel 5, index 3 may still rise
        // to 4, but at index 4 the sum is 5 and the upgrade is refused.
        if (info.GetData() is not { } data || info.LevelIndex + 1 == data.MaxLevel)
            return false;
        var amount = data.GetRequiredPrice(info.LevelIndex + 1);
        if (PlayerInfo.Gems < amount)
        {
            OpenShop();
            LogUtil.LogPrefix(LogPrefix, NotEnoughMoney);
            return false;
        }
        SubtractGems(amount);
        var old = info.LevelIndex;
        // Raised before the unit refresh, the event and the save, all of which need the new level;
        // old keeps the previous index for listeners.
        info.LevelIndex++;
        UpdateRuntimePlayerAfterAbilityChanged(info);
        UpgradedAbility?.Invoke(this, new HandledEventArgument<int, AbilityInfo>(old, info));
        SaveAbilityLevel(info);
        GameContext.Instance.AnalyticService.EventCurrencySpent("hard",
            isUnlock ? "unlock_ability" : "upgrade_ability", "none", amount);
        return true;
    }

    /// <summary>After a level change: locked abilities whose requirements now hold get the "new" badge.</summary>
    public void UpdateStateAllAbilities()
    {
        foreach (var ability in PlayerInfo.Abilities)
        {
            if (ability.IsUnlocked)
                continue;
            var required = ability.GetData()?.RequiredAbility;
            // Stays true when no ability is required. A required ability that is still locked
            // turns it false, and IsAbilityAvailable then checks level and chain.
            var requirementsMet = true;
            if (!string.IsNullOrEmpty(required))
            {
                foreach (var other in PlayerInfo.Abilities)
                {
                    if (other.Name == required && !other.IsUnlocked)
                        requirementsMet = false;
                }
            }
            if (requirementsMet && IsAbilityAvailable(ability))
                ability.MarkAsNew();
        }
    }

    /// <summary>Gives the live player unit of a battle its new abilities, when the change concerns its slots.</summary>
    public void UpdateRuntimePlayerAfterAbilityChanged(AbilityInfo? info)
    {
        // Outside a battle there is no unit, and the method ends before PlayerUnitData is
        // refreshed.
        if (ArenaController.PlayerArenaController?.Player is not { } unit)
            return;
        if (info is not null && !IsInSlot(info.Name))
            return;
        PlayerUnitData.RefreshAbilities(PlayerInfo);
        unit.UpdateAbilities(PlayerUnitData);
    }

    /// <summary>
    /// AddAttribute calls this after recalculating PlayerUnitData, so that a unit in battle gets
    /// the new attributes at once.
    /// </summary>
    public void UpdatePlayerUnitDataAfterAbilityChanged()
    {
        if (ArenaController.PlayerArenaController?.Player is { } unit)
            unit.UpdateAndSendAttributes(PlayerUnitData);
    }

    public void SaveAbilityOnSlot(AbilityInfo info)
    {
        // Basic abilities, and those without data, fall to the first key, in line with the Basic
        // fallback in SelectAbility.
        var key = info.GetData()?.Group switch
        {
            AbilitiesGroup.Auras => PlayerNetData.Ability1,
            AbilitiesGroup.Special => PlayerNetData.Ability2,
            _ => PlayerNetData.Ability0,
        };
        PlayerNetDataService.SetNetDataString(key, info.Name);
    }

    /// <summary>
    /// The ability's name is part of the key, so each ability has its own entry: one named Burn is
    /// stored under "AbilityLevelBurn".
    /// </summary>
    public void SaveAbilityLevel(AbilityInfo info) =>
        PlayerNetDataService.SetNetDataInt(nameof(PlayerNetData.AbilityLevel) + info.Name, info.LevelIndex);

    public void SaveAbilityUnlock(AbilityInfo info) =>
        PlayerNetDataService.SetNetDataInt(nameof(PlayerNetData.AbilityUnlock) + info.Name, info.IsUnlocked ? 1 : 0);

    // The interface redraws the abilities in the list; an empty place has nothing to redraw.
    private static void AddIfAny(List<AbilityInfo> list, AbilityInfo? info)
    {
        if (info is not null)
            list.Add(info);
    }

    private bool IsInSlot(string name)
    {
        foreach (var slot in PlayerInfo.AbilitySlots)
        {
            if (slot is not null && slot.Name == name)
                return true;
        }
        return false;
    }
}
