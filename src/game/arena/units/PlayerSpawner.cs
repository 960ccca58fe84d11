using Quorel;
using Stage;
using Tovik;
using Tovik.Vardelin;

/// <summary>
/// The arena's two team spawn points: puts the local player into the battle, chooses its team in PvP and brings
/// a respawned player back. Team 2 uses the second point; every other team (0 in PvE, 1 red) the first.
/// </summary>
public class PlayerSpawner : Behaviour
{
    [Authored] internal Transform _spawnPointTeam1 = null!;
    [Authored] internal Transform _spawnPointTeam2 = null!;

    public Transform GetSpawnPointForTeam(int team) => team == 2 ? _spawnPointTeam2 : _spawnPointTeam1;

    public Vector3 GetSpawnPositionForTeam(int team) => GetSpawnPointForTeam(team).Position;

    /// <summary>Network-instantiates the local player's unit at its team's point.</summary>
    public SceneObject? Spawn(PlayerInfo playerInfo, int team)
    {
        var point = GetSpawnPointForTeam(team);
        var actor = QuorelNetwork.LocalPlayer?.Id ?? 0;
        return UnitNetworkService.InstantiatePlayer(point.Position, point.Rotation, playerInfo, actor);
    }

    /// <summary>
    /// The smaller team, or a fair coin between equal teams; 0 while some other player's unit still has no team,
    /// unless <paramref name="skipPlayerCountCheck"/>.
    /// </summary>
    public int ChooseTeam(bool skipPlayerCountCheck)
    {
        var (red, green) = (0, 0);
        foreach (var unit in ArenaController.Instance!.Players)
        {
            switch (unit.QuorelView?.Owner?.GetTeam())
            {
                case 1:
                    red++;
                    break;
                case 2:
                    green++;
                    break;
            }
        }

        var others = (QuorelNetwork.CurrentRoom?.PlayerCount ?? 0) - 1;
        return ChooseTeam(red, green, others, skipPlayerCountCheck);
    }

    /// <summary>The team for counted red and green units among the other players of the room.</summary>
    internal static int ChooseTeam(int red, int green, int others, bool skipPlayerCountCheck)
    {
        // The local player has no unit yet, so every other player must be counted on a team before deciding.
        if (!skipPlayerCountCheck && others != red + green)
            return 0;
        if (red != green)
            return red < green ? 1 : 2;
        return Random.Range(0, 2) == 0 ? 1 : 2;
    }

    /// <summary>Moves the unit to its team's point; its rotation stays.</summary>
    public void Respawn(Unit unit, int team) => unit.Transform.Position = GetSpawnPositionForTeam(team);
}
