/*
 * Checks what cloning copies, what it shares and what it leaves at its defaults, for scene
 * objects, behaviours and assets. Build makes one small tree that holds each case at once:
 * authored and run-time fields, references into and out of the tree, a self-referring object, a
 * delegate and an event. The tests clone it, or a simpler object, and compare the copy with the
 * source by value and by identity. No frames are stepped, since a clone is complete when the call
 * returns.
 */
using Stage;

namespace Stage.Tests;

public sealed class CloneTests : EngineFixture
{
    [Fact]
    public void A_clone_copies_authored_members_only_and_remaps_references_inside_the_tree()
    {
        var shared = new Palette { Name = "Shared" };
        var outsider = new SceneObject("Outsider");
        var template = Build(shared, outsider);
        var original = template.GetComponent<Effect>()!;

        var copy = EngineObject.Clone(template).GetComponent<Effect>()!;
        var copiedChild = copy.Transform.GetChild(0);

        // Authored values and shapes are copied.
        Assert.Equal(3, copy.Power);
        Assert.Equal("bite", copy.Label);
        Assert.Equal([1, 2, 3], copy.Steps);
        // Equal contents are not enough: a shared array would let a change in one object show in
        // the other.
        Assert.NotSame(original.Steps, copy.Steps);
        Assert.Equal(original.Stages.Select(stage => stage.Length), copy.Stages.Select(stage => stage.Length));
        Assert.NotSame(original.Stages[0], copy.Stages[0]);
        // The source list holds one stage twice, and that stage points to itself. The copy must
        // keep that shape, so each source object is copied once and reused; a plain recursive copy
        // would split the pair or never end.
        Assert.Same(copy.Stages[0], copy.Stages[1]);
        Assert.Same(copy.Stages[0], copy.Stages[0].Next);
        // References into the tree go to the copies; references out of it stay shared.
        Assert.Same(copiedChild, copy.Muzzle);
        Assert.Same(copy.SceneObject, copy.Stages[0].Owner);
        Assert.Same(shared, copy.Palette);
        Assert.Same(outsider, copy.Outsider);
        // Run-time state, events and listeners start fresh.
        Assert.Equal(0, copy.BufferIndex);
        Assert.Null(copy.Listener);
        Assert.Equal(0, copy.RaisedCount());
        // Charge was set to 1 on the source but is not authored, so the copy shows its
        // initialiser's 5.
        Assert.Equal(5, copy.Charge);
        // The object's own state comes along.
        Assert.False(copy.Enabled);
        Assert.Equal(4, copy.SceneObject.Layer);
        Assert.Equal("Enemy", copy.SceneObject.Tag);
        Assert.False(copiedChild.SceneObject.ActiveSelf);
        Expect.Near(new Vector3(0, 1, 2), copiedChild.LocalPosition);

        // Writing to the copy and reading the source proves that array and stage are separate
        // storage.
        copy.Steps[0] = 9;
        copy.Stages[0].Length = 99;
        Assert.Equal(1, original.Steps[0]);
        Assert.Equal(0.5f, original.Stages[0].Length);
    }

    [Fact]
    public void A_live_subtree_clones_with_its_present_authored_state()
    {
        // The source here is itself a clone, changed after it was made, so the values must come
        // from its present state and not from what it was built from.
        var live = EngineObject.Clone(Build(new Palette(), new SceneObject("Outsider")));
        var effect = live.GetComponent<Effect>()!;
        effect.Power = 8;
        effect.BufferIndex = 12;

        // Cloning a behaviour clones the whole object it sits on and returns the matching
        // behaviour, which is why the copy has a child of its own.
        var copy = EngineObject.Clone(effect);

        Assert.Equal(8, copy.Power);
        Assert.Equal(0, copy.BufferIndex);
        Assert.NotSame(effect, copy);
        Assert.Same(copy.Transform.GetChild(0), copy.Muzzle);
    }

