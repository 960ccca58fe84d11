/*
 * Attaches the informer to a freshly built arena and compares what it put in the scene with the
 * layout it came from: start positions, map size and centre, mob spawners and safe areas. Each
 * spawner's mob name is then looked up in the arena's own data table, which ties the scene to the
 * game data.
 */
using Game.Tests.ArenaScenes;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Arenas;
using Vardelin.Content.Tables;

namespace Game.Tests.Battle;

/// <summary>A built arena carries the game's informer, spawners and safe areas where its layout puts them.</summary>
public sealed class ArenaHookTests : ArenaFixture
{
    /// <summary>
    /// Runs once, before the first test of the class, so the tables are there when ArenaData loads.
    /// </summary>
    static ArenaHookTests() => DataTables.Register();

    [Theory]
    [InlineData("Meadow")]
    [InlineData("TestArena_1")]
    public void The_informer_sits_on_the_layout_with_a_known_kind_on_every_spawner(string name)
    {
        var layout = Fresh(name);
        var informer = ArenaInformers.Attach(layout);

        Assert.Equal(layout.TeamSpawns[0].Position, informer.PlayerSpawner.GetSpawnPositionForTeam(0));
        // Team 0, a player without a team, shares the first start with team 1.
        Assert.Equal(layout.TeamSpawns[0].Position, informer.PlayerSpawner.GetSpawnPositionForTeam(1));
        Assert.Equal(layout.TeamSpawns[1].Position, informer.PlayerSpawner.GetSpawnPositionForTeam(2));
        Assert.Equal(layout.WorldRect.Size, informer.MapSize);
        Assert.Equal(layout.WorldRect.Center, informer.MapCenter);

        var table = new ArenaData { Name = name };
        table.Load();
        var spawners = layout.Root.GetComponentsInChildren<MobSpawnerArea>();
        Assert.Equal(layout.Spawners.Length, spawners.Length);
        Assert.All(spawners, spawner => Assert.NotNull(table.GetMobData(spawner._mobData!._name)));
        // Relies on the components coming back in the layout's spawner order; an arena with no
        // boss spot gives index -1 and throws here.
        var boss = spawners[Array.FindIndex(layout.Spawners, spot => spot.Tier == MobSpawnerSpot.BossTier)];
        Assert.True(SpawnerKinds.IsBoss(table.GetMobData(boss._mobData!._name)!));
        Assert.Equal(layout.Spawners.Sum(spot => spot.MaxCount), spawners.Sum(spawner => spawner._maxCount));

        var safe = layout.Root.GetComponentsInChildren<PvPSafeArea>();
        Assert.Equal(layout.SafeAreas.Length, safe.Length);
        Assert.All(safe, area => Assert.True(area.GetComponent<BoxCollider>()!.IsTrigger));
    }
}
