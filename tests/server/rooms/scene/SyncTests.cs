/*
 * Checks how observed components carry state from an owner's view to its copies. The first two
 * tests run a real room with two clients and wait for the traffic. The other two build unconnected
 * views with Animated or Moving and pass a QuorelStream by hand from Serialize to Deserialize, so
 * each write can be counted and compared exactly. In those, the stream has to be reset before a
 * new write and switched to reading before a copy takes it.
 */
using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

[Collection(EngineCollection.Name)]
public sealed class SyncTests
{
    [Fact]
    public void A_copy_moves_towards_the_owner_at_its_speed_and_jumps_over_a_long_distance()
    {
        using var world = new SceneWorld();
        Templates.Register();
        world.Join("ann");
        var bob = world.Join("bob");
        var walker = QuorelNetwork.Instantiate(Templates.Walker, Vector3.Zero, Quaternion.Identity)!;
        // The copy may exist before any state has reached it, so the wait is for a received
        // position and not only for the object.
        world.RunUntil(() => Copy(bob)?.GetComponent<QuorelTransformView>()!.ReceivedPosition is not null);
        var copy = Copy(bob)!;
        copy.GetComponent<QuorelTransformView>()!.MoveSpeed = 1;

        walker.Transform.Position = new Vector3(2, 0, 0);
        world.RunUntil(() => copy.GetComponent<QuorelTransformView>()!.ReceivedPosition?.X == 2);
        var step = copy.Transform.Position.X;
        world.Frame();
        // One frame lasts 0.02 s, so at a speed of 1 the copy moves 0.02 units. The range leaves
        // room for float rounding.
        Assert.InRange(copy.Transform.Position.X - step, 0.019f, 0.021f);
        Assert.InRange(copy.Transform.Position.X, 0.01f, 1.9f);

        walker.Transform.Position = new Vector3(40, 0, 0);
        walker.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        world.RunUntil(() => copy.Transform.Position.X > 30);

        // Exact equality shows the jump. Steps of 0.02 would end the wait just past 30, not at 40.
        // The owner's own object must stay where it was put.
        Assert.Equal(new Vector3(40, 0, 0), copy.Transform.Position);
        Assert.True(copy.Transform.Rotation == Quaternion.Euler(0, 90, 0));
        Assert.Equal(new Vector3(40, 0, 0), walker.Transform.Position);
    }

    [Fact]
    public void Custom_views_are_left_to_the_games_relay_and_views_on_change_send_only_what_changed()
    {
        using var world = new SceneWorld();
        Templates.Register(ViewSynchronization.Custom);
        world.Join("ann");
        var bob = world.Join("bob");
        var unit = QuorelNetwork.Instantiate(Templates.Unit, Vector3.Zero, Quaternion.Identity)!;
        var (view, probe) = (unit.GetComponent<QuorelView>()!, unit.GetComponent<Probe>()!);
        probe.Value = 4;
        world.RunUntil(() => CopyProbe(bob) is not null);
        world.RunFor(300);
        var copy = CopyProbe(bob)!;
        // In Custom mode nothing is sent by itself: after 300 ms the copy has neither the value 4
        // nor a single read.
        Assert.Equal((0, 0), (copy.Value, copy.Reads));
        var stream = new QuorelStream();
        view.Serialize(stream, default);
        // Serializing by hand still works in Custom mode, so a game can send the state its own
        // way.
        Assert.Equal([4], stream.ToArray());

        view.Synchronization = ViewSynchronization.UnreliableOnChange;
        world.RunUntil(() => copy.Value == 4);
        world.RunFor(400);
        // The value stays 4 for another 400 ms and the count of reads stays 1, so unchanged states
        // are not sent again.
        Assert.Equal(1, copy.Reads);
        probe.Value = 5;
        world.RunUntil(() => copy.Value == 5);

        Assert.Equal(2, copy.Reads);
    }

