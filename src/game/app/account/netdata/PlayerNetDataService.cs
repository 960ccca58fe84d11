using System;
using System.Collections.Generic;
using Sembrix;
using Stage;

using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The signed-in player's data on the backend: a local copy that answers every read at once, writes that change it
/// at once and reach the backend in small batches, the title data, the gem balance, the inventory, other players'
/// keys and the friend list. Everything runs on the main thread; answers come back through callbacks.
/// </summary>
public static partial class PlayerNetDataService
{
    public const int MaxParametersInSendDataRequest = 10;
    public const float DELAY_TIME_FOR_SAVE_DATA = 5.0f;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("PlayerNetDataService");

    private static Dictionary<string, string>? playerData;
    private static Dictionary<string, string> _cachedPlayerData = [];
    private static Dictionary<string, string>? titles;
    private static Dictionary<string, int> virtualCurrency = [];
    private static List<ItemInstance> inventory = [];
    private static bool isNetDataLoaded;
    private static List<Action> onNetDataLoaded = [];
    private static readonly Dictionary<string, string> cachedOterData = [];
    private static bool _isRequestSaveDataWasSend;
    private static readonly List<string> _keysToSend = [];
    private static Dictionary<string, string> _dataInSending = [];

    private static SembrixClient? _client;

    /// <summary>The game's backend client, which the sign-in logs in with; a test may give another.</summary>
    public static SembrixClient Client
    {
        get => _client ?? Backend.Client;
        internal set => _client = value;
    }

    /// <summary>True from the first completed load on.</summary>
    public static bool IsNetDataLoaded => isNetDataLoaded;

    /// <summary>Takes player data as a completed load would, without a backend, for tests of what is built from it.</summary>
    internal static void LoadForTests(IReadOnlyDictionary<string, string> data, int gems = 0)
    {
        playerData = new Dictionary<string, string>(data);
        virtualCurrency = new Dictionary<string, int> { [GemsCurrency] = gems };
        isNetDataLoaded = true;
    }

    /// <summary>Forgets everything, for a fresh start in tests; the client stays as it is.</summary>
    internal static void ResetForTests()
    {
        playerData = null;
        _cachedPlayerData = [];
        titles = null;
        virtualCurrency = [];
        inventory = [];
        isNetDataLoaded = false;
        onNetDataLoaded = [];
        _onNetDataFailed = [];
        cachedOterData.Clear();
        _isRequestSaveDataWasSend = false;
        _keysToSend.Clear();
        _dataInSending = [];
        _saveTimer = null;
        _dataOwner = null;
        _loadingOwner = null;
        _generation++;
    }

    private static bool IsClientLoggedIn => Client.IsLoggedIn;

    private static void LogError(string text) => LogUtil.DebugLogErrorPrefix(LogPrefix, text, null);

    private static void Log(string text) => LogUtil.LogPrefix(LogPrefix, text);

    private static DateTimeOffset UtcNow => new(DateTime.SpecifyKind(Time.UtcNow, DateTimeKind.Utc));
}
