using System;
using System.Collections.Generic;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// The change events the interface subscribes to; each handler gets the account first.
public sealed partial class Account
{
    public event Action<Account, ChangedEventArgument<bool>>? VipStatusChanged;

    /// <summary>Current and maximum health of the local player's unit.</summary>
    public event Action<Account, int, int>? HealthChanged;

    public event Action<Account, ChangedEventArgument<int>>? ExperienceChanged;

    public event Action<Account, ChangedEventArgument<int>>? GemsChanged;

    /// <summary>Old and new level (levels, not indices).</summary>
    public event Action<Account, ChangedEventArgument<int>>? LevelChanged;

    public event Action<Account, ChangedEventArgument<int>>? PointsChanged;

    /// <summary>The chosen ability, and the abilities whose look changed with it.</summary>
    public event Action<Account, HandledEventArgument<AbilityInfo, List<AbilityInfo>>>? SelectedAbility;

    /// <summary>The abilities marked new or deselected, and the unlocked ability.</summary>
    public event Action<Account, HandledEventArgument<List<AbilityInfo>, AbilityInfo>>? UnlockedAbility;

    /// <summary>The level index before the upgrade, and the ability.</summary>
    public event Action<Account, HandledEventArgument<int, AbilityInfo>>? UpgradedAbility;

    /// <summary>The old and the new character.</summary>
    public event Action<Account, HandledEventArgument<CharacterData, CharacterData>>? ChangedCharacter;

    public event Action<Account, PlayerAttribute, ChangedEventArgument<int>>? AttributeChanged;

    public event Action<Account, HandledEventArgument<FriendData?, FriendLine?>>? SelectedFriend;

    public event Action<Account, ChangedEventArgument<FriendData>>? CompleteLoadFriendData;

    public event Action<Account, ChangedEventArgument<Dictionary<FriendsGroup, List<FriendData>>>>?
        CompleteLoadFriends;

    public event Action<UserSocialNetInfo>? UserSocialNetInfoUpdate;

    /// <summary>The four attributes bought with points.</summary>
    public enum PlayerAttribute
    {
        Health = 0,
        Defense = 1,
        Attack = 2,
        Speed = 3,
    }

    public void UpdateHealth(int current, int maximum) => HealthChanged?.Invoke(this, current, maximum);
}
