namespace Stage;

/// <summary>Moves every enabled animator and animation on once a frame, in the animation phase.</summary>
internal static class Animators
{
    private static readonly LiveList<Animator> Live = new();
    private static readonly LiveList<Animation> Simple = new();
    private static readonly FrameHook Hook = new(() => Engine.AnimationPhase, Run, 0);

    public static void Add(Animator animator)
    {
        Hook.Ensure();
        Live.Add(animator);
    }

    public static void Remove(Animator animator) => Live.Remove(animator);

    public static void Add(Animation animation)
    {
        Hook.Ensure();
        Simple.Add(animation);
    }

    public static void Remove(Animation animation) => Simple.Remove(animation);

    public static void Reset()
    {
        Hook.Reset();
        Live.Clear();
        Simple.Clear();
    }

    private static void Run()
    {
        // Walked by index: an event or behaviour may switch animators on or off as they run.
        for (var i = 0; i < Live.Count; i++)
            Guard.Run(Live[i], static animator => animator.Update(
                animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        for (var i = 0; i < Simple.Count; i++)
            Guard.Run(Simple[i], Time.DeltaTime, static (animation, dt) => animation.Step(dt));
    }
}
