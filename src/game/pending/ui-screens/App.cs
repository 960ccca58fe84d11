/*
 * Declares the account, social, storage and navigation surface that UI screens work against.
 * GameContext is the entry point, through which a screen reaches the Account, the UiManager, the
 * IStorageService and the GameController. Requests go in as method calls, and outcomes come back
 * as a bool return, through callbacks handed in with the call, or through events on Account.
 * PlayerInfo and FriendData are plain mutable holders, so writing their fields raises no event.
 */
using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Core.Storage;
using Tovik.UI;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;
using Vorn;

#pragma warning disable CA1822, CS0067, CS0649, SA1402, SA1649, SA1401, SA1600, SA1403

namespace Tovik.Core.Storage
{
    /// <summary>
    /// A typed key-value store. The typed reads take no default value, so a caller that must tell a
    /// missing key from a stored 0 or false has to ask Exists first.
    /// </summary>
    public interface IStorageService
    {
        bool Exists(string key);

        int GetInt(string key);

        void SetInt(string key, int value);

        bool GetBool(string key);

        void SetBool(string key, bool value);

        void Set(string key, string value);

        /// <summary>
        /// Separate from the setters and takes no key, so it applies to the store as a whole; a
        /// caller can make several Set calls and follow them with one Save.
        /// </summary>
        void Save();
    }
}

namespace Tovik.UI
{
    /// <summary>
    /// Commands return nothing. Their outcome can reach the caller through the callbacks, and those
    /// are nullable, so a caller may leave them out.
    /// </summary>
    public sealed class GameController
    {
        public void CommandConnect(bool useFacebook, Action? onSuccess, Action? onFailed) =>
            throw new NotImplementedException();

        /// <summary>
        /// Takes a failure callback but no success callback, so a caller cannot learn of a
        /// successful entry from this signature.
        /// </summary>
        public void CommandEnterArea(ArenaData arena, string friendName, bool isPvP, Action? onFailed) =>
            throw new NotImplementedException();

        public void CommandEnterRandomArea(bool pvpMode, Action? onFailed) => throw new NotImplementedException();
    }
}

namespace Tovik.UI.Screens.InGame
{
    /// <summary>
    /// The label and input field start null and are internal, so code in the same assembly or the
    /// engine has to fill them before they are used.
    /// </summary>
    public sealed class PrivateChatController : Behaviour
    {
        internal Stage.Interface.Label? chatText;
        internal Stage.Interface.InputField? inputField;

        public void Init() => throw new NotImplementedException();

        public void Unsubscribe() => throw new NotImplementedException();
    }
}

namespace Tovik.Core
{
    public enum GraphicsQualityLevel { Low, Medium, High }

    /// <summary>
    /// Mixes static and instance access: PlayerAccount is read from the type itself, while Account,
    /// UiManager, StorageService and GameController need Instance first.
    /// </summary>
    public sealed class GameContext
    {
        public static GameContext Instance => throw new NotImplementedException();

        public static Account PlayerAccount => throw new NotImplementedException();

        public Account Account => throw new NotImplementedException();

        public UiManager UiManager => throw new NotImplementedException();

        public IStorageService StorageService => throw new NotImplementedException();

        public GameController GameController => throw new NotImplementedException();

        public bool AutoConnect = true;
        /// <summary>
        /// Null until an arena is assigned. lastIsPvpMode starts false, so false alone does not
        /// show that a non-PvP game was chosen; check this field as well.
        /// </summary>
        public ArenaData? lastAreanaData;
        public bool lastIsPvpMode;

        /// <summary>
        /// Can be raised only from inside GameContext. Subscribers must remove the same handler
        /// they added: AdvertCard adds one when it draws a card and removes it when the card goes,
        /// which keeps a single handler attached across repeated cards.
        /// </summary>
        public event Action? OnBackButtonClick;
    }

    /// <summary>
    /// Key type for the friend dictionaries on Account. None is 0, so it is also the value of an
    /// unset variable.
    /// </summary>
    public enum FriendsGroup { None, Pending, Online, Offline }

    public sealed class FriendData
    {
        /// <summary>
        /// Name and FriendSembrixId start empty while Level and Room start null, so test the first
        /// two for emptiness and the last two for null.
        /// </summary>
        public string Name = "";
        public string FriendSembrixId = "";
        public string? Level;
        public string? Room;
        /// <summary>
        /// Four independent flags: nothing in the type stops contradictory combinations, so whoever
        /// writes one has to keep the others consistent.
        /// </summary>
        public bool IsOnline, InGame, IsPendingRequest, IsConfirmingRequest;

        public void LoadFriendData() => throw new NotImplementedException();
    }

