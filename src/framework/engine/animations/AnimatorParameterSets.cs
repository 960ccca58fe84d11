/*
 * Two bundles of animator changes, one with a single optional slot per kind and one with arrays,
 * each applied by one call. Apply first runs Hash, then sets triggers, resets triggers and writes
 * bools, integers and floats in that order. The animator is addressed by record name, so the
 * stored hashes play no part in these calls.
 */
using Stage;

namespace Vorn.Velto.Animations;

/// <summary>At most one trigger, reset trigger, flag, integer and float to apply to an animator.</summary>
public class AnimatorParameterSet
{
    [Authored] public AnimatorTrigger? _trigger;
    [Authored] public AnimatorTrigger? _resetTrigger;
    [Authored] public AnimatorParameterBool? _parameterBool;
    [Authored] public AnimatorParameterInt? _parameterInt;
    [Authored] public AnimatorParameterFloat? _parameterFloat;
    private bool _isHashed;

    /// <summary>Works out every present record's hash, the first time only.</summary>
    public void Hash()
    {
        // The flag goes by ref so that the check can flip it. A record swapped in or renamed after
        // the first call is therefore not hashed again from here.
        if (!LogUtil.CheckFalse(ref _isHashed))
        {
            return;
        }
        _trigger?.UpdateHash();
        _resetTrigger?.UpdateHash();
        _parameterBool?.UpdateHash();
        _parameterInt?.UpdateHash();
        _parameterFloat?.UpdateHash();
    }

    /// <summary>Sets each present record that has a name, in field order; the log flag is not read.</summary>
    public void Apply(Animator animator, bool log = false)
    {
        Hash();
        // A missing record yields a null name, which Named rejects, so the null-forgiving access
        // below holds.
        if (Named(_trigger?.Name))
        {
            animator.SetTrigger(_trigger!.Name);
        }
        // Resets come after sets, so a trigger named in both slots ends up cleared.
        if (Named(_resetTrigger?.Name))
        {
            animator.ResetTrigger(_resetTrigger!.Name);
        }
        ApplyNamed(_parameterBool, animator);
        ApplyNamed(_parameterInt, animator);
        ApplyNamed(_parameterFloat, animator);
    }

    private static bool Named(string? name) => !string.IsNullOrEmpty(name);

    /// <summary>
    /// T comes from the record's base class, and the record's own Apply override picks the matching
    /// animator setter.
    /// </summary>
    private static void ApplyNamed<T>(AnimatorParameter<T>? parameter, Animator animator)
    {
        if (parameter != null && Named(parameter.Name))
        {
            parameter.Apply(animator);
        }
    }
}

/// <summary>Lists of triggers, reset triggers and parameters to apply to an animator, names unchecked.</summary>
public class AnimatorParametersSet
{
    [Authored] public AnimatorTrigger[]? _triggers;
    [Authored] public AnimatorTrigger[]? _resetTriggers;
    [Authored] public AnimatorParameterBool[]? _parameterBools;
    [Authored] public AnimatorParameterInt[]? _parameterInts;
    [Authored] public AnimatorParameterFloat[]? _parameterFloats;
    private bool _isHashed;

    public void Hash()
    {
        if (!LogUtil.CheckFalse(ref _isHashed))
        {
            return;
        }
        // A null array counts as empty, but the entries themselves must not be null.
        foreach (var trigger in _triggers ?? [])
        {
            trigger.UpdateHash();
        }
        foreach (var trigger in _resetTriggers ?? [])
        {
            trigger.UpdateHash();
        }
        HashAll(_parameterBools);
        HashAll(_parameterInts);
        HashAll(_parameterFloats);
    }

    public void Apply(Animator animator, bool log = false)
    {
        Hash();
        foreach (var trigger in _triggers ?? [])
        {
            animator.SetTrigger(trigger.Name);
        }
        foreach (var trigger in _resetTriggers ?? [])
        {
            animator.ResetTrigger(trigger.Name);
        }
        // Entries apply in index order, so when two share a name the later value stands.
        ApplyAll(_parameterBools, animator);
        ApplyAll(_parameterInts, animator);
        ApplyAll(_parameterFloats, animator);
    }

    private static void HashAll<T>(AnimatorParameter<T>[]? parameters)
    {
        foreach (var parameter in parameters ?? [])
        {
            parameter.UpdateHash();
        }
    }

    /// <summary>
    /// The concrete arrays arrive here through array covariance, which is fine for reading; storing
    /// a different subclass into one would throw.
    /// </summary>
    private static void ApplyAll<T>(AnimatorParameter<T>[]? parameters, Animator animator)
    {
        foreach (var parameter in parameters ?? [])
        {
            parameter.Apply(animator);
        }
    }
}
