using System.Collections.Generic;
using Sembrix;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;
using Vorn;
using Vorn.Velto.Settings;

namespace Tovik.Core;

/// <summary>
/// The signed-in player's account for the whole run: the profile and what is derived from it, currencies,
/// abilities, attributes, characters, VIP, friends and private messages, with change events for the interface.
/// It changes its own state first and never waits for the backend.
/// </summary>
public sealed partial class Account : AccountBase
{
    /// <summary>Private messages kept per friend.</summary>
    public const int SHOW_CHAT_LINES = 10;

    /// <summary>Seconds between friend-list refreshes.</summary>
    public const float TimeUpdateInSeconds = 10.0f;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("Account");

    private readonly AccountProperty<string?> _gameLanguage;
    private readonly AccountProperty<string?> _graphicsQuality;
    private readonly AccountProperty<int> _cameraInputStyle;
    private AbilityInfo? _currentPreviewSelected;
    private VipController _vipController = null!;
    private GameSettings _gameSettings = null!;
    private AuthMode _authMode;
    private List<FriendInfo>? _cachedSembrixFriends;
    private readonly Dictionary<string, Queue<ChatMessage>> _messageQueue;
    private bool _subscribed;

    public Account()
    {
        _gameLanguage = Register(new AccountProperty<string?>("Language", null));
        _graphicsQuality = Register(new AccountProperty<string?>("GraphicsQuality", null));
        _cameraInputStyle = Register(new AccountProperty<int>("CameraInputStyle", 0));
        _messageQueue = [];
        _friends = [];
    }

    public AccountProperty<string?> GameLanguage => _gameLanguage;

    public AccountProperty<string?> GraphicsQuality => _graphicsQuality;

    public AccountProperty<int> CameraInputStyle => _cameraInputStyle;

    public CharacterData PlayerCharacterData { get; set; } = null!;

    public CharacterVisualData PlayerCharacterVisualData { get; set; } = null!;

    /// <summary>The hero-level row of the current level; null when the level is outside the table.</summary>
    public HeroLevelData? HeroLevelData { get; set; }

    public PlayerUnitData PlayerUnitData { get; set; } = null!;

    public PlayerInfo PlayerInfo { get; set; } = null!;

    public UserSocialNetInfo? UserSocialNetInfo { get; set; }

    public VipController VipController => _vipController;

    public GameSettings GameSettings => _gameSettings;

    public List<FriendInfo>? SembrixFriends => _cachedSembrixFriends;

    public Dictionary<string, Queue<ChatMessage>> MessageQueue => _messageQueue;

    /// <summary>Gems when the account was last loaded.</summary>
    public int GemsSessionStart { get; set; }

    /// <summary>Points when the account was last loaded.</summary>
    public int PointsSessionStart { get; set; }

    /// <summary>Gems spent since the last load; negative when more were gained.</summary>
    public int GemsSessionBalance => GemsSessionStart - PlayerInfo.Gems;

    public int PointsSessionBalance => PointsSessionStart - PlayerInfo.Points;

    /// <summary>Sessions of this player, this one included.</summary>
    public int SessionsCount { get; set; }

    public int BattlesCount { get; set; }

    /// <summary>Battles started since the program started.</summary>
    public int BattlesPerSession { get; set; }
}
