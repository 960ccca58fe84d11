/*
 * Declares what the account code exchanges with the interface, the abilities, the shop and the
 * network: popup arguments and results, ability and character records, level and price tables, and
 * the friends client. The records are mostly mutable properties that other code fills in. GameData
 * keeps the tables in static arrays that start empty, so they have to be assigned before any entry
 * is read by index. A popup is asked for by its type plus an untyped argument object, and friend
 * updates reach their listeners through an event raised by MasterSupportClient.
 */
using System;
using System.Collections.Generic;

namespace Tovik.UI
{
    public class GameController
    {
        public void EnterFriendRoom(string friendName, Action OnFailed) => throw new NotImplementedException();
        public void CommandEnterMainMenu(bool connectScreen, bool onConnectScreenShowReconnectPopup) =>
            throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public enum GraphicsQualityLevel
    {
        Low = 0,
    }

    public class QualityLevelLocalization
    {
    }

    /// <summary>
    /// The numbers are explicit and have gaps, and none is 0, so a default PopupType matches no
    /// named popup. Give a new popup an unused number; renumbering would change what an already
    /// stored value means.
    /// </summary>
    public enum PopupType
    {
        MessagePopup = 1,
        ShopPopup = 4,
        LoadingPopup = 7,
        AddFriendResultPopup = 9,
    }

    public class UiElement
    {
        public void Dispose() => throw new NotImplementedException();
    }

    public class UiSettings
    {
        public string IdFriendRequestSuccessfullySent = "";
        public string IdFriendRequestError = "";
        public string IdFriendRequestAlreadyFriend = "";
        public string IdPaymentSuccessHeader = "";
        public string IdPaymentSuccessMessage = "";
        public string IdPaymentErrorHeader = "";
        public string IdPaymentErrorMessage = "";
        public string IDPopupOopsHeader = "";
        public string IDDuplicateUsernameMessage = "";
        public string IDInvalidUsernameMessage = "";
        public string IDUnknownErrorMessage = "";
        public Stage.Interface.Sprite? paymentFailedIcon;
    }

    public class UiManager
    {
        public UiSettings Settings => throw new NotImplementedException();
        /// <summary>
        /// The argument is typed as object, so the compiler does not check that it suits the popup
        /// type; a mismatch can show up only at run time.
        /// </summary>
        public UiElement ShowPopup(PopupType type, object? args) => throw new NotImplementedException();
    }

    public class MessageDataArgs
    {
        public string Header = "";
        public string Message = "";
        public Stage.Interface.Sprite? icon;
        public bool hideCloseButton;
        /// <summary>
        /// Both callbacks are null unless set, so code that invokes them has to check first.
        /// </summary>
        public Action? onOkButtonClick;
        public Action? onCloseButtonClick;
    }

    public class AddFriendResultPopup
    {
        public enum ResultState
        {
            /// <summary>
            /// Success is 0, so a state that was never assigned reads as a success; set it
            /// explicitly on error paths.
            /// </summary>
            Success = 0,
            Error = 1,
        }
    }

    /// <summary>
    /// As a record it compares by value: two results with the same state, name and message are
    /// equal. The name and the message are both strings, so swapping them still compiles.
    /// </summary>
    public sealed record AddFriendResultPopupArgs(AddFriendResultPopup.ResultState State, string PlayerName,
        string Message);

    public class ShopItemDescription
    {
        public string productId = "";
        public bool isPoints;
        public int price;
        public int itemsCount;
    }

    public class FriendLine
    {
    }
}

namespace Tovik.Vardelin
{
    public enum AbilitiesGroup
    {
        Basic = 0,
        Auras = 1,
        Special = 2,
    }

    public class PlayerAbilityData
    {
        public string Name { get; set; } = "";
        /// <summary>
        /// Basic is 0 in the enum, so a new record belongs to that group until another is set.
        /// </summary>
        public AbilitiesGroup Group { get; set; }
        public int RequiredPlayerLevel { get; set; }
        public string RequiredAbility { get; set; } = "";
        public int MaxLevel => throw new NotImplementedException();
        public int UnlockPrice => throw new NotImplementedException();
        public int GetRequiredPrice(int abilityLevel) => throw new NotImplementedException();
    }

    public class AbilityInfo
    {
        /// <summary>
        /// Declaring this constructor removes the implicit parameterless one, so an info cannot be
        /// created without passing its ability data.
        /// </summary>
        public AbilityInfo(PlayerAbilityData data) => throw new NotImplementedException();
        public string Name { get; set; } = "";
        public int LevelIndex { get; set; }
        public bool IsSelected { get; set; }
        public bool IsActive { get; set; }
        public bool IsUnlocked { get; set; }
        public bool IsNew => throw new NotImplementedException();
        /// <summary>
        /// The result may be null, so check it before reading the group, the price or the required
        /// level.
        /// </summary>
        public PlayerAbilityData? GetData() => throw new NotImplementedException();
        public object? GetLevelData() => throw new NotImplementedException();
        public void MarkAsNew() => throw new NotImplementedException();
        public void Unlock() => throw new NotImplementedException();
        public void Select() => throw new NotImplementedException();
        public void Unselect() => throw new NotImplementedException();
        public bool UpgradeLevel() => throw new NotImplementedException();
    }

