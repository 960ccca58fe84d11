using Vardelin.Protocol;

namespace Quorel;

/// <summary>The room this client has joined.</summary>
public sealed class Room : RoomInfo
{
    private readonly QuorelClient _client;
    private bool _isOpen = true;

    internal Room(QuorelClient client, string name)
        : base(name) => _client = client;

    /// <summary>Every player of the room by id, in id order.</summary>
    public SortedDictionary<int, QuorelPlayer> Players { get; } = [];

    public int MasterClientId { get; internal set; }

    public bool IsVisible { get; private set; } = true;

    public string[] PropertiesListedInLobby { get; internal set; } = [];

    public override int PlayerCount
    {
        get => Players.Count;
        internal set { }
    }

    /// <summary>Whether others may join; only the master changes it.</summary>
    public override bool IsOpen
    {
        get => _isOpen;
        internal set => _isOpen = value;
    }

    public void SetOpen(bool open) => _client.SetRoomState(open: open, visible: null);

    public void SetVisible(bool visible) => _client.SetRoomState(open: null, visible: visible);

    /// <summary>Writes room properties. Only the master writes the room: elsewhere this does nothing.</summary>
    public bool SetCustomProperties(Hashtable changes) => _client.SetRoomProperties(changes);

    public QuorelPlayer? GetPlayer(int id) => Players.GetValueOrDefault(id);

    internal void Apply(bool open, bool visible)
    {
        _isOpen = open;
        IsVisible = visible;
    }
}
