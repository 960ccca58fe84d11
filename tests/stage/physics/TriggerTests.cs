/*
 * Checks when colliders are reported as entering and leaving a trigger, and that one failing hook
 * does not silence the rest. Small components record or throw inside the hooks, and each test
 * compares the recorded list as a whole, so a repeated or misplaced event fails it too. Overlaps
 * are noticed while a frame runs, so every change of position or state needs a frame before the
 * next one.
 */
using Stage;

namespace Stage.Tests.Collision;

public sealed class TriggerTests : EngineFixture
{
    private sealed class Watcher : Component
    {
        /// <summary>
        /// Holds the events in order of arrival, named after the other collider.
        /// </summary>
        public List<string> Seen { get; } = [];

        protected override void OnTriggerEntered(Collider other) => Seen.Add("enter " + other.Name);

        protected override void OnTriggerExited(Collider other) => Seen.Add("exit " + other.Name);
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEntered(Collider other) => throw new InvalidOperationException("hook");
    }

    [Fact]
    public void A_collider_moved_by_writing_its_position_enters_and_leaves_once_each_way()
    {
        var area = Ground.Box(Vector3.Zero, new Vector3(4f, 4f, 4f), name: "Area");
        area.IsTrigger = true;
        var areaWatcher = area.SceneObject.AddComponent<Watcher>();
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        walker.AddComponent<SphereCollider>();
        var walkerWatcher = walker.AddComponent<Watcher>();

        Frames(2);
        // The area reaches from -2 to 2, so this is inside. Three frames there must still give a
        // single enter event.
        walker.Transform.Position = new Vector3(1f, 0f, 0f);
        Frames(3);
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        Frames(2);

        Assert.Equal(["enter Walker", "exit Walker"], areaWatcher.Seen);
        // Both sides are told, each with the other's collider.
        Assert.Equal(["enter Area", "exit Area"], walkerWatcher.Seen);
    }

    [Fact]
    public void Switching_a_collider_off_inside_a_trigger_counts_as_leaving_it()
    {
        var area = Ground.Box(Vector3.Zero, new Vector3(4f, 4f, 4f), name: "Area");
        area.IsTrigger = true;
        var watcher = area.SceneObject.AddComponent<Watcher>();
        // With its feet at -1 and a height of 2, the walker is centred in the area.
        var controller = Ground.Walker(new Vector3(0f, -1f, 0f));

        Frame();
        // Without the frame after this, switching off and on again would leave no gap for an exit
        // to be seen.
        controller.Enabled = false;
        Frame();
        controller.Enabled = true;
        Frame();

        Assert.Equal(["enter Walker", "exit Walker", "enter Walker"], watcher.Seen);
    }

    [Fact]
    public void An_exception_in_a_trigger_hook_is_logged_and_the_others_still_run()
    {
        var area = Ground.Box(Vector3.Zero, new Vector3(4f, 4f, 4f), name: "Area");
        area.IsTrigger = true;
        // Added before the watcher on the same object, so that its exception comes where it could
        // cut the watcher off.
        area.SceneObject.AddComponent<Thrower>();
        var watcher = area.SceneObject.AddComponent<Watcher>();
        // Created already overlapping and never moved, which still counts as entering.
        Ground.Box(Vector3.Zero, Vector3.One, name: "Rock");

        Frame();

        Assert.Equal(["enter Rock"], watcher.Seen);
        Assert.Contains(Problems, problem => problem.Contains("hook"));
    }
}