    [Fact]
    public void An_asset_clone_is_a_new_instance_with_authored_members_and_its_load_hook()
    {
        Assets.Register("Data/Palette", () => new Palette { Name = "Meadow", Colours = [Color.Red], Cache = 7 });
        var palette = Assets.Load<Palette>("Data/Palette")!;
        Assert.Equal(1, palette.Loads);

        var copy = EngineObject.Clone(palette);

        Assert.NotSame(palette, copy);
        Assert.Equal("Meadow", copy.Name);
        Assert.Equal([Color.Red], copy.Colours);
        Assert.NotSame(palette.Colours, copy.Colours);
        Assert.Equal(0, copy.Cache);
        // The source had already counted one load. The count is not authored, so it starts at 0 in
        // the copy and reaches 1 through the copy's own hook; a copied count would give 2.
        Assert.Equal(1, copy.Loads);
        Assert.Same(palette, Assets.Load<Palette>("Data/Palette"));
    }

    [Fact]
    public void A_clone_is_placed_under_its_parent_or_where_it_is_told()
    {
        var template = new SceneObject("Marker");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);

        // By default the template's local position is kept under the new parent: 10 + 1 = 11.
        // Asking for the world position to stay leaves it at 1.
        var local = EngineObject.Clone(template, parent);
        var world = EngineObject.Clone(template, parent, worldPositionStays: true);
        var placed = EngineObject.Clone(template, new Vector3(0, 5, 0), Quaternion.Euler(0, 90, 0));

        Expect.Near(new Vector3(11, 0, 0), local.Transform.Position);
        Expect.Near(new Vector3(1, 0, 0), world.Transform.Position);
        Assert.Same(parent, world.Transform.Parent);
        Expect.Near(new Vector3(0, 5, 0), placed.Transform.Position);
        // A yaw of 90 degrees turns forward onto +x, so this checks that the rotation was applied
        // too.
        Expect.Near(Vector3.Right, placed.Transform.Forward);
    }

    [Fact]
    public void A_transform_of_its_own_kind_is_cloned_as_that_kind()
    {
        var panel = new SceneObject("Panel", new BoxTransform { Width = 120 });

        var copy = EngineObject.Clone(panel);

        Assert.Equal(120, Assert.IsType<BoxTransform>(copy.Transform).Width);
        // The copy must hold the special transform in place of the usual one, not beside it.
        Assert.Single(copy.GetComponents<Transform>());
    }

    private static SceneObject Build(Palette shared, SceneObject outsider)
    {
        var root = new SceneObject("Effect") { Layer = 4, Tag = "Enemy" };
        var child = new SceneObject("Muzzle");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 2);
        child.SetActive(false);
        var effect = root.AddComponent<Effect>();
        var stage = new EffectStage { Length = 0.5f, Owner = root };
        // A cycle of one object, which the clone has to reproduce without following it for ever.
        stage.Next = stage;
        effect.Power = 3;
        effect.Label = "bite";
        effect.Steps = [1, 2, 3];
        effect.Stages = [stage, stage];
        effect.Muzzle = child.Transform;
        effect.Palette = shared;
        effect.Outsider = outsider;
        // This and Charge below are set away from their defaults on purpose, so a copy that
        // wrongly carried them over would show.
        effect.BufferIndex = 41;
        effect.Listener = () => { };
        effect.Charge = 1;
        effect.Raise();
        effect.Enabled = false;
        return root;
    }

    private sealed class Effect : Behaviour
    {
        [Authored] public int Power;
        [Authored] public int[] Steps = [];
        [Authored] public List<EffectStage> Stages = [];
        [Authored] public Transform? Muzzle;
        [Authored] public Palette? Palette;
        [Authored] public SceneObject? Outsider;
        /// <summary>
        /// Marked as authored, yet expected to be null in a clone: delegates are not copied, since
        /// they could tie the copy to the source's listeners.
        /// </summary>
        [Authored] public Action? Listener;

        [Authored]
        public string Label { get; set; } = "";

        public int BufferIndex;
        public int Charge = 5;

        public event Action? Raised;

        public void Raise()
        {
            Raised += () => { };
            Raised?.Invoke();
        }

        public int RaisedCount() => Raised?.GetInvocationList().Length ?? 0;
    }

    /// <summary>
    /// Its fields carry no mark and are still copied: a plain object reached from an authored
    /// member is copied whole.
    /// </summary>
    private sealed class EffectStage
    {
        public float Length;
        public EffectStage? Next;
        public SceneObject? Owner;
    }

    private sealed class BoxTransform : Transform
    {
        [Authored] public float Width;
    }

    private sealed class Palette : Asset
    {
        [Authored] public Color[] Colours = [];
        public int Cache;
        public int Loads;

        protected internal override void OnLoaded() => Loads++;
    }
}
