/*
 * Runs visual effects as tasks, from emission off a template to their end, and checks pooling,
 * placement and cancellation. A test builds a template, emits it and receives the running instance
 * through a callback that is called before Emit returns. Frames then move the effect on, and an
 * ends recorder notes each finish and whether it was cancelled. Pieces of a burst are the
 * exception: they have no callback and are looked up in the host's task list.
 */
using Qap;
using Stage;
using Ulmar;
using Vorn.Pooling;
using Vorn.Tests.EngineLayer.Tasks;
using Vorn.Velto.Effects;

namespace Vorn.Tests.EngineLayer.Effects;

public sealed class EffectTests : TaskTestBase
{
    /// <summary>
    /// The pool is static, so it is prepared again for each test before anything is emitted.
    /// </summary>
    public EffectTests() => StaticPool.Initialize();

    private static T Template<T>(Vector3 position, bool pooled = true) where T : VisualEffect =>
        Assets.MakeTemplate(() =>
        {
            var effect = new SceneObject(typeof(T).Name).AddComponent<T>();
            // This position acts as an offset: emission adds it to the requested point.
            effect.Transform.Position = position;
            effect.IsPooled = pooled;
            return effect;
        });

    [Fact]
    public void Two_emissions_in_one_frame_give_two_running_instances_placed_from_the_template()
    {
        var template = Template<PrefabEffect>(new Vector3(0, 1, 0));
        var started = new List<ITask>();
        template.Emit(new Vector3(5, 0, 0), null, "ctx", started.Add);
        template.Emit(new Vector3(5, 0, 0), null, "ctx", started.Add);
        // Pooling must not hand the same instance to two emissions while the first is still
        // running.
        Assert.Equal(2, started.Distinct().Count());
        Assert.All(started.Cast<PrefabEffect>(), effect =>
        {
            Assert.Equal((TaskState.Active, "ctx"), (effect.State, effect.Argument));
            Assert.True(effect.SceneObject.ActiveInHierarchy);
            // The template's (0, 1, 0) is added to the emitted (5, 0, 0).
            Assert.True(new Vector3(5, 1, 0) == effect.Transform.Position);
        });
    }

    [Fact]
    public void A_pooled_instance_comes_back_clean_for_its_next_user_after_a_scene_load()
    {
        Scenes.Register("Arena", _ => { });
        var template = Template<PrefabEffect>(Vector3.Zero);
        var ends = new Ends();
        PrefabEffect? first = null;
        template.Emit(Vector3.Zero, null, "old", task => first = (PrefabEffect)ends.Watch(task));
        first!.Stop();
        // The end is reported within Stop itself, before any frame, and a plain stop does not
        // count as cancelled.
        Assert.Equal([(first, "old", false)], ends.Raised);
        Scenes.Load("Arena");
        Frame();
        Frame();
        Assert.False(first.SceneObject.ActiveSelf);

        PrefabEffect? second = null;
        template.Emit(Vector3.Zero, null, null, task => second = (PrefabEffect)task);
        // Getting the same object back shows that the pooled instance outlived the scene load.
        Assert.Same(first, second);
        Assert.Null(second!.Argument);
        second.Stop(true);
        // Still one entry after the second stop: the first user's end handler was removed when the
        // instance went back, as was its argument.
        Assert.Single(ends.Raised);
    }

    [Fact]
    public void An_enabler_ends_in_the_update_after_its_watched_object_is_switched_off()
    {
        var template = Template<EnablerEffect>(Vector3.Zero);
        EnablerEffect? instance = null;
        template.Emit(Vector3.Zero, null, null, task => instance = (EnablerEffect)task);
        Frame();
        Assert.Equal(TaskState.Active, instance!.State);
        // With no object assigned, the effect watches its own.
        Assert.Same(instance.SceneObject, instance.WatchObject);
        instance.SceneObject.SetActive(false);
        Frame();
        Assert.Equal(TaskState.None, instance.State);
    }

