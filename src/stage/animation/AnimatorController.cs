namespace Stage;

/// <summary>
/// What an animator runs: its parameters and its layers of states and transitions, built in code. Shared by
/// every animator that uses it; each animator keeps its own parameter values and place in the states.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorLayer> _layers = [];

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Every clip of every state, each once, in the order of the layers and states.</summary>
    public AnimationClip[] AnimationClips =>
        [.. _layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct()];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameters.Exists(p => p.Name == name))
            throw new ArgumentException($"The controller already has a parameter '{name}'.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>Adds a layer; the first one is the base layer, whose weight is 1.</summary>
    public AnimatorLayer AddLayer(string name = "Base Layer", float weight = 1f)
    {
        var layer = new AnimatorLayer(name, _layers.Count == 0 ? 1f : Maths.Clamp01(weight));
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The base layer, made when there is none.</summary>
    public AnimatorLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer();
}
