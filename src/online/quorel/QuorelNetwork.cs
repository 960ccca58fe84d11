using Vardelin.Protocol;

namespace Quorel;

/// <summary>
/// The game's one main room client. The program sets <see cref="ServerSettings"/> from the backend's answer and
/// <see cref="AuthValues"/> with the user id and a fresh ticket before each connect; the engine's network phase
/// calls <see cref="Service"/> once a frame.
/// </summary>
public static partial class QuorelNetwork
{
    private static QuorelClient? s_client;

    /// <summary>
    /// The main client, made on first use with the engine's vector types and network objects made from templates,
    /// and pumped in the engine's network phase.
    /// </summary>
    public static QuorelClient Client
    {
        get
        {
            if (s_client is null)
            {
                s_client = new QuorelClient { Mapper = StageValueMapper.Instance, Objects = new QuorelObjectFactory() };
                RegisterService();
            }

            return s_client;
        }

        // Tests put a client of their own in place.
        internal set => s_client = value;
    }

    public static ServerSettings ServerSettings
    {
        get => Client.Settings;
        set
        {
            Client.Settings = value;
            Client.PreferredRegion = value.PreferredRegion;
        }
    }

    public static AuthenticationValues? AuthValues
    {
        get => Client.AuthValues;
        set => Client.AuthValues = value;
    }

    public static string? NickName
    {
        get => Client.NickName;
        set => Client.NickName = value;
    }

    public static RegionCode PreferredRegion
    {
        get => Client.PreferredRegion;
        set => Client.PreferredRegion = value;
    }

    public static ClientState NetworkClientState => Client.State;

    public static bool IsConnected => Client.IsConnected;

    public static bool IsConnectedAndReady => Client.IsConnectedAndReady;

    public static bool InLobby => Client.InLobby;

    public static bool InRoom => Client.InRoom;

    public static bool IsMasterClient => Client.IsMasterClient;

    public static Room? CurrentRoom => Client.CurrentRoom;

    public static QuorelPlayer? LocalPlayer => Client.LocalPlayer;

    public static QuorelPlayer? MasterClient => Client.MasterClient;

    /// <summary>The room's players in id order.</summary>
    public static QuorelPlayer[] PlayerList => Client.CurrentRoom?.Players.Values.ToArray() ?? [];

    public static QuorelPlayer[] PlayerListOthers =>
        Client.CurrentRoom?.Players.Values.Where(player => !player.IsLocal).ToArray() ?? [];

    /// <summary>The server's clock in milliseconds.</summary>
    public static int ServerTimestamp => Client.ServerTimestamp;

    /// <summary>The server's clock in seconds.</summary>
    public static double Time => unchecked((uint)Client.ServerTimestamp) / 1000.0;

    public static bool HoldsIncoming
    {
        get => Client.HoldsIncoming;
        set => Client.HoldsIncoming = value;
    }

    public static IReadOnlyList<RoomInfo> GetRoomList() => Client.RoomList;

    /// <summary>The current time to the server and back, in milliseconds.</summary>
    public static int GetPing() => Client.RoundTripTime;

    public static bool ConnectUsingSettings(string gameVersion) => Client.Connect(gameVersion);

    public static void Disconnect() => Client.Disconnect();

    public static bool JoinLobby() => Client.JoinLobby();

    public static bool CreateRoom(string? name, RoomOptions? options = null) => Client.CreateRoom(name, options);

    public static bool JoinRoom(string name) => Client.JoinRoom(name);

    public static bool JoinOrCreateRoom(string name, RoomOptions? options = null) =>
        Client.JoinOrCreateRoom(name, options);

    public static bool LeaveRoom() => Client.LeaveRoom();

    public static bool SetMasterClient(QuorelPlayer player) => Client.SetMasterClient(player);

    public static bool RaiseEvent(byte code, object? content, RaiseEventOptions? options, SendOptions send) =>
        Client.RaiseEvent(code, content, options, send);

    public static void SendOutgoingCommands() => Client.SendOutgoingCommands();

    public static void AddCallbackTarget(object target) => Client.AddCallbackTarget(target);

    public static void RemoveCallbackTarget(object target) => Client.RemoveCallbackTarget(target);

    /// <summary>Pumps the main client: sends what is queued and dispatches what arrived.</summary>
    public static void Service() => s_client?.Service();

    /// <summary>Packs a value map so that tables of custom properties read naturally at call sites.</summary>
    public static Hashtable Properties(params (string Key, object? Value)[] entries)
    {
        var table = new Hashtable(entries.Length);
        foreach (var (key, value) in entries)
            table[key] = value;
        return table;
    }
}
