using System.Globalization;

namespace Vardelin.Testing;

/// <summary>The room a client joined, as the room service lists it.</summary>
public sealed record RoomView(string Name, string Arena, bool PvP, int Group, int Players, int MaxPlayers);

// A client's room, what it holds on to between battles, and how a scenario bends its link.
public sealed partial class TestClient
{
    /// <summary>The room this client is in, or null outside one.</summary>
    public RoomView? Room
    {
        get
        {
            var parts = Agent.RoomInfo().Split('|');
            return parts.Length < 6 ? null : new RoomView(parts[0], parts[1], parts[2] == "True",
                parts[3].Length == 0 ? -1 : int.Parse(parts[3], CultureInfo.InvariantCulture),
                int.Parse(parts[4], CultureInfo.InvariantCulture), int.Parse(parts[5], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>This client's lobby list shows the room holding this many players.</summary>
    public bool ListsRoom(string name, int players) => Agent.ListsRoom(name, players);

    /// <summary>The local player's room team: 0 none, 1 red, 2 green.</summary>
    public int Team => Agent.Team();

    /// <summary>The player's name, which is its user id in every room.</summary>
    public string UserId => Agent.UserId();

    /// <summary>The alpha players this client knows: of a PvE room, of the red team, of the green team.</summary>
    public (string PvE, string Red, string Green) Alphas
    {
        get
        {
            var parts = Agent.Alphas().Split('|');
            return (parts[0], parts[1], parts[2]);
        }
    }

    /// <summary>Where the gathering point of this player's side stands, or null while there is none.</summary>
    public (float X, float Y, float Z)? GatheringPoint =>
        Agent.GatheringPoint() is { Length: > 0 } text ? ParsePosition(text) : null;

    /// <summary>The HUD shows the alpha's call button, which only the alpha of the player's side has.</summary>
    public bool ShowsAlphaCall => Agent.AlphaButtonShown(true);

    public void ClickAlphaCall() => Agent.ClickAlphaButton(true);

    public void ClickComeToAlpha() => Agent.ClickAlphaButton(false);

    public bool InAttackArea => Agent.LocalInAttackArea();

    /// <summary>The mobs this client has put to sleep because no player is near.</summary>
    public IReadOnlyList<int> SleepingMobIds => Agent.SleepingMobIds();

    /// <summary>The main room client's preferred region.</summary>
    public string Region => Agent.Region();

    /// <summary>What the client holds on to, by name: scene objects, tweens, event handlers, room callbacks.</summary>
    public IReadOnlyDictionary<string, int> LiveCounts => Agent.LiveCounts()
        .Select(line => line.Split('='))
        .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));

    /// <summary>Sends the main room client's traffic through the relay, reconnecting through it now.</summary>
    public void RouteRoomsThrough(IRelay link)
    {
        // A client not yet signed in connects through the relay when it does; one connected reconnects now.
        if (Agent.RouteRoomsThrough(link.Port))
            World.RunUntil(() => link.Passed > 0 && Agent.InLobby());
    }

    /// <summary>From now on each scene this client loads takes this long of world time to activate.</summary>
    public void SlowSceneLoads(double seconds) => Agent.SlowSceneLoads(seconds);

    public void SetLevel(int level) => Agent.SetLevel(level);

    public void AddScore(int value) => Agent.AddScore(value);

    public void PlaceAt((float X, float Y, float Z) point) => Agent.PlaceAt(point.X, point.Y, point.Z);
}
