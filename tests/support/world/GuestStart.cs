namespace Vardelin.Testing;

/// <summary>The first start as a new player makes it: through the start screen, signed in as a guest.</summary>
public static class GuestStart
{
    /// <summary>Plays a first start to the main menu and returns the player's shown name.</summary>
    public static string PlayAsGuest(this TestClient player)
    {
        var world = player.World;
        world.RunUntil(() => player.IsShown("Play"));
        player.Click("Play");
        world.RunUntil(() => player.IsShown("Play as a guest"));
        player.Click("Play as a guest");
        world.RunUntil(() => player.IsShown("Play as guest"));
        player.Click("Play as guest");
        world.RunUntil(() => player.IsShown("Friends"));
        return player.ShownTexts.First(t => t.StartsWith("Player_", StringComparison.Ordinal));
    }
}