    [Fact]
    public void Triggers_wait_for_the_next_write_and_the_observed_list_grows_at_run_time()
    {
        using var world = new SceneWorld();
        var controller = new AnimatorController()
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Attack", AnimatorParameterType.Int)
            .AddParameter("Dead", AnimatorParameterType.Bool)
            .AddParameter("Bite", AnimatorParameterType.Trigger);
        var (owner, ownerAnimator) = Animated(controller);
        var (copy, copyAnimator) = Animated(controller);
        var stream = new QuorelStream();

        ownerAnimator.SetFloat("Speed", 2.5f);
        owner.GetComponentInChildren<QuorelAnimatorView>()!.SetTrigger("Bite");
        // A transition takes the trigger at once, yet it still travels with the next write.
        ownerAnimator.ResetTrigger("Bite");
        owner.Serialize(stream, default);
        // Values follow the order in which the parameters were added: Speed, Attack, Dead, Bite.
        // The first write sends the untouched Attack as 0 and not as null.
        Assert.Equal([2.5f, 0, false, true], stream.ToArray());
        stream.SetReadStream(stream.ToArray());
        copy.Deserialize(stream, default);
        stream.ResetWriteStream();
        owner.Serialize(stream, default);

        // Floats and integers that did not change go as nulls, which leave the copy's values as they are, until
        // the refresh sends them all again.
        Assert.Equal([null, null, false, false], stream.ToArray());
        stream.SetReadStream(stream.Written);
        copy.Deserialize(stream, default);
        Assert.Equal(2.5f, copyAnimator.GetFloat("Speed"));
        // The second write carried false for Bite, yet the trigger set by the first read stays set
        // on the copy.
        Assert.True(copyAnimator.IsTriggerSet("Bite"));
        ownerAnimator.SetInteger("Attack", 2);
        // Two writes, 0 and 1, are already done, so the count goes on from 2. The loop ends just
        // before write RefreshWrites, which is the one that sends everything.
        for (var write = 2; write < QuorelAnimatorView.RefreshWrites; write++)
        {
            stream.ResetWriteStream();
            owner.Serialize(stream, default);
            // Only write 2 carries the new Attack value. Booleans and triggers are sent as plain
            // values each time, never as nulls.
            Assert.Equal(write == 2 ? [null, 2, false, false] : [null, null, false, false], stream.ToArray());
        }

        stream.ResetWriteStream();
        owner.Serialize(stream, default);
        // The refresh repeats Speed and Attack although neither has just changed. Bite stays
        // false, because its one setting went out with the first write.
        Assert.Equal([2.5f, 2, false, false], stream.ToArray());
    }

    [Fact]
    public void A_standing_object_writes_nulls_until_the_refresh_and_a_late_copy_waits_for_a_whole_state()
    {
        using var world = new SceneWorld();
        var owner = Moving();
        var late = Moving();
        late.Transform.Position = new Vector3(7, 0, 7);
        var stream = new QuorelStream();
        owner.Transform.Position = new Vector3(1, 0, 2);
        owner.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var turned = owner.Transform.Rotation;
        owner.Serialize(stream, default);
        // The first write has nothing to compare with, so it carries both position and rotation.
        Assert.Equal([new Vector3(1, 0, 2), turned], stream.ToArray());

        // Standing still: nulls, which a copy that has no state yet does not take for one.
        stream.ResetWriteStream();
        owner.Serialize(stream, default);
        Assert.Equal([null, null], stream.ToArray());
        stream.SetReadStream(stream.ToArray());
        late.Deserialize(stream, default);
        Assert.Null(late.GetComponent<QuorelTransformView>()!.ReceivedPosition);
        Assert.Equal(new Vector3(7, 0, 7), late.Transform.Position);

        owner.Transform.Position = new Vector3(1, 0, 3);
        // The two writes above were 0 and 1, so this starts at 2 and stops one short of the
        // refresh.
        for (var write = 2; write < QuorelTransformView.RefreshWrites; write++)
        {
            stream.ResetWriteStream();
            owner.Serialize(stream, default);
            // Position and rotation are compared separately: the move sends a new position while
            // the unchanged rotation goes as null.
            Assert.Equal(write == 2 ? [new Vector3(1, 0, 3), null] : [null, null], stream.ToArray());
        }

        stream.ResetWriteStream();
        owner.Serialize(stream, default);
        Assert.Equal([new Vector3(1, 0, 3), turned], stream.ToArray());
        stream.SetReadStream(stream.ToArray());
        late.Deserialize(stream, default);
        // No frame runs in this test, so the late copy was placed by Deserialize itself: its first
        // whole state is taken at once, without moving there from (7, 0, 7).
        Assert.Equal(new Vector3(1, 0, 3), late.Transform.Position);
        Assert.Equal(turned, late.Transform.Rotation);
    }

    /// <summary>
    /// Objects of all clients live in one engine, so the copy is told apart by the client its view
    /// belongs to. Gives null until that client has one.
    /// </summary>
    private static SceneObject? Copy(TestClient client) => SceneObject.FindAll<QuorelView>()
        .FirstOrDefault(view => view.Client == client.Quorel)?.SceneObject;

    /// <summary>
    /// Searches by probe and not by view, so a client's objects without a probe are passed over.
    /// </summary>
    private static Probe? CopyProbe(TestClient client) => SceneObject.FindAll<Probe>()
        .FirstOrDefault(probe => probe.View.Client == client.Quorel);

    /// <summary>A view whose visual child, with its animator and its sync, joins it once the object is made.</summary>
    private static (QuorelView, Animator) Animated(AnimatorController controller)
    {
        var made = new SceneObject("Animated");
        var view = made.AddComponent<QuorelView>();
        var visual = new SceneObject("Visual");
        visual.Transform.SetParent(made.Transform);
        var animator = visual.AddComponent<Animator>();
        animator.Controller = controller;
        // The child's component is added to the observed list by hand, after the view was made on
        // the parent.
        view.AddObserved(visual.AddComponent<QuorelAnimatorView>());
        return (view, animator);
    }

    /// <summary>
    /// Owner and copy are built alike, so the values one writes match in number and order what the
    /// other reads.
    /// </summary>
    private static QuorelView Moving()
    {
        var made = new SceneObject("Moving");
        var view = made.AddComponent<QuorelView>();
        view.AddObserved(made.AddComponent<QuorelTransformView>());
        return view;
    }
}
