/*
 * Turns client callbacks into short lines, such as "joined" or "join failed 8", that tests wait
 * for and compare. The callbacks go through Add, which appends to Lines and then runs the After
 * hook. Raised events go to Events alone, with no line and no hook, so their order relative to
 * callbacks is not kept. Player property changes leave no line either; a test has to watch the
 * player's table for those.
 */
using System.Globalization;
using Quorel;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>Writes down every callback and event a client gives, in order, as short lines.</summary>
internal sealed class Recorder : IQuorelCallbacks, IQuorelEventReceiver
{
    public List<string> Lines { get; } = [];

    public List<QuorelEvent> Events { get; } = [];

    /// <summary>
    /// Grows with each update and is not a current list: a room appears again when it changes, and
    /// its removal is one more entry.
    /// </summary>
    public List<RoomInfo> Rooms { get; } = [];

    /// <summary>
    /// Runs inside the callback, after the line is stored, so a hook that looks at Lines finds the
    /// new line there.
    /// </summary>
    public Action<string>? After { get; set; }

    public int Count(string line) => Lines.Count(seen => seen == line);

    private void Add(string line)
    {
        Lines.Add(line);
        After?.Invoke(line);
    }

    public void OnConnectedToMaster() => Add("master");

    public void OnFailedToConnectToQuorel(DisconnectCause cause) => Add($"failed {cause}");

    public void OnConnectionFail(DisconnectCause cause) => Add($"lost {cause}");

    public void OnDisconnectedFromQuorel() => Add("disconnected");

    public void OnCustomAuthenticationFailed(string message) => Add($"auth {message}");

    public void OnJoinedLobby() => Add("lobby");

    public void OnReceivedRoomListUpdate(IReadOnlyList<RoomInfo> changed)
    {
        // Stored before Add, so that the After hook already sees these rooms.
        Rooms.AddRange(changed);
        Add($"rooms {changed.Count}");
    }

    public void OnCreatedRoom() => Add("created");

    public void OnJoinedRoom() => Add("joined");

    public void OnLeftRoom() => Add("left");

    /// <summary>
    /// The invariant culture keeps the number's text the same on any machine, since tests compare
    /// whole lines.
    /// </summary>
    public void OnQuorelCreateRoomFailed(short code, string message) => Add(string.Create(CultureInfo.InvariantCulture,
        $"create failed {code}"));

    public void OnQuorelJoinRoomFailed(short code, string message) => Add(string.Create(CultureInfo.InvariantCulture,
        $"join failed {code}"));

    public void OnMasterClientSwitched(QuorelPlayer newMaster) => Add(string.Create(CultureInfo.InvariantCulture,
        $"master is {newMaster.Id}"));

    public void OnQuorelPlayerConnected(QuorelPlayer player) => Add(string.Create(CultureInfo.InvariantCulture,
        $"entered {player.Id}"));

    public void OnQuorelPlayerDisconnected(QuorelPlayer player) => Add(string.Create(CultureInfo.InvariantCulture,
        $"gone {player.Id}"));

    public void OnQuorelPlayerActivityChanged(QuorelPlayer player) => Add(string.Create(CultureInfo.InvariantCulture,
        $"inactive {player.Id}"));

    public void OnQuorelCustomRoomPropertiesChanged(Hashtable changes) => Add("room props");

    public void OnUpdatedFriendList(IReadOnlyList<FriendInfo> friends) => Add($"friends {friends.Count}");

    /// <summary>
    /// The message is left out, so that tests can wait for one fixed word.
    /// </summary>
    public void OnOperationRefused(string message) => Add("refused");

    public void OnQuorelEvent(QuorelEvent received) => Events.Add(received);
}