    public class CharacterVisualData
    {
    }

    public class CharacterData
    {
        public string Name { get; set; } = "";
        public int RequiredLevel { get; set; }
        /// <summary>
        /// Written only inside this class, unlike the name and the required level, so an object
        /// initializer elsewhere cannot set it.
        /// </summary>
        public int Price { get; private set; }
        public bool IsBought => throw new NotImplementedException();
        /// <summary>
        /// A negative RequiredLevel is a marker and not a level: -1 gives true, while 0 and 5 give
        /// false. Test this before comparing levels, because a player at level 1 already passes a
        /// plain check against -1.
        /// </summary>
        public bool IsVipRequired => RequiredLevel < 0;
        public void LoadData() => throw new NotImplementedException();
        public void Buy() => throw new NotImplementedException();
        public CharacterVisualData? GetVisualData() => throw new NotImplementedException();
    }

    public class HeroLevelData
    {
        public int ExperienceCap { get; set; }
        public int Gems { get; set; }
    }

    public class AttributePriceData
    {
        public int Price { get; set; }
    }

    public class MobData
    {
        public int Level { get; set; }
    }

    public class ArenaData
    {
        public int RequiredLevel { get; set; }
    }

    /// <summary>
    /// The tables are static and so shared by all callers, and each can be replaced as a whole.
    /// Before that a loop over one runs zero times, and reading entry 0 throws an
    /// IndexOutOfRangeException.
    /// </summary>
    public static class GameData
    {
        public static AttributePriceData[] AttributePriceData { get; set; } = [];
        public static HeroLevelData[] HeroLevelData { get; set; } = [];
        public static PlayerAbilityData[] PlayerAbilityData { get; set; } = [];
        public static CharacterData[] CharacterData { get; set; } = [];
        /// <summary>
        /// Created at once, so it is not null at the start, but its limits read 0 until they are
        /// filled: AttributeMaxLevel is then 0, and a check for a level below it fails for every
        /// level from 0 up.
        /// </summary>
        public static MainSettings Settings = new();

        public class MainSettings
        {
            public int RequiredLevelForPvp;
            public int AllowedExperienceLevelThresholdPvE;
            public int AttributeMaxLevel;
        }
    }

    public class Unit
    {
        /// <summary>
        /// Typed as object, so callers must cast it to the service they expect and allow for null.
        /// </summary>
        public object? NetworkService => throw new NotImplementedException();
        public void UpdateAbilities(PlayerUnitData data) => throw new NotImplementedException();
        public void UpdateAndSendAttributes(PlayerUnitData data) => throw new NotImplementedException();
    }

    public class PlayerNetworkService
    {
        public void SendPlayerInfo(PlayerInfo playerInfo) => throw new NotImplementedException();
    }

    /// <summary>
    /// The class passes itself as the type argument, which lets the generic base work with this
    /// concrete type.
    /// </summary>
    public class NetworkService : Vorn.MonoSingleton<NetworkService>
    {
        public Tovik.Core.Code.Quorel.MasterSupportClient QuorelSupportClient => throw new NotImplementedException();
        public bool IsFriendInRoom(string name) => throw new NotImplementedException();
        public void ReconnectToQuorelNetwork(Action onConnect, Action onFailure) => throw new NotImplementedException();
        public void DisconnectFromQuorelNetwork() => throw new NotImplementedException();
    }

    public class ChatService : Vorn.MonoSingleton<ChatService>
    {
        public void SendSystemMessage(string playerName, string type, string message) =>
            throw new NotImplementedException();
    }
}

namespace Tovik.Core.Code.Quorel
{
    public class MasterSupportClient
    {
        public event Action<MasterSupportClient, List<global::Quorel.FriendInfo>>? FriendsListUpdate;
        public List<global::Quorel.FriendInfo>? Friends => throw new NotImplementedException();
        /// <summary>
        /// Null until a caller assigns a list of names.
        /// </summary>
        public List<string>? FindFriendsList { get; set; }
        /// <summary>
        /// Raises the event on the caller's thread before returning, with this client and a new
        /// empty list. Subscribe before calling, or the update is missed; with no subscriber the
        /// call does nothing. An exception in a handler reaches the caller.
        /// </summary>
        public void StartFriendsUpdate() => FriendsListUpdate?.Invoke(this, []);
        public void StopFriendsUpdate() => throw new NotImplementedException();
    }
}

namespace Tovik
{
    public class ArenaController
    {
        public static ArenaController? Instance => throw new NotImplementedException();
        public static PlayerArenaController? PlayerArenaController => throw new NotImplementedException();
    }

    /// <summary>
    /// Each step from the arena to the player is nullable: check the PlayerArenaController, then
    /// its Player or its NetworkService.
    /// </summary>
    public class PlayerArenaController
    {
        public Tovik.Vardelin.Unit? Player => throw new NotImplementedException();
        public Tovik.Vardelin.PlayerNetworkService? NetworkService => throw new NotImplementedException();
    }
}