    /// <summary>
    /// Holds the player's state and the actions that change it. Most events pass the Account as
    /// their first argument, so one handler can read the state behind the change without looking
    /// the account up again.
    /// </summary>
    public sealed class Account
    {
        public enum PlayerAttribute { Health, Defense, Attack, Speed }

        public event Action<Account, ChangedEventArgument<int>>? LevelChanged, ExperienceChanged, PointsChanged, GemsChanged;
        public event Action<Account, ChangedEventArgument<bool>>? VipStatusChanged;
        /// <summary>
        /// Passes two plain ints instead of the ChangedEventArgument used by the neighbouring
        /// events, so a handler cannot be shared with them.
        /// </summary>
        public event Action<Account, int, int>? HealthChanged;
        /// <summary>
        /// One event covers all four attributes, so a handler has to check the second argument
        /// before using the change.
        /// </summary>
        public event Action<Account, PlayerAttribute, ChangedEventArgument<int>>? AttributeChanged;
        public event Action<Account, HandledEventArgument<CharacterData, CharacterData>>? ChangedCharacter;
        public event Action<Account, HandledEventArgument<AbilityInfo, List<AbilityInfo>>>? SelectedAbility;
        /// <summary>
        /// The type arguments are in the opposite order to SelectedAbility: the list comes first
        /// here and the single ability second. A handler written for one event does not fit the
        /// other.
        /// </summary>
        public event Action<Account, HandledEventArgument<List<AbilityInfo>, AbilityInfo>>? UnlockedAbility;
        public event Action<Account, HandledEventArgument<int, AbilityInfo>>? UpgradedAbility;
        public event Action<Account, HandledEventArgument<FriendData, FriendLine>>? SelectedFriend;
        public event Action<Account, ChangedEventArgument<FriendData>>? CompleteLoadFriendData;
        public event Action<Account, ChangedEventArgument<Dictionary<FriendsGroup, List<FriendData>>>>? CompleteLoadFriends;
        /// <summary>
        /// The one event here without the Account argument. UserSocialNetInfo is a struct, so each
        /// handler gets its own copy, and changing that copy does not affect the account.
        /// </summary>
        public event Action<UserSocialNetInfo>? UserSocialNetInfoUpdate;

        public PlayerInfo PlayerInfo => throw new NotImplementedException();

        /// <summary>
        /// Starts as AuthMode.None, the zero value, until something assigns it.
        /// </summary>
        public AuthMode AuthMode { get; set; }

        /// <summary>
        /// A nullable struct: test it for null before reading Name or Icon.
        /// </summary>
        public UserSocialNetInfo? UserSocialNetInfo => throw new NotImplementedException();

        public RangeInt LevelExperienceRange => throw new NotImplementedException();

        public PlayerUnitData PlayerUnitData => throw new NotImplementedException();

        public CharacterVisualData PlayerCharacterVisualData => throw new NotImplementedException();

        public VipController VipController => throw new NotImplementedException();

        /// <summary>
        /// A plain dictionary, so indexing a group that has no entry throws KeyNotFoundException.
        /// Use TryGetValue where a group may be absent.
        /// </summary>
        public Dictionary<FriendsGroup, List<FriendData>> LoadedFriends => throw new NotImplementedException();

        public void LoadUserSocialNetInfo() => throw new NotImplementedException();

        public bool IsPVPAvailable() => throw new NotImplementedException();

        public bool IsArenaAvailable(ArenaData arena) => throw new NotImplementedException();

        /// <summary>
        /// The callbacks differ in shape: success passes one string, failure passes two.
        /// </summary>
        public void AddFriend(string friendName, Action<string>? onSuccess, Action<string, string>? onError) =>
            throw new NotImplementedException();

        public void BuyItem(ShopItemDescription item) => throw new NotImplementedException();

        public void BuyVipStatus(string productId, int price, Action? onSuccess, Action? onError) =>
            throw new NotImplementedException();

        public QualityLevelLocalization GetCurrentSettings() => throw new NotImplementedException();

        public void ChangeQualitySettings(int level) => throw new NotImplementedException();

        /// <summary>
        /// Both callbacks are declared non-null here, unlike those of AddFriend, so a caller must
        /// supply a handler for failure as well as success.
        /// </summary>
        public void UpdatePlayerName(string newName, Action<string> onSuccess, Action<string, int, string> onError) =>
            throw new NotImplementedException();

        public void ChangeCharacter(CharacterData data) => throw new NotImplementedException();

        /// <summary>
        /// Reports its outcome at once as a bool, whereas ChangeCharacter returns nothing. A caller
        /// that buys and then switches should check this result in between.
        /// </summary>
        public bool BuyCharacter(CharacterData data) => throw new NotImplementedException();

