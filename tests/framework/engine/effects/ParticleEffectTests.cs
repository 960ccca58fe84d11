/*
 * Times particle effects and effect texts by counting simulated frames of 0.02 seconds. The
 * particle tests build a template with a given mode, duration and delay, emit it with an ends
 * recorder attached, and ask how many frames pass before the end is reported. The text tests
 * attach a writer or a floating text to a plain effect and read the shown text, colour and height.
 * Pooling matters here too, since a reused instance has to start from its initial state.
 */
using Qap;
using Stage;
using Vorn.Pooling;
using Vorn.Tests.EngineLayer.Tasks;
using Vorn.Velto.Effects;

namespace Vorn.Tests.EngineLayer.Effects;

public sealed class ParticleEffectTests : TaskTestBase
{
    public ParticleEffectTests() => StaticPool.Initialize();

    private static ParticleEffect Template(ParticleEffect.EmitMode mode, float duration, float delay = 0) =>
        Assets.MakeTemplate(() =>
        {
            var root = new SceneObject("sparks");
            var system = root.AddComponent<ParticleSystem>();
            // The lifetime sets how long a soft stop lingers, and the expected frame counts below
            // depend on it.
            system.StartLifetime = 0.3f;
            system.RateOverTime = 50;
            var effect = root.AddComponent<ParticleEffect>();
            effect._emitMode = mode;
            effect._duration = duration;
            effect._startDelay = delay;
            effect.IsPooled = true;
            return effect;
        });

    private (ParticleEffect Effect, Ends Ends) Emit(ParticleEffect template)
    {
        var ends = new Ends();
        ParticleEffect? instance = null;
        template.Emit(Vector3.Zero, null, null, task => instance = (ParticleEffect)ends.Watch(task));
        // The callback has already run by the time Emit returns, so the instance is set here.
        return (instance!, ends);
    }

    private int FramesUntil(Func<bool> done)
    {
        // Two hundred frames are four simulated seconds; -1 means the condition was never met in
        // that time.
        for (var frame = 1; frame <= 200; frame++)
        {
            Frame(0.02);
            if (done())
            {
                return frame;
            }
        }
        return -1;
    }

    [Fact]
    public void Until_stop_runs_while_particles_live_and_ends_once_the_soft_stop_lets_them_die()
    {
        var (effect, ends) = Emit(Template(ParticleEffect.EmitMode.UntilStop, 0));
        // A duration of 0 in this mode sets no limit, so four seconds pass without an end.
        Assert.Equal(-1, FramesUntil(() => ends.Raised.Count > 0));
        effect.Stop();
        var frames = FramesUntil(() => ends.Raised.Count > 0);
        // Particles live 0.3 seconds, or 15 frames, and the last ones have to die before the
        // effect ends.
        Assert.InRange(frames, 10, 20);
        Assert.False(ends.Raised[0].Cancelled);
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Emit_once_waits_its_delay_then_ends_its_duration_later()
    {
        var (_, ends) = Emit(Template(ParticleEffect.EmitMode.EmitOnce, 0.2f, delay: 0.5f));
        // The delay comes on top of the duration: 0.5 + 0.2 seconds is 35 frames, with a little
        // room for float steps.
        Assert.InRange(FramesUntil(() => ends.Raised.Count > 0), 34, 37);
    }

    [Fact]
    public void A_soft_stop_during_the_delay_ends_an_effect_with_no_emission_time()
    {
        var (effect, ends) = Emit(Template(ParticleEffect.EmitMode.UntilStop, 0, delay: 1));
        Frame();
        effect.Stop();
        // No frame runs after Stop: with nothing emitted yet there are no particles to wait for,
        // so the end comes at once.
        Assert.Equal([false], ends.Raised.Select(end => end.Cancelled));
    }

    /// <summary>
    /// Numbers are rounded with halves going to the even neighbour, so 2.5 shows 2 and 3.5 shows 4.
    /// An empty template shows the argument alone.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "Hit {value}!", "Hit 2!")]
    [InlineData(3.5f, "{value}", "4")]
    [InlineData("crit", "", "crit")]
    public void The_argument_is_written_into_the_text_when_the_effect_starts(object argument, string template,
        string shown)
    {
        var effectTemplate = Assets.MakeTemplate(() =>
        {
            var root = new SceneObject("number");
            var effect = root.AddComponent<PrefabEffect>();
            effect.IsPooled = true;
            var text = new SceneObject("text") { Transform = { Parent = root.Transform } };
            var writer = text.AddComponent<TextFromEffectArgument>();
            writer._textMesh = text.AddComponent<WorldText>();
            writer._template = template;
            return effect;
        });
        PrefabEffect? instance = null;
        effectTemplate.Emit(Vector3.Zero, null, argument, task => instance = (PrefabEffect)task);
        Assert.Equal(shown, instance!.GetComponentInChildren<WorldText>()!.Text);
    }

    [Fact]
    public void A_floating_text_rises_fades_and_starts_afresh_when_shown_again()
    {
        var template = Assets.MakeTemplate(() =>
        {
            var root = new SceneObject("float");
            var effect = root.AddComponent<PrefabEffect>();
            effect.IsPooled = true;
            var fly = root.AddComponent<FlyUpTextComponent>();
            fly._distance = 1;
            fly._duration = 0.5f;
            // Lets the text end its effect when the flight is over, so the test never calls Stop.
            fly._stopEffect = true;
            fly._textMesh = root.AddComponent<WorldText>();
            return effect;
        });
        var ends = new Ends();
        PrefabEffect? first = null;
        template.Emit(Vector3.Zero, null, null, task => first = (PrefabEffect)ends.Watch(task));
        Assert.NotEqual(-1, FramesUntil(() => ends.Raised.Count > 0));
        var text = first!.GetComponent<WorldText>()!;
        // Ends exactly one distance up and fully transparent, the state that the next use has to
        // undo.
        Assert.Equal(1, first.Transform.Position.Y, 3);
        Assert.Equal(0, text.Color.A, 3);
        Frame();

        PrefabEffect? second = null;
        template.Emit(Vector3.Zero, null, null, task => second = (PrefabEffect)task);
        Assert.Same(first, second);
        Assert.Equal(0, second!.Transform.Position.Y, 3);
        Frame(0.1);
        // The first frame after a restart does not move the text, however long it is; the flight
        // is timed from there.
        Assert.Equal(0, second!.Transform.Position.Y, 3);
        Frame(0.25);
        // 0.25 of 0.5 seconds is halfway. The wide range requires only that rise and fade are
        // under way, not a particular curve.
        Assert.InRange(text.Color.A, 0.05f, 0.95f);
        Assert.InRange(second!.Transform.Position.Y, 0.05f, 0.95f);
    }
}
