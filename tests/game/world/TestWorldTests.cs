/*
 * Checks the test world itself: client isolation, the shared clock, log errors and guest sign-in.
 * Each test starts its own TestWorld, adds clients and advances them through the world. Disposing
 * a world is also a check, since it throws ClientErrorsException for client errors that were not
 * expected.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.World;

public sealed class TestWorldTests
{
    [Fact]
    public void Clients_keep_their_own_engine_and_share_the_world_clock()
    {
        using var world = TestWorld.Start();
        var ann = world.StartClient("ann");
        var bob = world.StartClient("bob");

        world.Run(1.0);

        var (annTime, annProfile) = Split(ann.Describe());
        var (bobTime, bobProfile) = Split(bob.Describe());
        // The times are compared as text, so both clients must print exactly the same value.
        Assert.Equal(annTime, bobTime);
        Assert.InRange(double.Parse(annTime, System.Globalization.CultureInfo.InvariantCulture), 0.9, 1.1);
        Assert.Equal(ann.ProfileFolder, annProfile);
        Assert.Equal(bob.ProfileFolder, bobProfile);
        Assert.NotEqual(annProfile, bobProfile);
    }

    [Fact]
    public void An_error_in_a_client_log_fails_the_world_unless_expected()
    {
        // Not a using declaration, because Dispose is the call that must throw and is made inside
        // the assertion.
        var world = TestWorld.Start();
        var ann = world.StartClient("ann");
        world.Frame();
        ann.Agent.Boom();
        var failure = Assert.Throws<ClientErrorsException>(world.Dispose);
        Assert.Contains(failure.Errors, line => line.Text.Contains("boom", StringComparison.Ordinal));

        using var calm = TestWorld.Start();
        // Here the error is announced before it is raised; the using then disposes the world at
        // the end of the test, which would fail if Dispose threw.
        calm.ExpectError("boom");
        calm.StartClient("bob").Agent.Boom();
    }

    [Fact]
    public void Two_first_starts_sign_in_as_guests_and_reach_the_main_menu_with_accounts_of_their_own()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        var bob = world.StartGame("bob");

        foreach (var player in (TestClient[])[ann, bob])
        {
            // Each click waits until its text is shown, because the next screen appears only as
            // the world runs.
            world.RunUntil(() => player.IsShown("Play"));
            player.Click("Play");
            world.RunUntil(() => player.IsShown("Play as a guest"));
            player.Click("Play as a guest");
            world.RunUntil(() => player.IsShown("Play as guest"));
            player.Click("Play as guest");
        }
        world.RunUntil(() => ann.IsShown("Friends") && bob.IsShown("Friends"));

        var annName = ann.ShownTexts.First(t => t.StartsWith("Player_", StringComparison.Ordinal));
        var bobName = bob.ShownTexts.First(t => t.StartsWith("Player_", StringComparison.Ordinal));
        Assert.NotEqual(annName, bobName);
    }

    static (string Time, string Profile) Split(string described)
    {
        // Cuts at the first space only, so a profile path containing spaces stays whole: "1.0
        // /tmp/a b" gives "1.0" and "/tmp/a b".
        var space = described.IndexOf(' ', StringComparison.Ordinal);
        return (described[..space], described[(space + 1)..]);
    }
}
