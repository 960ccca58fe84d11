using Vardelin.Protocol;

namespace Quorel;

/// <summary>A player of the joined room. Ids rise from 1 in the order players came, the same on every client.</summary>
public sealed class QuorelPlayer
{
    /// <summary>The room score, written through <see cref="SetScore"/> and <see cref="AddScore"/>.</summary>
    public const string ScoreKey = "score";

    /// <summary>The room team (a byte: 0 none, 1 red, 2 green).</summary>
    public const string TeamKey = "team";

    private readonly QuorelClient _client;

    internal QuorelPlayer(QuorelClient client, int id, string? userId, string? nickName, bool isLocal)
    {
        _client = client;
        Id = id;
        UserId = userId;
        NickName = nickName ?? "";
        IsLocal = isLocal;
    }

    public int Id { get; }

    /// <summary>The user id, when the room publishes it (and always for the local player).</summary>
    public string? UserId { get; }

    public string NickName { get; }

    public bool IsLocal { get; }

    /// <summary>Dropped, keeping its seat for the room's player time to live.</summary>
    public bool IsInactive { get; internal set; }

    public bool IsMasterClient => _client.CurrentRoom?.MasterClientId == Id;

    public Hashtable CustomProperties { get; } = [];

    /// <summary>
    /// Writes properties of the local player; they show here at once and reach the others through the server.
    /// Another player's properties cannot be written, so this does nothing on them.
    /// </summary>
    public bool SetCustomProperties(Hashtable changes) => IsLocal && _client.SetLocalPlayerProperties(changes);

    public int GetScore() => CustomProperties[ScoreKey] is int score ? score : 0;

    public void SetScore(int score) => SetCustomProperties(new Hashtable { [ScoreKey] = score });

    public void AddScore(int amount) => SetScore(GetScore() + amount);

    public byte GetTeam() => CustomProperties[TeamKey] is byte team ? team : (byte)0;

    public void SetTeam(byte team) => SetCustomProperties(new Hashtable { [TeamKey] = team });

    public override string ToString() => $"#{Id} '{NickName}'";
}
