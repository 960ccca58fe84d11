/*
 * Covers several small engine helpers: asset references resolved through the resources folder,
 * child asset events, animator parameter records and pooled object containers. The tests are
 * independent of each other and share only the engine state and the log sink. The constructor
 * swaps the sink for one that collects messages, and Dispose puts the earlier one back.
 */
using Stage;
using Vorn.Pooling;
using Vorn.Velto;
using Vorn.Velto.Animations;

namespace Vorn.Tests.EngineLayer.References;

public sealed class AssetReferenceTests : IDisposable
{
    private readonly List<(string, LogLevel)> _log = [];
    /// <summary>
    /// Captured by the initializer, before the constructor body replaces the sink.
    /// </summary>
    private readonly LogHandler? _sink = Log.Sink;

    public AssetReferenceTests()
    {
        Engine.ResetForTests();
        Log.Sink = (message, _, level) => _log.Add((message, level));
    }

    public void Dispose()
    {
        Log.Sink = _sink;
        Engine.ResetForTests();
    }

    [Fact]
    public void References_load_from_the_resources_by_their_path_without_extension()
    {
        var table = new TextAsset("rows");
        // A near match that must not be chosen: Config/Tables.csv loses its extension and then has
        // to match a registered name exactly.
        Stage.Assets.Register("Config/Tables.v2", () => new TextAsset("wrong"));
        Stage.Assets.Register("Config/Tables", () => table);
        Assert.Same(table, new AssetReference<TextAsset>("g", "Assets/Resources/Config/Tables.csv").LoadFromResources());
        Assert.Null(new AssetReference<TextAsset>("g", "Assets/Resources/Config/Missing.txt").LoadFromResources());

        Assert.Null(new TextAssetReference().LoadFromResources());
        // Exactly one entry also shows that the missing resource above gave null without logging
        // anything. Only the unlinked reference warns.
        Assert.Equal(("[Log] No assetReference linked to this BundleAssetReference", LogLevel.Warning), Assert.Single(_log));

        // The path is the same in both checks, so the first argument alone makes the second pair
        // unequal.
        Assert.True(new AssetReference("a", "p").Equals(new AssetReference("a", "p")));
        Assert.False(new AssetReference("a", "p").Equals(new AssetReference("b", "p")));
        // A path outside the resources folder, even one shorter than its name, has no resource path.
        Assert.Equal(["Config/Tables.csv", "", "", ""],
            new[] { "Assets/Resources/Config/Tables.csv", "Assets/", "Assets/Other/Config/Tables.csv", "" }
                .Select(ProjectUtil.LocalPathToResourcePath));
        Assert.Null(new AssetReference<TextAsset>("g", "Assets/").LoadFromResources());
    }

    /// <summary>
    /// Writes its mark into the list passed as the driver, so the list shows which assets were
    /// called and in what order.
    /// </summary>
    private sealed class Counter : Asset, IEventCallback<List<string>>
    {
        public string Mark = "";

        public void Invoke(List<string> driver) => driver.Add(Mark);
    }

    [Fact]
    public void Child_asset_events_skip_empty_entries_and_call_the_rest_in_order()
    {
        var calls = new List<string>();
        var childEvent = new BaseChildAssetEvent<List<string>>();
        ((ChildAssetProperty)childEvent).Items = [new Counter { Mark = "a" }, null, new Counter { Mark = "b" }];
        childEvent.Invoke(calls);
        Assert.Equal(["a", "b"], calls);
        // The untyped base accepts a TextAsset without complaint. The cast to Counter happens when
        // the typed Items is read, so a wrong asset surfaces there and not at the assignment.
        var wrong = new ChildAssetProperty<Counter>();
        ((ChildAssetProperty)wrong).Items = [new TextAsset()];
        Assert.Throws<InvalidCastException>(() => wrong.Items);
    }

    [Fact]
    public void A_parameter_set_applies_only_its_named_records_and_hashes_once()
    {
        var controller = new AnimatorController()
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Grounded", AnimatorParameterType.Bool);
        var animator = new SceneObject("rig").AddComponent<Animator>();
        animator.Controller = controller;
        // With returns a more general type, hence the cast back to the float record.
        var speed = (AnimatorParameterFloat)new AnimatorParameterFloat().With("Speed", 2.5f);
        // Only the float record names a parameter of the controller, so Jump must stay unset after
        // Apply.
        var set = new AnimatorParameterSet { _trigger = new AnimatorTrigger(""), _parameterFloat = speed };
        set.Apply(animator);
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
        Assert.False(animator.IsTriggerSet("Jump"));
        Assert.Equal(Animator.StringToHash("Speed"), speed.Hash);

        // The hash was computed from Speed on first use and is kept. Renaming a record afterwards
        // therefore leaves its hash on the old parameter.
        speed.With("Grounded", 1);
        set.Apply(animator);
        Assert.Equal(Animator.StringToHash("Speed"), speed.Hash);

        // The plural set takes arrays, so one Apply can set several parameters of each kind.
        var many = new AnimatorParametersSet
        {
            _triggers = [new AnimatorTrigger("Jump")],
            _parameterBools = [(AnimatorParameterBool)new AnimatorParameterBool().With("Grounded", true)],
        };
        many.Apply(animator);
        Assert.True(animator.IsTriggerSet("Jump") && animator.GetBool("Grounded"));
    }

    private sealed class Holder : GameObjectContainer;

    [Fact]
    public void A_container_back_in_its_pool_leaves_its_object_inactive()
    {
        var pool = new Pool<Holder>(_ => new Holder(), 0, 0);
        var holder = pool.Get();
        holder.GameObject = new SceneObject("held");
        Assert.Same(holder.GameObject.Transform, holder.Transform);
        // Dispose returns the holder to its pool and switches its object off, but the holder keeps
        // the reference, which is why GameObject can still be read below. The next Get hands out
        // this same holder.
        holder.Dispose();
        Assert.False(holder.GameObject.ActiveSelf);
        Assert.Same(holder, pool.Get());
    }
}
