using System.Collections;
using System.Linq;
using Quorel;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

// The alpha players: the master elects the best-scoring player of the room (PvE) or of each team (PvP) twice a
// second and publishes them as room properties; every client announces each change.
public sealed partial class NetworkService
{
    public const string ALFA_PLAYER = "alfaPlayer";
    public const string ALFA_PLAYER_RED_TEAM = "alfaPlayerRedTeam";
    public const string ALFA_PLAYER_GREEN_TEAM = "alfaPlayerGreenTeam";

    /// <summary>How long a former alpha may still call the others, for a call that crossed its replacement.</summary>
    private const float FormerAlfaGrace = 2f;

    private string? alfaPlayer = "";
    private string? alfaPlayerRedTeam = "";
    private string? alfaPlayerGreenTeam = "";
    private string? oldAlfaPlayer = "";
    private string? oldAlfaPlayerRed = "";
    private string? oldAlfaPlayerGreen = "";
    private readonly string?[] _formerAlfa = ["", "", ""];
    private readonly float[] _formerAlfaUntil = new float[3];
    private Routine? _alfaRoutine;

    public string? GetAlfaPlayer() => alfaPlayer;

    public string? GetAlfaPlayerRedTeam() => alfaPlayerRedTeam;

    public string? GetAlfaPlayerGreenTeam() => alfaPlayerGreenTeam;

    /// <summary>
    /// The user id of the best-scoring player of a room team (0: all players); equal scores keep the room's
    /// player order. "" when nobody qualifies.
    /// </summary>
    public static string FindAlfaPlayer(int team) =>
        QuorelNetwork.PlayerList.Where(player => team == 0 || player.GetTeam() == team)
            .OrderByDescending(player => player.GetScore()).Select(player => player.UserId ?? "").FirstOrDefault()
        ?? "";

    private void RestartPeriodicRoutines()
    {
        StopRoutine(_alfaRoutine);
        StopRoutine(_statisticRoutine);
        _alfaRoutine = StartRoutine(ElectAlfaPlayers());
        _statisticRoutine = StartRoutine(UpdatePlayerStatistic());
    }

    private IEnumerator ElectAlfaPlayers()
    {
        var inBattle = new WaitSeconds(0.5f);
        var elsewhere = new WaitSeconds(1f);
        while (true)
        {
            if (QuorelNetwork.InRoom && ArenaController.Instance is { } arena)
            {
                AlfaPass(arena.IsPvpMode);
                yield return inBattle;
            }
            else
            {
                yield return elsewhere;
            }
        }
    }

    /// <summary>One election pass: elect or read, publish to the room, announce each change.</summary>
    internal void AlfaPass(bool pvp)
    {
        var room = QuorelNetwork.CurrentRoom!;
        if (QuorelNetwork.IsMasterClient)
        {
            if (pvp)
            {
                alfaPlayerRedTeam = FindAlfaPlayer(1);
                alfaPlayerGreenTeam = FindAlfaPlayer(2);
            }
            else
            {
                alfaPlayer = FindAlfaPlayer(0);
            }
        }
        else
        {
            alfaPlayer = room.TryGetCustomProperty(ALFA_PLAYER);
            alfaPlayerRedTeam = room.TryGetCustomProperty(ALFA_PLAYER_RED_TEAM);
            alfaPlayerGreenTeam = room.TryGetCustomProperty(ALFA_PLAYER_GREEN_TEAM);
        }

        // The other mode's alphas belong to an earlier battle; forgetting them lets a repeated alpha be told again.
        if (pvp)
        {
            Announce(room, 1, ALFA_PLAYER_RED_TEAM, alfaPlayerRedTeam, ref oldAlfaPlayerRed);
            Announce(room, 2, ALFA_PLAYER_GREEN_TEAM, alfaPlayerGreenTeam, ref oldAlfaPlayerGreen);
            alfaPlayer = oldAlfaPlayer = "";
        }
        else
        {
            Announce(room, 0, ALFA_PLAYER, alfaPlayer, ref oldAlfaPlayer);
            alfaPlayerRedTeam = alfaPlayerGreenTeam = oldAlfaPlayerRed = oldAlfaPlayerGreen = "";
        }
    }

    private void Announce(Room room, int team, string key, string? current, ref string? announced)
    {
        // The master writes whenever the room holds something else, so a new room always learns its alpha.
        if (QuorelNetwork.IsMasterClient && room.TryGetCustomProperty(key) != current)
            room.SetCustomProperties(QuorelNetwork.Properties((key, current)));
        if (current == announced)
            return;
        _formerAlfa[team] = announced;
        _formerAlfaUntil[team] = Time.UnscaledTime + FormerAlfaGrace;
        announced = current;
        // A room whose master has not written the alpha yet has none: listeners are told "" rather than null.
        GlobalEventManager.Get.GetEvent<AlfaPlayerChangedEvent>().Publish(new Pair<int, string>(team, current ?? ""));
    }

    /// <summary>Whether the user is that side's alpha, or was until a moment ago.</summary>
    private bool IsAlfaOfSide(string? userId, int team)
    {
        if (string.IsNullOrEmpty(userId))
            return false;
        var current = team switch { 1 => alfaPlayerRedTeam, 2 => alfaPlayerGreenTeam, _ => alfaPlayer };
        return userId == current || (userId == _formerAlfa[team] && Time.UnscaledTime <= _formerAlfaUntil[team]);
    }
}