    [Fact]
    public void A_burst_throws_its_pieces_above_the_point_and_each_sinks_out_of_sight()
    {
        var template = Template<GeometryHitEffect>(Vector3.Zero);
        // Equal limits make the random count exactly 3.
        template.SpawnMin = template.SpawnMax = 3;
        template.SleepTime = 0.1f;
        template.DisappearVelocity = 0.5f;
        template.Emit(new Vector3(0, 2, 0), null, null, _ => Assert.Fail("a burst has no task"));
        var pieces = Host.Tasks.OfType<GeometryHitEffect>().ToArray();
        Assert.Equal(3, pieces.Length);
        Assert.All(pieces, piece => Assert.True(new Vector3(0, 3, 0) == piece.Transform.Position));
        // Stops early once all pieces have ended; the limit of 30 keeps a piece that never ends
        // from hanging the test.
        for (var i = 0; i < 30 && pieces.Any(p => p.State == TaskState.Active); i++)
        {
            Frame();
        }
        Assert.All(pieces, piece => Assert.True(piece.State == TaskState.None && piece.Transform.Position.Y < -0.5f));
    }

    /// <summary>
    /// One second at 0.2 gives about five bursts, with one either way allowed for frame timing. A
    /// delta of zero bursts on every 0.1 frame, hence 10 or 11.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 4, 6)]
    [InlineData(0f, 10, 11)]
    public void A_fountain_bursts_at_its_interval_until_its_duration_ends(float delta, int least, int most)
    {
        var template = Template<GeometryHitEffect>(Vector3.Zero);
        template.Duration = 1;
        template.EmissionDelta = delta;
        // Long enough to keep every piece in the task list until the count at the end.
        template.SleepTime = 10;
        ITask? fountain = null;
        template.Emit(new Vector3(0, 100, 0), null, "ctx", task => fountain = task);
        Assert.IsType<GeometryHitEffect.FountainGeometryEffectTask>(fountain);
        // Twelve frames of 0.1 pass the duration of one second, so the fountain has ended by
        // itself.
        for (var i = 0; i < 12; i++)
        {
            Frame(0.1);
        }
        Assert.Equal(TaskState.None, fountain!.State);
        Assert.InRange(Host.Tasks.OfType<GeometryHitEffect>().Count(), least, most);
    }

    [Fact]
    public void A_field_of_effects_emits_each_set_template_once()
    {
        var field = new EffectsField
        {
            _effects = [Template<PrefabEffect>(Vector3.Zero), null, Template<PrefabEffect>(Vector3.Zero, false)],
        };
        var started = new List<ITask>();
        field.Emit(Vector3.Zero, null, null, started.Add);
        Assert.Equal(2, started.Count);
        // Fields with nothing assigned must accept an emission and do nothing.
        new EffectsField().Emit(Vector3.Zero);
        new EffectField().Emit(Vector3.Zero);
    }

    [Fact]
    public void Warm_up_runs_once_and_leaving_the_room_cancels_every_running_effect()
    {
        var template = Template<PrefabEffect>(Vector3.Zero);
        Assert.NotNull(template.Precache());
        // Null tells the caller that there is no warm-up work left to run.
        Assert.Null(template.Precache());

        var ends = new Ends();
        template.Emit(Vector3.Zero, null, null, task => ends.Watch(task));
        Template<EnablerEffect>(Vector3.Zero).Emit(Vector3.Zero, null, null, task => ends.Watch(task));
        // The filter accepts every effect, the 0 is just the state handed to it, and the final
        // true marks the stops as cancelled.
        Host.StopAllTasks<IVisualEffect, int>((_, _) => true, 0, true);
        VisualEffect.ClearAllPooledEffects();
        // Two entries exactly: clearing the pools afterwards raises no second end.
        Assert.Equal([true, true], ends.Raised.Select(end => end.Cancelled));
    }
}
