/*
 * Checks which room NetworkService picks from a lobby list, how a level maps to a PvP group, and
 * what options a new battle room gets. The matching tests open each room with its own peer on a
 * NetStage, wait until the main client's list holds them all, then pass that list straight to
 * FindRoom. Options builds rooms with CreateRoomOptions, where group -1 makes a PvE room and 0 or
 * more a PvP one.
 */
using Quorel;
using Tovik.Vardelin;

namespace Game.Tests.Network;

[Collection(NetStageCollection.Name)]
public class MatchingTests
{
    [Fact]
    public void PvE_passes_over_full_closed_PvP_and_debug_rooms_and_takes_the_first_match()
    {
        using var stage = new NetStage();
        // The one place is taken by the peer that makes the room, so it is full from the start.
        stage.InRoom("Full", "full", Options("Meadow", -1, maxPlayers: 1));
        var closed = Options("Meadow", -1);
        closed.IsOpen = false;
        stage.InRoom("Closed", "closed", closed);
        stage.InRoom("Pvp", "pvp", Options("Meadow", 0));
        // Arena and mode both fit here, so only the name can rule this room out.
        stage.InRoom("Debug", "DebugRoom_x", Options("Meadow", -1));
        stage.InRoom("Forest", "forest", Options("Forest", -1));
        stage.InRoom("First", "first", Options("Meadow", -1));
        stage.InRoom("Second", "second", Options("Meadow", -1));
        stage.ConnectMain("Ann");
        // Full and closed rooms are listed too; asserting on a shorter list could pass without
        // testing them.
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 7);

        var rooms = QuorelNetwork.GetRoomList();
        Assert.Equal("first", NetworkService.FindRoom(rooms, "Meadow", pvpMode: false, -1)?.Name);
        Assert.Equal("forest", NetworkService.FindRoom(rooms, "Forest", pvpMode: false, -1)?.Name);
        Assert.Null(NetworkService.FindRoom(rooms, "Shore", pvpMode: false, -1));
    }

    [Fact]
    public void PvP_matches_the_level_group_whatever_the_arena_and_never_a_PvE_room()
    {
        using var stage = new NetStage();
        stage.InRoom("Eve", "pve", Options("Meadow", -1));
        stage.InRoom("Ivo", "group1", Options("Meadow", 1));
        stage.InRoom("Uma", "group0", Options("Forest", 0));
        stage.ConnectMain("Ann");
        stage.RunUntil(() => QuorelNetwork.GetRoomList().Count == 3);

        var rooms = QuorelNetwork.GetRoomList();
        // The only group 0 room is in Forest, though Meadow is asked for.
        Assert.Equal("group0", NetworkService.FindRoom(rooms, "Meadow", pvpMode: true, 0)?.Name);
        Assert.Equal("group1", NetworkService.FindRoom(rooms, "Shore", pvpMode: true, 1)?.Name);
        Assert.Null(NetworkService.FindRoom(rooms, "Meadow", pvpMode: true, 2));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void Levels_fall_into_groups_of_the_threshold(int level, int group)
    {
        // The cases agree with (level - 1) / 5 in whole numbers: 5 gives 0, 6 gives 1, 11 gives 2.
        GameData.Settings.RoomLevelThresholdPvP = 5;
        Assert.Equal(group, NetworkService.GetPVPGroup(level));
    }

    [Fact]
    public void A_new_battle_room_lists_its_arena_mode_and_group_and_keeps_a_dropped_player_a_moment()
    {
        GameData.Settings.MaxPlayersInArena = 6;
        var options = NetworkService.CreateRoomOptions("Shore", 2);

        Assert.Equal(6, options.MaxPlayers);
        Assert.True(options.IsVisible && options.PublishUserId);
        Assert.Equal((500, 1000), (options.EmptyRoomTtl, options.PlayerTtl));
        // The comparison covers order as well as content.
        Assert.Equal(["arenaName", "pvpMode", "pvpGroup"], options.CustomRoomPropertiesForLobby);
        Assert.Equal("Shore", options.CustomRoomProperties!["arenaName"]);
        Assert.Equal(true, options.CustomRoomProperties["pvpMode"]);
        Assert.Equal(2, options.CustomRoomProperties["pvpGroup"]);
        Assert.Equal(false, NetworkService.CreateRoomOptions("Shore", -1).CustomRoomProperties!["pvpMode"]);
    }

    private static RoomOptions Options(string arena, int group, byte maxPlayers = 6)
    {
        var options = NetworkService.CreateRoomOptions(arena, group);
        options.MaxPlayers = maxPlayers;
        return options;
    }
}