        public bool IsAvailableLevelRequirementCharacter(CharacterData data) => throw new NotImplementedException();

        public void SelectAbility(AbilityInfo info) => throw new NotImplementedException();

        public bool UnlockAbility(AbilityInfo info) => throw new NotImplementedException();

        public bool UpgradeAbility(AbilityInfo info, bool isUnlock) => throw new NotImplementedException();

        public bool IsAbilityAvailable(AbilityInfo info) => throw new NotImplementedException();

        public bool IsAvailableLevelRequirementAbility(AbilityInfo info) => throw new NotImplementedException();

        public bool IsAvailablePreviousAbility(AbilityInfo info) => throw new NotImplementedException();

        public bool BuyAttribute(PlayerAttribute attribute) => throw new NotImplementedException();

        public bool IsMaxLevelAttribute(PlayerAttribute attribute) => throw new NotImplementedException();

        /// <summary>
        /// Takes a level and no attribute, so the caller has to look up the level of the attribute
        /// it means and pass that.
        /// </summary>
        public bool IsAvailablePriceNextAttribute(int level) => throw new NotImplementedException();

        public void StartFriendsUpdate() => throw new NotImplementedException();

        /// <summary>
        /// Neither this nor StartFriendsUpdate uses a handle, so a caller cannot stop only the
        /// updates it started itself; two screens using them share the effect.
        /// </summary>
        public void StopFriendsUpdate() => throw new NotImplementedException();

        /// <summary>
        /// Both arguments are nullable, so the signature also allows a call with no line and no
        /// friend.
        /// </summary>
        public void SelectFriend(FriendLine? line, FriendData? friend) => throw new NotImplementedException();

        /// <summary>
        /// The callbacks carry no arguments. A caller with several requests running must capture
        /// the name in its lambda to know which one finished.
        /// </summary>
        public void AcceptFriendRequest(string name, Action? onSuccess, Action? onError) =>
            throw new NotImplementedException();

        public void DeclineFriendRequest(string name, Action? onSuccess, Action? onError) =>
            throw new NotImplementedException();

        /// <summary>
        /// Returns nothing despite its name. Friend lists are exposed through LoadedFriends and the
        /// CompleteLoadFriends event.
        /// </summary>
        public void GetSortingFriends() => throw new NotImplementedException();

        public bool IsFriendInGame(string name) => throw new NotImplementedException();

        public void EnterInFriendGame(string name, Action? onFailed) => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public enum AuthMode { None, Guest, Google, Facebook }

    /// <summary>
    /// Has no None member, so an unset Region reads as EU, which is 0. NetworkService passes
    /// regions as int, so converting needs a cast, for example ASIA gives 2.
    /// </summary>
    public enum Region { EU, USA, ASIA }

    public struct UserSocialNetInfo
    {
        /// <summary>
        /// Declared non-null, yet a default struct leaves it null, because a struct's fields are
        /// zeroed without running any initialiser.
        /// </summary>
        public string Name;
        public Sprite? Icon;
    }

    public sealed class VipController
    {
        public event Action<double>? TickTimeLeft;
    }

    public sealed class PlayerInfo
    {
        public string Name = "", CharacterName = "";
        /// <summary>
        /// Whole numbers that start at 0, while PlayerUnitData holds its combat values as floats.
        /// </summary>
        public int Level, Experience, HuntedAnimals, KilledEnemies, Gems, Points, Health, Defense, Attack, Speed;

        /// <summary>
        /// May return null for a group, so callers need a branch for a group with no current
        /// ability.
        /// </summary>
        public AbilityInfo? GetCurrentAbility(AbilitiesGroup group) => throw new NotImplementedException();

        public AbilityInfo? GetAbilityInfo(string name) => throw new NotImplementedException();
    }

    public sealed class PlayerUnitData
    {
        public float Health, Speed, AttackDamage, AttackSpeed, Defense, CriticalChance;
    }

    public static class PlayerNetDataService
    {
        public static bool IsVIPNow() => throw new NotImplementedException();

        public static void SaveNetData() => throw new NotImplementedException();
    }

    public sealed class SembrixFacebookAuth
    {
        public static SembrixFacebookAuth Instance => throw new NotImplementedException();

        public void LinkFacebook(Action? onSuccess, Action? onFail) => throw new NotImplementedException();

        /// <summary>
        /// Has one non-null callback and no failure path, unlike linking and unlinking, which take
        /// a nullable handler for each outcome.
        /// </summary>
        public void LogOut(Action callback) => throw new NotImplementedException();

        public void UnlinkFacebook(Action? onSuccess, Action? onFail) => throw new NotImplementedException();
    }
}
