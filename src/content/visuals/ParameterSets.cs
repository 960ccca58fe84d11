/*
 * Wraps trigger names, or one bool and its value, in a new AnimatorParametersSet on each call, so
 * no two settings share a set.
 */
using Vorn.Velto.Animations;

namespace Vardelin.Content.Visuals;

/// <summary>Short builders of authored animator parameter sets.</summary>
public static class ParameterSets
{
    public static AnimatorParametersSet Triggers(params string[] names) =>
        new() { _triggers = [.. names.Select(name => new AnimatorTrigger(name))] };

    public static AnimatorParametersSet Flag(string name, bool value) =>
        new() { _parameterBools = [(AnimatorParameterBool)new AnimatorParameterBool().With(name, value)] };
}
