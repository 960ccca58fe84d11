using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

public sealed class SignInAfterQuitTests
{
    [Theory]
    [InlineData("menu")]
    [InlineData("battle")]
    [InlineData("start")]
    public void A_new_player_signs_in_after_another_has_just_quit_and_the_clock_runs_on(string where)
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        if (where != "start")
            Rooms.SignIn(world, ann);
        if (where == "battle")
        {
            ann.RaiseLevel(19);
            Rooms.EnterMeadow(world, ann);
            world.RunUntil(() => ann.MobIds.Count > 0);
            LeaveAfterFightTests.Wound(world, ann, ann.MobIds[0]);
        }
        else if (where == "start")
            world.RunUntil(() => ann.IsShown("Play"), worldSeconds: 90);
        ann.Quit();

        // A held clock shows as a sign-in that runs out of real time while no world time passes.
        var started = world.Clock.Now;
        var bob = Rooms.SignIn(world, world.StartGame("bob"));
        Assert.True(world.Clock.Now > started, "the world clock ran during the sign-in");
        Rooms.EnterMeadow(world, bob);
        // The battle's own calls are answered and its clock runs on.
        world.RunUntil(() => !bob.Busy);
        world.Run(5);
        Assert.True(bob.HasLocalUnit);
    }
}
