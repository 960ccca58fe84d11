namespace Stage;

/// <summary>Where a layer stands in a state: the state's hashes, its length and its normalised time.</summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    int FullPathHash,
    int TagHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop)
{
    /// <summary>The same as <see cref="ShortNameHash"/>.</summary>
    public int NameHash => ShortNameHash;

    /// <summary>Whether the state is called this, by its short name or as "Layer.State".</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    internal static AnimatorStateInfo Of(AnimatorState? state, float time, float speed) => state is null
        ? default
        : new AnimatorStateInfo(state.NameHash, state.FullPathHash, Animator.StringToHash(state.Tag),
            time / state.Length, state.Length, speed, state.Loop);
}
