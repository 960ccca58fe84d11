/*
 * Runs one or two signed-in clients in the meadow and checks what each of them sees. State that
 * the master decides, such as the alpha and the gathering point, takes time to reach the others,
 * so the tests wait for it on both clients before asserting anything that follows from it.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

/// <summary>The alpha leads the pack; the start is safe; mobs far from every player sleep.</summary>
public sealed class AlphaAndArenaTests
{
    [Fact]
    public void The_top_scorer_becomes_the_alpha_calls_the_pack_and_the_others_come_to_the_gathering_point()
    {
        using var world = TestWorld.Start();
        var players = Rooms.SignedIn(world, "ann", "bob");
        var (ann, bob) = (players[0], players[1]);
        Rooms.EnterMeadow(world, ann);
        Rooms.JoinMeadow(world, bob, ann);
        world.RunUntil(() => bob.PlayerIds.Count == 2 && ann.IsMaster);
        // Nobody has scored yet, and Ann, the master, is the alpha on both clients.
        world.RunUntil(() => ann.Alphas.PvE == ann.UserId && bob.Alphas.PvE == ann.UserId);
        Assert.True(ann.ShowsAlphaCall);
        Assert.False(bob.ShowsAlphaCall);

        // Bob scores: the master elects him, and both clients know it.
        bob.AddScore(3);
        world.RunUntil(() => ann.Alphas.PvE == bob.UserId && bob.Alphas.PvE == bob.UserId);
        world.RunUntil(() => bob.ShowsAlphaCall && !ann.ShowsAlphaCall);

        // Bob walks off and calls; the master puts the gathering point where he stands, and Ann goes there.
        var start = bob.Position;
        // 12 along both axes is about 17 away, well over the 5 that Ann must be from the point
        // before she comes.
        bob.PlaceAt((start.X + 12, start.Y, start.Z + 12));
        world.Run(0.5);
        // Read back after the half second, so the point is compared with where Bob really stands.
        var called = bob.Position;
        bob.ClickAlphaCall();
        world.RunUntil(() => ann.GatheringPoint is not null && bob.GatheringPoint is not null);
        Assert.True(Rooms.Distance(called, ann.GatheringPoint!.Value) < 0.5f, "the point is where Bob called");
        Assert.True(Rooms.Distance(ann.Position, called) > 5);
        ann.ClickComeToAlpha();
        world.Run(0.5);
        Assert.True(Rooms.Distance(ann.Position, called) < 2, "Ann came to the point");
    }

    [Fact]
    public void The_team_start_is_safe_and_mobs_far_from_every_player_sleep_until_one_comes_near()
    {
        using var world = TestWorld.Start();
        var ann = Rooms.SignedIn(world, "ann")[0];
        Rooms.EnterMeadow(world, ann);
        world.RunUntil(() => ann.MobIds.Count > 0);
        world.Run(1.5);
        Assert.False(ann.InAttackArea, "nobody is attacked at the start");

        ann.HoldKey("W");
        world.RunUntil(() => ann.InAttackArea, worldSeconds: 20);
        ann.ReleaseKey("W");

        var sleeping = ann.SleepingMobIds;
        Assert.NotEmpty(sleeping);
        // Some mobs sleep but not all: those near the player must be awake.
        Assert.NotEqual(ann.MobIds.Count, sleeping.Count);
        var far = sleeping[0];
        // Placing the player there fails if the mob is gone. The wait after it gives the mob time
        // to wake.
        Assert.True(ann.PlaceBeside(far, 3));
        world.Run(1.5);
        Assert.DoesNotContain(far, ann.SleepingMobIds);
    }
}
