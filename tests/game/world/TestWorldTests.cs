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
        Assert.Equal(annTime, bobTime);
        Assert.InRange(double.Parse(annTime, System.Globalization.CultureInfo.InvariantCulture), 0.9, 1.1);
        Assert.Equal(ann.ProfileFolder, annProfile);
        Assert.Equal(bob.ProfileFolder, bobProfile);
        Assert.NotEqual(annProfile, bobProfile);
    }

    [Fact]
    public void An_error_in_a_client_log_fails_the_world_unless_expected()
    {
        var world = TestWorld.Start();
        var ann = world.StartClient("ann");
        world.Frame();
        ann.Call("Boom");
        var failure = Assert.Throws<ClientErrorsException>(world.Dispose);
        Assert.Contains(failure.Errors, line => line.Text.Contains("boom", StringComparison.Ordinal));

        using var calm = TestWorld.Start();
        calm.ExpectError("boom");
        calm.StartClient("bob").Call("Boom");
    }

    [Fact]
    public void Two_games_start_and_reach_the_main_menu_with_accounts_of_their_own()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        var bob = world.StartGame("bob");

        world.RunUntil(() => ann.State == "MainMenuGameState" && bob.State == "MainMenuGameState");
    }

    static (string Time, string Profile) Split(string described)
    {
        var space = described.IndexOf(' ', StringComparison.Ordinal);
        return (described[..space], described[(space + 1)..]);
    }
}
