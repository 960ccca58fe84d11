using System.Diagnostics;
using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

/// <summary>The steps of the room scenarios: players signed in, sent into battles, and battles waited on.</summary>
static class Rooms
{
    /// <summary>Starts players one after the other and signs each in as a guest, to the main menu.</summary>
    public static TestClient[] SignedIn(TestWorld world, params string[] names) =>
        [.. names.Select(name => SignIn(world, world.StartGame(name)))];

    /// <summary>Through the start screen as a new player, to the main menu with its sign-in settled.</summary>
    public static TestClient SignIn(TestWorld world, TestClient player)
    {
        // A client's first frames build the whole interface; with many clients in one world that takes a while.
        world.RunUntil(() => player.IsShown("Play"), worldSeconds: 90);
        player.Click("Play");
        world.RunUntil(() => player.IsShown("Play as a guest"));
        player.Click("Play as a guest");
        world.RunUntil(() => player.IsShown("Play as guest"));
        player.Click("Play as guest");
        world.RunUntil(() => player.IsShown("Friends") && !player.Busy, worldSeconds: 60);
        return player;
    }

    /// <summary>Sends the player from the menu into a battle of the arena and waits for its unit.</summary>
    public static void Enter(TestWorld world, TestClient player, string arena = "Meadow", bool pvp = false)
    {
        player.Agent.EnterBattle(arena, pvp);
        world.RunUntil(() => player.HasLocalUnit, worldSeconds: 60);
    }

    /// <summary>From the main menu into the meadow through the map screen, as a player clicks it.</summary>
    public static void EnterMeadow(TestWorld world, TestClient player)
    {
        ChooseMeadow(world, player);
        world.RunUntil(() => player.HasLocalUnit, worldSeconds: 60);
    }

    /// <summary>
    /// Into the meadow's battle that the host is in: the player goes once its lobby list shows the host's room, as
    /// one who looks a moment later; the list is the service's, and a room made a moment ago may not be on it yet.
    /// </summary>
    public static void JoinMeadow(TestWorld world, TestClient player, TestClient host)
    {
        WaitForListing(world, player, host);
        EnterMeadow(world, player);
    }

    /// <summary>Waits until the player's lobby list shows the host's room as it stands.</summary>
    public static void WaitForListing(TestWorld world, TestClient player, TestClient host) =>
        world.RunUntil(() => host.Room is { } room && player.ListsRoom(room.Name, room.Players));

    /// <summary>Opens the map screen from the main menu and clicks the meadow's card.</summary>
    public static void ChooseMeadow(TestWorld world, TestClient player)
    {
        // The menu takes presses only once the sign-in or the last battle's reconnect has settled.
        world.RunUntil(() =>
        {
            if (!player.IsShown("Meadow") && player.IsShown("Play"))
                player.Click("Play");
            world.Run(0.5);
            return player.IsShown("Meadow");
        });
        player.Click("Meadow");
    }

    /// <summary>
    /// The same for a world whose links go through a relay: the player presses Play again each half second until
    /// the map screen shows, as the menu may not yet take the first press.
    /// </summary>
    public static void ChooseMeadowPatiently(TestWorld world, TestClient player)
    {
        var pressed = world.Clock.Now;
        player.Click("Play");
        world.RunUntil(() =>
        {
            if (player.IsShown("Meadow"))
                return true;
            if (world.Clock.Now - pressed > 0.5 && player.IsShown("Play"))
            {
                player.Click("Play");
                pressed = world.Clock.Now;
            }
            return false;
        });
        player.Click("Meadow");
    }

    /// <summary>A new player signed in with its room traffic through the relay, in the meadow with its unit.</summary>
    public static TestClient InMeadowThrough(TestWorld world, WorldLine link, string name)
    {
        var player = SignIn(world, world.StartGame(name));
        player.RouteRoomsThrough(link);
        ChooseMeadowPatiently(world, player);
        world.RunUntil(() => player.HasLocalUnit);
        return player;
    }

    /// <summary>Leaves the battle through the quit popup, as Escape and Leave do, and waits for the menu.</summary>
    public static void Leave(TestWorld world, TestClient player)
    {
        player.Tap("Escape");
        world.RunUntil(() => player.IsShown("Leave"));
        player.Click("Leave");
        world.RunUntil(() => player.State == "MainMenuGameState" && player.IsShown("Play") && !player.Busy);
    }

    public static float Distance((float X, float Y, float Z) a, (float X, float Y, float Z) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
