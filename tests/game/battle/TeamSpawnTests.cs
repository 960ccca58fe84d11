using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Protocol;

namespace Game.Tests.Battle;

/// <summary>A PvP player's spawn waits, a frame at a time, until every other player's unit is on a team.</summary>
[Collection(NetStageCollection.Name)]
public sealed class TeamSpawnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_spawn_joins_the_smaller_team_and_waits_out_a_unit_without_one(int otherTeam)
    {
        using var battle = new BattleStage(pvp: true);
        battle.SilenceSpawners();
        var bob = battle.Net.Player("bob");
        Assert.True(bob.Client.JoinRoom(QuorelNetwork.CurrentRoom!.Name));
        battle.Net.RunUntil(() => bob.Client.InRoom && QuorelNetwork.CurrentRoom!.PlayerCount == 2);
        if (otherTeam != 0)
            bob.Client.LocalPlayer!.SetTeam((byte)otherTeam);
        object?[] data = [SerializationUtil.Serialize(new UnitNetworkService.PlayerInstantiateParameters
        {
            PlayerInfo = new PlayerInfo { Name = "bob", CharacterName = "Fox" }, ActorId = bob.Id,
        })];
        bob.Client.Instantiate(UnitNetworkService.PlayerTemplate, 1, new PackedFloats(ValueTag.Vector3, 0, 0, 0),
            new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1), 0, data, roomObject: false);
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 1 &&
            QuorelNetwork.CurrentRoom!.GetPlayer(bob.Id)!.GetTeam() == otherTeam);

        var frames = 0;
        Unit? mine = null;
        battle.Controller.MyPlayerCreated += (_, unit) => mine = unit;
        battle.Controller.Initialize();
        while (mine == null && frames < 500)
        {
            battle.Net.Frame();
            frames++;
        }

        Assert.NotNull(mine);
        if (otherTeam == 0)
            Assert.InRange(frames, 100, 103);
        else
            Assert.InRange(frames, 1, 2);
        if (otherTeam != 0)
            Assert.Equal(3 - otherTeam, QuorelNetwork.LocalPlayer!.GetTeam());
        Assert.Contains(QuorelNetwork.LocalPlayer!.GetTeam(), new[] { 1, 2 });
    }
}
