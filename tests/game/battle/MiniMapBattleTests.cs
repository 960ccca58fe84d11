using Game.Tests.Network;
using Quorel;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>The minimap in a running battle: icons for the other players and the mobs, kept in step.</summary>
[Collection(NetStageCollection.Name)]
public sealed class MiniMapBattleTests
{
    [Fact]
    public void A_PvE_map_shows_friends_green_and_the_newest_mob_and_keeps_its_icons_when_the_link_goes()
    {
        using var battle = new BattleStage();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        battle.Controller.SpawnTestPlayer();
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 2);
        var map = EngineObject.Clone(Assets.MakeTemplate(Map));
        var icons = map._objectsRoot!.Transform;
        Assert.Equal(1, icons.ChildCount);
        var friend = icons.GetChild(0).GetComponent<MapPlayerIcon>()!;
        Assert.False(friend.IsEnemy);
        Assert.Equal(new Color(0, 1, 0, 1), friend.Image!.Color);

        var mob = battle.Controller.SpawnTestMob(battle.Controller.Data.MobData![0], player.Position +
            new Vector3(4, 0, 0), Quaternion.Identity, noBrains: true)!;
        battle.Run(0.2);
        Assert.Contains(mob, battle.Controller.Mobs);
        Assert.Equal(2, Live(icons));

        battle.Net.ExpectsErrors = true;
        var other = battle.Controller.Players.Single(unit => unit != player);
        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Publish(other.SceneObject);
        Assert.Contains(battle.Net.Errors, line => line.Contains("Player already in allPlayers list"));
        Assert.Equal(2, Live(icons));

        QuorelNetwork.Disconnect();
        battle.Net.RunUntil(() => !QuorelNetwork.IsConnected);
        battle.Run(0.2);
        Assert.Equal(2, Live(icons));
    }

    private static int Live(Transform icons)
    {
        var count = 0;
        for (var i = 0; i < icons.ChildCount; i++)
            count += EngineObject.IsAlive(icons.GetChild(i).SceneObject) ? 1 : 0;
        return count;
    }

    /// <summary>A bare minimap: a picture, its objects root and the two icon templates.</summary>
    private static MapController Map()
    {
        var slot = RectTransform.Create("Map");
        slot.SetSize(new Vector2(200, 200));
        var picture = RectTransform.Create("Picture", slot);
        picture.SetSize(new Vector2(200, 200));
        var objects = RectTransform.Create("Objects", slot);
        var mobIcon = RectTransform.Create("Mob icon", slot);
        var playerIcon = RectTransform.Create("Player icon", slot);
        var icon = playerIcon.SceneObject.AddComponent<MapPlayerIcon>();
        icon.Image = playerIcon.SceneObject.AddComponent<Image>();
        var map = slot.SceneObject.AddComponent<MapController>();
        map._background = picture.SceneObject.AddComponent<Image>();
        map._objectsRoot = objects.SceneObject;
        map._playerMarker = RectTransform.Create("Marker", slot).SceneObject;
        map._mobIconTemplate = mobIcon.SceneObject;
        map._playerIconTemplate = icon;
        return map;
    }
}
