/*
 * Checks object pooling from plain pools up to pooled scene components and precaching. Every test
 * starts from a freshly reset engine, and Dispose resets it again so no scene objects leak into
 * the next test. Free objects come back last in, first out, and a pool calls its factory when it
 * has none left. Destroyed scene objects are checked after an engine step driven by the manual
 * clock. Static pools and the precache cube outlive a single call, so some tests flush or end them
 * first.
 */
using Stage;
using Vorn.Pooling;

namespace Vorn.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly ManualClock _clock = Engine.ResetForTests();

    public void Dispose() => Engine.ResetForTests();

    private sealed class Item : IPoolable
    {
        /// <summary>
        /// Records the callbacks in order, so tests can compare the whole sequence.
        /// </summary>
        public readonly List<string> Calls = [];

        public void OnTaken() => Calls.Add("taken");

        public void Destroy() => Calls.Add("destroyed");

        public void OnCreated(IPool pool) => Calls.Add("created");
    }

    private sealed class Shape : Pooled
    {
        public int Disposals;

        protected override void OnDisposed() => Disposals++;
    }

    private sealed class Effect : PooledComponent
    {
        public override void OnCreated(IPool pool)
        {
            base.OnCreated(pool);
            // A plain PooledComponent is destroyed on Dispose; switching this off lets the copies
            // return to their pool instead.
            DestroyOnReturn = false;
        }
    }

    [Fact]
    public void Storage_grows_by_doubling_and_advance_objects_fill_it_at_most()
    {
        var made = 0;
        var pool = new Pool<Item>(_ => { made++; return new Item(); }, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            // The pool starts with no room, so these returns force it to grow from zero.
            pool.Return(new Item());
        }
        Assert.Equal(3, pool.Count);

        var prepared = new Pool<Item>(_ => { made++; return new Item(); }, 4, 10);
        // Ten objects were asked for in advance but the capacity is 4, so four are made. The count
        // also shows that the first pool never called its factory.
        Assert.Equal((4, 4), (prepared.Count, made));
        prepared.ForEach(item => Assert.Equal(["created"], item.Calls));
    }

    [Fact]
    public void Get_tells_the_object_in_the_documented_order()
    {
        var pool = new Pool<Item>(_ => new Item(), 2, 0, (_, item) => item.Calls.Add("callback"));
        var fresh = pool.Get();
        // A new object is not told "taken"; that call is kept for reuse.
        Assert.Equal(["created", "callback"], fresh.Calls);
        var last = new Item();
        pool.Return(new Item());
        pool.Return(last);
        var again = pool.Get();
        Assert.Same(last, again);
        // "created" is missing because the test built this item itself and handed it in.
        Assert.Equal(["callback", "taken"], again.Calls);

        pool.Clear();
        Assert.NotSame(last, pool.Get());
    }

    [Fact]
    public void Resource_pool_appends_blocks_in_order()
    {
        var pool = new ResourcePool<string>(_ => "new", 4, 0);
        pool.Return("a");
        pool.Return("b");
        // Only the first three entries are taken, so "unused" stays out. With the two already
        // there, that makes 5 and outgrows the capacity of 4.
        pool.Return(["c", "d", "e", "unused"], 3);
        Assert.Equal(5, pool.Count);
        Assert.Equal(["e", "d", "c", "b", "a", "new"], new[] { pool.Get(), pool.Get(), pool.Get(), pool.Get(), pool.Get(), pool.Get() });
    }

    [Fact]
    public void Typed_container_keeps_its_first_pool_until_flushed()
    {
        // The container is static, so a shape left by other code could otherwise be handed out
        // here.
        TypedPoolContainer<Shape, Shape>.Flush();
        var shape = Pooled.New<Shape>(_ => new Shape());
        shape.Dispose();
        Assert.Equal(1, shape.Disposals);
        Assert.Same(shape, Pooled.New<Shape>(_ => new Shape()));
        shape.Dispose();
        // The shape is free at this point; without the flush the next New would return it.
        Pooled.FlushPooled<Shape>();
        Assert.NotSame(shape, Pooled.New<Shape>(_ => new Shape()));
    }

    [Fact]
    public void Pooled_components_park_under_the_root_and_come_back_active()
    {
        // Sets up the pool root that clones without a parent are placed under.
        StaticPool.Initialize();
        var template = new SceneObject("Spark").AddComponent<Effect>();
        var first = StaticPool.ClonePooled(template);
        Assert.NotSame(template, first);
        Assert.Same(StaticPool.PoolObjectTransform, first.Transform.Parent);
        first.Dispose();
        Assert.False(first.SceneObject.ActiveSelf);

        var parent = new SceneObject("Holder").Transform;
        var second = StaticPool.ClonePooled(template, parent);
        // The parked copy is reused, so it has to be switched on again and moved under the
        // requested parent.
        Assert.Same(first, second);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(parent, second.Transform.Parent);
        Assert.Same(StaticPool.GetComponentPool(template), StaticPool.GetComponentPool(template));
    }

    [Fact]
    public void A_destroyed_component_is_not_pooled_again()
    {
        StaticPool.Initialize();
        var template = new SceneObject("Smoke").AddComponent<Effect>();
        var copy = StaticPool.ClonePooled(template);
        EngineObject.Destroy(copy.SceneObject);
        Engine.Step(_clock, 0.02);
        // The copy is already dead. If Dispose still put it in the pool, the next clone would
        // receive a destroyed object.
        copy.Dispose();
        var next = StaticPool.ClonePooled(template);
        Assert.NotSame(copy, next);
        Assert.True(EngineObject.IsAlive(next));
    }

    [Fact]
    public void Components_that_still_ask_to_be_destroyed_are_destroyed_on_dispose()
    {
        var component = new SceneObject("Plain").AddComponent<PooledComponent>();
        component.Dispose();
        Engine.Step(_clock, 0.02);
        Assert.False(EngineObject.IsAlive(component));
    }

    [Fact]
    public void Clearing_component_pools_destroys_the_free_copies()
    {
        StaticPool.Initialize();
        var template = new SceneObject("Dust").AddComponent<Effect>();
        var copy = StaticPool.ClonePooled(template);
        // Clearing reaches free copies, so the copy has to be returned first.
        copy.Dispose();
        StaticPool.ClearComponentPool<Effect>(_ => true);
        Engine.Step(_clock, 0.02);
        Assert.False(EngineObject.IsAlive(copy));
        Assert.Equal(0, StaticPool.GetComponentPool(template).Count);
    }

    [Fact]
    public void Precaching_runs_each_routine_once()
    {
        var asset = new Warmup();
        var steps = new List<object?>();
        // The same asset is listed twice, yet its two steps appear once.
        var walk = Precacher.Precache(new[] { asset, asset });
        while (walk.MoveNext())
        {
            steps.Add(walk.Current);
        }
        Assert.Equal([1, 2], steps);
        // A finished asset returns null instead of an empty routine, so callers must check for it.
        Assert.Null(asset.Precache());
    }

    [Fact]
    public void Warm_up_cube_shows_materials_in_front_of_the_camera_until_ended()
    {
        // Drops any cube left from earlier use, so the single renderer found below is the new one.
        Precacher.EndPrecache();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -5);
        Precacher.PrecacheThisFrame(new Material());
        var cube = Assert.Single(SceneObject.FindAll<MeshRenderer>());
        // The cube sits 0.01 in front of the camera: -5 + 0.01 = -4.99.
        Assert.Equal(new Vector3(0, 1, -4.99f), cube.Transform.Position);

        Precacher.EndPrecache();
        Engine.Step(_clock, 0.02);
        Assert.False(EngineObject.IsAlive(cube));
        Precacher.PrecacheThisFrame(new Material());
        Assert.NotSame(cube, Assert.Single(SceneObject.FindAll<MeshRenderer>()));
    }

    private sealed class Warmup : PrecachableScriptableObject
    {
        protected override System.Collections.IEnumerator _precache()
        {
            yield return 1;
            yield return 2;
        }
    }
}
