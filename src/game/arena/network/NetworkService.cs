using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Core.Code.Quorel;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The game's connection to the room service: signing in to the backend, connecting, rooms, the view-state relay
/// through the master client, the alpha players and the player statistics. One persistent instance for the run;
/// everything runs on the main thread and answers through one-shot callbacks, its own events and global events.
/// </summary>
public sealed partial class NetworkService : MonoSingleton<NetworkService>, IQuorelCallbacks, IQuorelEventReceiver
{
    public const string ARENA_NAME = "arenaName";
    public const string PVP_MODE = "pvpMode";
    public const string PVP_ROOM_LEVEL_BUCKET = "pvpGroup";

    /// <summary>The game version given to the room service on every connect.</summary>
    public const string NETWORK_GAME_VERSION = "1";

    public const byte PlayerSyncCode = 0;
    public const byte PlayerSyncFromMasterCode = 1;
    public const byte AlfaPlayerCallCode = 2;

    public static readonly string LogPrefix = LogUtil.CreateLogPrefix("NetworkService");

    private float lastSynkTime;
    private float timeBetweenSynks = 0.05f;
    private readonly QuorelStream stream = new();
    private readonly QuorelStream readStream = new();
    private readonly List<QuorelValues> masterSyncdata = [];
    private Action<Room>? joinRoomCallBack;
    private Action? connectCallback;
    private Action? connectFailureCallback;
    private int doneFrames;
    private bool changeRegionState;
    private int onConnectScreenDONOTShowReconnectPopup;
    private MasterSupportClient? _supportClient;
    private bool _hidenReconnect;
    private bool _roomListArrived;

    /// <summary>Raised when the connection reaches the master server.</summary>
    public event Action? ConnectedToMaster;

    public event Action? JoinedToLobby;

    /// <summary>Raised by the failure handler for a lost or refused connection that is not a region change.</summary>
    public event Action? ConnectAborted;

    /// <summary>Raised when the local client has left its room.</summary>
    public event Action? OnRoomLeft;

    /// <summary>A developer switch the developer panel reads and writes; nothing depends on it.</summary>
    public bool IsLockedMaster { get; set; }

    /// <summary>The side clients that list rooms and find friends in every region.</summary>
    public MasterSupportClient QuorelSupportClient => _supportClient ??= CreateSupportClient();

    /// <summary>The battle in progress, as the battle state handed it over; nothing reads it back.</summary>
#pragma warning disable IDE0052 // Stored when a battle begins, for whoever needs the battle's controller; unread yet.
    private ArenaController? _arenaController;
#pragma warning restore IDE0052

    /// <summary>Stores the current battle's controller; called when a battle begins.</summary>
    public void InitializeWithArenaController(ArenaController controller) => _arenaController = controller;

    protected override void OnAwake() => _supportClient ??= CreateSupportClient();

    protected override void OnEnabled()
    {
        QuorelNetwork.AddCallbackTarget(this);
        QuorelNetwork.Client.ReadEventAsValues(PlayerSyncCode);
        QuorelNetwork.Client.ReadEventAsValues(PlayerSyncFromMasterCode);
    }

    protected override void OnDisabled() => QuorelNetwork.RemoveCallbackTarget(this);

    protected override void OnPaused(bool paused) => ApplicationPause(paused);

    protected override void OnQuitting()
    {
        _supportClient?.Shutdown();
        // A closed window leaves its room at once: the others see the player go and a new master take over
        // now, not only when the server gives up on a silent link.
        if (QuorelNetwork.IsConnected)
            QuorelNetwork.Disconnect();
    }

    protected override void OnDestroyed()
    {
        QuorelNetwork.RemoveCallbackTarget(this);
        _supportClient?.Shutdown();
    }

    private static MasterSupportClient CreateSupportClient() =>
        new([RegionCode.eu, RegionCode.us, RegionCode.asia]);
}
