/*
 * Feeds a battle the kind of input another client could send and checks what it changes. One test
 * hands mob list calls straight to the spawner with a made-up sender; the other creates players
 * whose character names come from their PlayerInfo, then lets the stage run before looking at the
 * controller's players and their visuals.
 */
using Game.Tests.Network;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Visuals;

namespace Game.Tests.Battle;

/// <summary>What other clients send is taken only from the right sender and only as plain content names.</summary>
[Collection(NetStageCollection.Name)]
public sealed class PeerInputTests
{
    [Fact]
    public void Mob_list_calls_count_only_from_the_master()
    {
        using var battle = new BattleStage();
        battle.Informer.Initialise(battle.Controller);
        var data = battle.Controller.Data.MobData![0];
        var mob = battle.Controller.SpawnTestMob(data, Vector3.Zero, Quaternion.Identity, noBrains: true)!;
        var spawner = ((MobBrain)mob.Brain!).Spawner!;
        var viewId = mob.QuorelView!.ViewId;
        Assert.Single(spawner._mobs);

        // A message with no sender stands for anyone who is not the master. ReceiveCall is
        // expected to return true here as well, so its result does not tell whether the call was
        // obeyed; the list does.
        var stranger = new QuorelMessageInfo(null, 0, spawner.QuorelView, false);
        Assert.True(spawner.ReceiveCall("RemoveMobRPC", [viewId], stranger));
        Assert.True(spawner.ReceiveCall("AddMobRPC", [viewId], stranger));
        Assert.Single(spawner._mobs);

        var master = new QuorelMessageInfo(QuorelNetwork.LocalPlayer, 0, spawner.QuorelView, true);
        Assert.True(spawner.ReceiveCall("RemoveMobRPC", [viewId], master));
        Assert.Empty(spawner._mobs);
    }

    [Fact]
    public void A_character_name_names_packaged_content_only_and_an_unknown_one_gets_the_default_body()
    {
        using var battle = new BattleStage();
        Visuals.Register();
        battle.Informer.Initialise(battle.Controller);
        // This name has path steps and is turned away: no visual data and no place among the
        // players. "Zebra" is a plain name without content, so that player is kept with the
        // Default body.
        var forged = Player("../../VisualData/Characters/Default");
        var unknown = Player("Zebra");
        battle.Run(0.2);

        Assert.DoesNotContain(forged, battle.Controller.Players);
        Assert.Null(forged.VisualData);
        Assert.Contains(unknown, battle.Controller.Players);
        Assert.Equal("Default", unknown.VisualData?.Name);
        Assert.Contains(battle.Net.LogLines, line => line.Contains("no usable character", StringComparison.Ordinal));
    }

    private static Unit Player(string character) =>
        UnitNetworkService.InstantiatePlayer(Vector3.Zero, Quaternion.Identity,
            new PlayerInfo { Name = "ann", CharacterName = character }, QuorelNetwork.LocalPlayer!.Id)!
            .GetComponent<Unit>()!;
}
