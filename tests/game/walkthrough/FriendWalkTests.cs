using Vardelin.Testing;

namespace Vardelin.Tests.Walkthrough;

/// <summary>
/// Two new players make friends on the friends screen and one follows the other into its battle, in the region the
/// other chose.
/// </summary>
public sealed class FriendWalkTests
{
    [Fact]
    public void A_request_shows_when_the_friends_screen_opens_the_new_friend_is_in_sight_and_join_follows_them()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        var bob = world.StartGame("bob");
        var annName = ann.PlayAsGuest();
        var bobName = bob.PlayAsGuest();
        foreach (var player in new[] { ann, bob })
            player.WaitFor(() => player.Screen == "MainMenu" && player.CanPress("Friends") && !player.Busy);

        // Bob's list was last fetched when he came into the lobby, before Ann asked.
        ann.Press("Friends");
        ann.Press("Add a friend");
        ann.TypeInto("Friend name", bobName);
        ann.Press("Send request");
        ann.WaitFor(() => ann.IsShown("Friend request sent."));
        ann.Press("OK");

        // Opened now, the screen asks at once instead of showing the old list until its ten-second refresh.
        bob.Press("Friends", settle: 0);
        bob.WaitFor(() => bob.IsShown("Requests (1)") && bob.IsShown(annName), worldSeconds: 3);
        bob.Press("FriendLine/ButtonBase", nth: 1); // the line itself, accept, decline
        // The group that gains its first friend opens, so Bob sees whom he accepted.
        bob.WaitFor(() => bob.IsShown("Online (1)") && bob.IsShown(annName));

        // Ann plays in the United States, chosen on her options screen.
        ann.Press("Settings");
        ann.Press("USA");
        ann.WaitFor(() => ann.Region == "us" && !ann.Busy);
        ann.Press("Play");
        ann.PressWhenShown("Meadow");
        ann.WaitFor(() => ann.HasLocalUnit);
        bob.Press("FriendLine/ButtonBase");
        bob.WaitFor(() =>
        {
            // The friend's room shows on the list's next refresh, once the presence is found.
            if (!bob.CanPress("Join"))
                bob.Press("FriendLine/ButtonBase", settle: 1);
            return bob.CanPress("Join");
        }, worldSeconds: 40);
        // The header names her region as her options screen does.
        Assert.Contains("USA", bob.ShownTexts);
        bob.Press("Join");
        bob.WaitFor(() => bob.HasLocalUnit && bob.PlayerIds.Count == 2 && ann.PlayerIds.Count == 2);
        Assert.Equal(ann.Room!.Name, bob.Room!.Name);
    }
}
