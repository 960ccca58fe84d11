/*
 * Runs the state machine of each layer: which state it is in, how far along, and which state it is
 * blending into. Play and CrossFade resolve a state to a layer and change that layer's LayerRun,
 * while StepLayer moves it forward by a time step and looks for a due transition. A blend opens in
 * Begin, which sets Next, and ends in FinishTransition, which makes Next the current state. State
 * behaviours are told of enter, update and exit along the way; they or clip events may change the
 * state mid-step, so StepLayer confirms it before ending a blend or taking a transition.
 */
using System.Globalization;

namespace Stage;

// Where each layer stands: its state, the state it cross-fades into, and the transitions between them.
public sealed partial class Animator
{
    private static readonly AnimatorLayer EmptyLayer = new("", 0f);

    /// <summary>
    /// Instances belong to this animator and are built on first need; the same ones get enter,
    /// update and exit, so they can keep data between calls.
    /// </summary>
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours = [];
    private LayerRun[] _layers = [];

    public int GetLayerIndex(string name) =>
        Array.FindIndex(_layers, run => run.Layer.Name == name);

    /// <summary>Sets how much a layer above the base one shows over those before it, 0 to 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        // The base layer's weight cannot be changed here: 0 and negative indices are ignored
        // before the range check.
        if (layer > 0)
            Layer(layer).Weight = Maths.Clamp01(weight);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var run = Layer(layer);
        return AnimatorStateInfo.Of(run.Current, run.Time, run.Current is null ? 0f : SpeedOf(run.Current));
    }

    /// <summary>The state a layer cross-fades into, or an empty record when it is not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        var run = Layer(layer);
        return AnimatorStateInfo.Of(run.Next, run.NextTime, run.Next is null ? 0f : SpeedOf(run.Next));
    }

    public bool IsInTransition(int layer) => Layer(layer).Next is not null;

    /// <summary>Every behaviour of type T in this animator's states, in the order of the layers and states.</summary>
    public T[] GetBehaviours<T>() where T : StateBehaviour
    {
        EnsureBound();
        return [.. _layers.SelectMany(run => run.Layer.States).SelectMany(BehavioursOf).OfType<T>()];
    }

    /// <summary>
    /// Jumps a layer (or, with -1, the first layer that has the state) into a state at a normalised time, with no
    /// blend. An unknown state is said in the log and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(Resolve(StringToHash(stateName), layer, stateName), normalizedTime);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        Play(Resolve(stateHash, layer, null), normalizedTime);

    /// <summary>Blends a layer (or, with -1, the first that has the state) into a state over seconds.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(Resolve(StringToHash(stateName), layer, stateName), durationSeconds, normalizedTime);

    public void CrossFade(int stateHash, float durationSeconds, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(Resolve(stateHash, layer, null), durationSeconds, normalizedTime);

    private void Play((int Index, AnimatorState State)? target, float normalizedTime)
    {
        if (target is not var (index, state))
            return;
        var run = _layers[index];
        // Settling a running blend first keeps enter and exit paired: with A blending into B,
        // playing C exits A, then B, and then enters C.
        FinishTransition(index, run);
        Exit(index, run.Current, run.Time);
        run.Current = state;
        // Normalised time counts in lengths of the state: 0.5 of a 2 second state is 1 second.
        run.Time = normalizedTime * state.Length;
        Enter(index, state, run.Time);
    }

    private void CrossFade((int Index, AnimatorState State)? target, float durationSeconds, float normalizedTime)
    {
        if (target is not var (index, state))
            return;
        var run = _layers[index];
        // A blend in progress is cut short: its target becomes the current state, and the new
        // blend starts from there.
        FinishTransition(index, run);
        Begin(index, run, state, normalizedTime, durationSeconds);
    }

    private LayerRun Layer(int layer)
    {
        EnsureBound();
        // Without a controller there is nothing to ask about: every layer reads as empty.
        if (_layers.Length == 0)
            return new LayerRun(EmptyLayer);
        if ((uint)layer >= (uint)_layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), string.Create(CultureInfo.InvariantCulture,
                $"The animator of '{Name}' has no layer {layer}."));
        return _layers[layer];
    }

    private (int Index, AnimatorState State)? Resolve(int hash, int layer, string? name)
    {
        EnsureBound();
        for (var i = 0; i < _layers.Length; i++)
        {
            // With a negative layer the lowest index that has the state wins. An explicit layer
            // out of range matches nothing and ends in the warning, not in an exception.
            if ((layer < 0 || layer == i) && _layers[i].Layer.FindState(hash) is { } state)
                return (i, state);
        }
        var which = layer < 0 ? "any layer" : string.Create(CultureInfo.InvariantCulture, $"layer {layer}");
        var shown = name ?? string.Create(CultureInfo.InvariantCulture, $"#{hash}");
        EngineLog.Warning($"Animator of '{Name}': no state '{shown}' in {which}.");
        return null;
    }

    private void BindLayers()
    {
        // Exits must come before the cache is cleared, or BehavioursOf would build new instances
        // that were never entered.
        foreach (var run in _layers)
            Exit(Array.IndexOf(_layers, run), run.Current, run.Time);
        _behaviours.Clear();
        _layers = [.. (_controller?.Layers ?? []).Select(layer => new LayerRun(layer))];
        for (var i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            run.Current = run.Layer.DefaultState;
            if (run.Current is { } state)
                Enter(i, state, 0f);
        }
    }

    // Back to the default states and parameter values, keeping the rig's bindings.
    private void StartOver()
    {
        // Values are reset before the states are entered, so OnStateEnter sees the defaults.
        // Behaviour instances are kept.
        ResetParameters();
        for (var i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            (run.Current, run.Time, run.Next, run.Weight) = (run.Layer.DefaultState, 0f, null, run.Layer.DefaultWeight);
            if (run.Current is { } state)
                Enter(i, state, 0f);
        }
    }

    private void StepLayer(int index, float dt)
    {
        var run = _layers[index];
        if (run.Current is not { } current)
            return;
        // The time before the step is kept so that events and exit times crossed within it can be
        // found.
        var before = run.Time;
        run.Time += dt * SpeedOf(current);
        ClipEvents.Raise(current.Clip, before, run.Time, SceneObject);
        // An event receiver may have played another state; run.Time then belongs to that one, so
        // the step ends.
        if (run.Current != current)
            return;
        // During a blend both states advance, and no new transition is sought until it finishes.
        if (run.Next is { } next)
        {
            var nextBefore = run.NextTime;
            run.NextTime += dt * SpeedOf(next);
            // Blend time follows the step, not the state speeds, and the absolute value lets a
            // blend finish even when time runs backwards.
            run.Elapsed += MathF.Abs(dt);
            ClipEvents.Raise(next.Clip, nextBefore, run.NextTime, SceneObject);
            Update(index, current, run.Time);
            Update(index, next, run.NextTime);
            if (run.Next == next && run.Elapsed >= run.Duration)
                FinishTransition(index, run);
            return;
        }
        Update(index, current, run.Time);
        if (run.Current == current && FindTransition(run, current, before / current.Length) is { } transition)
        {
            // Triggers are used up before Begin, because its OnStateEnter calls may set them again
            // and that must survive.
            ConsumeTriggers(transition);
            Begin(index, run, transition.Destination, transition.Offset, transition.Duration);
        }
    }

    /// <summary>
    /// Any-state transitions are tested before the state's own, and within each list the first that
    /// is due wins.
    /// </summary>
    private AnimatorTransition? FindTransition(LayerRun run, AnimatorState current, float before)
    {
        var now = run.Time / current.Length;
        var any = run.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if ((any[i].CanTransitionToSelf || any[i].Destination != current) && IsDue(any[i], current, before, now))
                return any[i];
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (IsDue(own[i], current, before, now))
                return own[i];
        }
        return null;
    }

    private bool IsDue(AnimatorTransition transition, AnimatorState current, float before, float now)
    {
        var conditions = transition.Conditions;
        // With neither an exit time nor a condition, nothing says when to leave, so such a
        // transition is never due.
        if (!transition.HasExitTime && conditions.Count == 0)
            return false;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
                return false;
        }
        return !transition.HasExitTime || PassedExitTime(transition.ExitTime, current.Loop, before, now);
    }

    // An exit time below 1 in a looping state comes round once a loop; otherwise once, when first reached, and it
    // stays due after that so conditions that turn true later still lead out.
    private static bool PassedExitTime(float exit, bool loop, float before, float now)
    {
        if (loop && exit < 1f)
        {
            // The mark is this loop's exit point; the second test catches one passed just before
            // the loop wrapped. With exit 0.9, a step from 1.85 to 2.05 has its mark at 2.9, not
            // yet reached, but 1.9 lies within the step.
            var mark = MathF.Floor(now) + exit;
            return (before < mark && now >= mark) || (before < mark - 1f && now >= mark - 1f);
        }
        return now >= exit;
    }

    private void Begin(int index, LayerRun run, AnimatorState state, float normalizedTime, float duration)
    {
        run.Next = state;
        run.NextTime = normalizedTime * state.Length;
        run.Elapsed = 0f;
        run.Duration = MathF.Max(0f, duration);
        Enter(index, state, run.NextTime);
        // A zero or negative duration completes at once, so the new state is entered before the
        // old one is exited, the reverse of Play.
        if (run.Duration <= 0f)
            FinishTransition(index, run);
    }

    /// <summary>
    /// Does nothing without a blend. The next state was entered in Begin, so it is not entered
    /// again, and it carries on from the time it reached while blending.
    /// </summary>
    private void FinishTransition(int index, LayerRun run)
    {
        if (run.Next is not { } next)
            return;
        Exit(index, run.Current, run.Time);
        run.Current = next;
        run.Time = run.NextTime;
        run.Next = null;
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (!_behaviours.TryGetValue(state, out var made))
        {
            made = [.. state.BehaviourFactories.Select(factory => factory())];
            _behaviours[state] = made;
        }
        return made;
    }

    private void Enter(int layer, AnimatorState state, float time) =>
        Notify(layer, state, time, static (b, a, info, l) => b.OnStateEnter(a, info, l));

    private void Update(int layer, AnimatorState state, float time) =>
        Notify(layer, state, time, static (b, a, info, l) => b.OnStateUpdate(a, info, l));

    private void Exit(int layer, AnimatorState? state, float time)
    {
        if (state is not null)
            Notify(layer, state, time, static (b, a, info, l) => b.OnStateExit(a, info, l));
    }

    private void Notify(int layer, AnimatorState state, float time,
        Action<StateBehaviour, Animator, AnimatorStateInfo, int> call)
    {
        if (state.BehaviourFactories.Count == 0)
            return;
        var info = AnimatorStateInfo.Of(state, time, SpeedOf(state));
        foreach (var behaviour in BehavioursOf(state))
        {
            // The try sits inside the loop, so a behaviour that throws is logged and the rest
            // still run.
            try
            {
                call(behaviour, this, info, layer);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>One layer's place: its state and time, and the state it blends into.</summary>
    private sealed class LayerRun(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;

        public float Weight { get; set; } = layer.DefaultWeight;

        public AnimatorState? Current { get; set; }

        /// <summary>Seconds into the current state, counting every loop.</summary>
        public float Time { get; set; }

        public AnimatorState? Next { get; set; }

        public float NextTime { get; set; }

        /// <summary>
        /// Elapsed and Duration are in seconds and matter only while Next is set; Begin starts them
        /// afresh.
        /// </summary>
        public float Elapsed { get; set; }

        public float Duration { get; set; }
    }
}
