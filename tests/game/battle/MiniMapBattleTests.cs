/*
 * Puts a bare minimap into a running battle and watches the children of its objects root, where it
 * keeps one icon for each other player and each mob. The battle is changed through spawns, deaths,
 * events and team changes, then run for a few frames before the icons are counted or compared.
 * Live and LiveIcons skip destroyed objects, so the counts hold only icons still in use. Map
 * builds the minimap by hand, with the fields set that these tests need.
 */
using Game.Tests.Network;
using Quorel;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Protocol;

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
        // Two players are in the battle but only one icon: the local player gets none here.
        Assert.Equal(1, icons.ChildCount);
        var friend = icons.GetChild(0).GetComponent<MapPlayerIcon>()!;
        Assert.False(friend.IsEnemy);
        Assert.Equal(new Color(0, 1, 0, 1), friend.Image!.Color);

        var mob = battle.Controller.SpawnTestMob(battle.Controller.Data.MobData![0], player.Position +
            new Vector3(4, 0, 0), Quaternion.Identity, noBrains: true)!;
        battle.Run(0.2);
        Assert.Contains(mob, battle.Controller.Mobs);
        // One icon for the friend and one for the new mob.
        Assert.Equal(2, Live(icons));

        // Set before the duplicate event, which logs an error on purpose.
        battle.Net.ExpectsErrors = true;
        var other = battle.Controller.Players.Single(unit => unit != player);
        // Announcing a player the map already has must be refused, leaving the count at 2.
        GlobalEventManager.Get.GetEvent<PlayerCreatedEvent>().Publish(other.SceneObject);
        Assert.Contains(battle.Net.Errors, line => line.Contains("Player already in allPlayers list"));
        Assert.Equal(2, Live(icons));

        // Losing the connection must not clear the map.
        QuorelNetwork.Disconnect();
        battle.Net.RunUntil(() => !QuorelNetwork.IsConnected);
        battle.Run(0.2);
        Assert.Equal(2, Live(icons));
    }

    [Fact]
    public void In_PvP_another_team_is_red_and_shown_only_near_the_local_player()
    {
        using var battle = new BattleStage(pvp: true);
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        var team = QuorelNetwork.LocalPlayer!.GetTeam();
        Assert.InRange(team, 1, 2);

        var bob = battle.Net.Player("bob");
        Assert.True(bob.Client.JoinRoom(QuorelNetwork.CurrentRoom!.Name));
        battle.Net.RunUntil(() => bob.Client.InRoom && QuorelNetwork.CurrentRoom!.PlayerCount == 2);
        // 3 minus the team gives the opposite one: 1 becomes 2 and 2 becomes 1. It is set before
        // the unit is created.
        bob.Client.LocalPlayer!.SetTeam((byte)(3 - team));
        var far = player.Position + new Vector3(50, 0, 0);
        var profile = new PlayerInfo { Name = "bob", CharacterName = "Fox" };
        // The unit is created from bob's own client, so this client meets it as another player's,
        // with the profile and actor id sent as creation data.
        object?[] data = [SerializationUtil.Serialize(
            new UnitNetworkService.PlayerInstantiateParameters { PlayerInfo = profile, ActorId = bob.Id })];
        bob.Client.Instantiate(UnitNetworkService.PlayerTemplate, 1,
            new PackedFloats(ValueTag.Vector3, far.X, far.Y, far.Z), new PackedFloats(ValueTag.Quaternion, 0, 0, 0, 1),
            0, data, roomObject: false);
        // Unit and team arrive separately; the map is made only once both are here, so that the
        // icon starts out as an enemy's.
        battle.Net.RunUntil(() => battle.Controller.Players.Count == 2 &&
            QuorelNetwork.CurrentRoom!.GetPlayer(bob.Id)!.GetTeam() == 3 - team);
        var enemy = battle.Controller.Players.Single(unit => unit != player);

        var map = EngineObject.Clone(Assets.MakeTemplate(Map));
        var icon = map._objectsRoot!.Transform.GetChild(0).GetComponent<MapPlayerIcon>()!;
        Assert.True(icon.IsEnemy);
        Assert.Equal(new Color(1, 0, 0, 1), icon.Image!.Color);
        battle.Run(0.1);
        // At 50 m the enemy is hidden, and at 15 m below it shows. The icon object is kept in both
        // cases and only switched on or off.
        Assert.False(icon.SceneObject.ActiveSelf);
        enemy.Transform.Position = player.Position + new Vector3(0, 0, 15);
        battle.Run(0.1);
        Assert.True(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_spawn_or_a_death_makes_or_drops_only_its_own_icon_and_the_rest_stay_in_the_battles_order()
    {
        using var battle = new BattleStage();
        battle.SilenceSpawners();
        var player = battle.SpawnLocalPlayer();
        var kind = battle.Controller.Data.MobData![0];
        Unit Spawn(float x) => battle.Controller.SpawnTestMob(kind, player.Position + new Vector3(x, 0, 0),
            Quaternion.Identity, noBrains: true)!;
        var (first, second) = (Spawn(3), Spawn(4));
        battle.Run(0.2);
        var map = EngineObject.Clone(Assets.MakeTemplate(Map));
        var icons = map._objectsRoot!.Transform;
        battle.Run(0.1);
        // The icon objects themselves are kept, so the later comparisons show that they were not
        // rebuilt.
        var before = LiveIcons(icons);
        Assert.Equal(2, before.Count);

        var third = Spawn(5);
        battle.Run(0.2);
        var spawned = LiveIcons(icons);
        // The two old icons must be the same objects in the same order, with the new one after
        // them.
        Assert.Equal(before, spawned.Take(2));
        Assert.Equal(3, spawned.Count);

        first.Healths.Kill();
        battle.Run(0.2);
        Assert.True(first.Healths.IsDead);
        // Only the first mob's icon goes; the other two keep their objects and their order.
        Assert.Equal(spawned.Skip(1), LiveIcons(icons));
        Assert.Equal([second, third], battle.Controller.Mobs.Where(mob => mob.Healths.IsAlive));
    }

    /// <summary>
    /// Keeps child order, which the order checks above depend on.
    /// </summary>
    private static List<SceneObject> LiveIcons(Transform icons) =>
        [.. Enumerable.Range(0, icons.ChildCount).Select(i => icons.GetChild(i).SceneObject).Where(EngineObject.IsAlive)];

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
        // The icon templates and the marker are siblings of the objects root, not its children, so
        // they never enter the icon counts.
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
        // Typed as the icon component, unlike the mob template, which is a plain scene object.
        map._playerIconTemplate = icon;
        return map;
    }
}
