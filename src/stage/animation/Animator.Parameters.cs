/*
 * Keeps the animator's live parameter values as floats in one array, beside a copy of the
 * controller's parameter list. The public setters and getters turn a name or hash into an index
 * through Find, which binds to the present controller first and lets Check refuse a missing or
 * mistyped parameter. Set and Get then touch the value, ignoring a refused index or reading it as
 * zero. The layer code uses the same values when it tests conditions, consumes triggers and scales
 * state speeds.
 */
using System.Globalization;

namespace Stage;

// The animator's own copy of the controller's parameters, set and read by name or by hash.
public sealed partial class Animator
{
    private readonly Dictionary<string, int> _parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterByHash = [];
    private readonly HashSet<string> _warnedParameters = new(StringComparer.Ordinal);
    private AnimatorParameter[] _parameters = [];
    /// <summary>
    /// Parallel to _parameters: the same index serves both. Bools and triggers are stored as 1 or
    /// 0.
    /// </summary>
    private float[] _values = [];

    /// <summary>The controller's parameters, as this animator knows them.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public void SetFloat(string name, float value) => Set(Find(name, AnimatorParameterType.Float), value);

    public void SetFloat(int hash, float value) => Set(Find(hash, AnimatorParameterType.Float), value);

    /// <summary>
    /// Integers pass through a float, which is exact up to 16,777,216 either side of zero;
    /// 16,777,217 reads back as 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(Find(name, AnimatorParameterType.Int), value);

    public void SetInteger(int hash, int value) => Set(Find(hash, AnimatorParameterType.Int), value);

    public void SetBool(string name, bool value) => Set(Find(name, AnimatorParameterType.Bool), value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(Find(hash, AnimatorParameterType.Bool), value ? 1f : 0f);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 1f);

    public void SetTrigger(int hash) => Set(Find(hash, AnimatorParameterType.Trigger), 1f);

    public void ResetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 0f);

    public void ResetTrigger(int hash) => Set(Find(hash, AnimatorParameterType.Trigger), 0f);

    public float GetFloat(string name) => Get(Find(name, AnimatorParameterType.Float));

    public float GetFloat(int hash) => Get(Find(hash, AnimatorParameterType.Float));

    public int GetInteger(string name) => (int)Get(Find(name, AnimatorParameterType.Int));

    public int GetInteger(int hash) => (int)Get(Find(hash, AnimatorParameterType.Int));

    public bool GetBool(string name) => Get(Find(name, AnimatorParameterType.Bool)) != 0f;

    public bool GetBool(int hash) => Get(Find(hash, AnimatorParameterType.Bool)) != 0f;

    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Get(Find(name, AnimatorParameterType.Trigger)) != 0f;

    public bool IsTriggerSet(int hash) => Get(Find(hash, AnimatorParameterType.Trigger)) != 0f;

    private void BindParameters()
    {
        _parameterByName.Clear();
        _parameterByHash.Clear();
        // Without a controller the list is empty, so lookups miss and getters return zero or
        // false.
        _parameters = [.. _controller?.Parameters ?? []];
        _values = new float[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            var parameter = _parameters[i];
            // Assigning through the indexer lets a later duplicate name or hash replace an earlier
            // one instead of throwing.
            _parameterByName[parameter.Name] = i;
            _parameterByHash[parameter.NameHash] = i;
        }
        ResetParameters();
    }

    private void ResetParameters()
    {
        for (var i = 0; i < _parameters.Length; i++)
        {
            var parameter = _parameters[i];
            // A trigger starts unset whatever its default value says.
            _values[i] = parameter.Type == AnimatorParameterType.Trigger ? 0f : parameter.DefaultValue;
        }
    }

    /// <summary>
    /// Compares the bound controller with the present one, so a swapped controller is picked up at
    /// the next lookup.
    /// </summary>
    private void EnsureBound()
    {
        if (_bound != _controller)
            Rebind();
    }

    private int Find(string name, AnimatorParameterType type)
    {
        EnsureBound();
        // The fallback is -1 because 0 is a valid index.
        var index = _parameterByName.GetValueOrDefault(name ?? "", -1);
        return Check(index, type, name ?? "");
    }

    private int Find(int hash, AnimatorParameterType type)
    {
        EnsureBound();
        var index = _parameterByHash.GetValueOrDefault(hash, -1);
        // The name is needed for the warning; an unknown hash such as 42 is shown as #42.
        return Check(index, type, index < 0 ? string.Create(CultureInfo.InvariantCulture,
            $"#{hash}") : _parameters[index].Name);
    }

    // A wrong name is a content mistake: it is said once per animator and name, and the call does nothing.
    private int Check(int index, AnimatorParameterType type, string name)
    {
        if (index >= 0 && _parameters[index].Type == type)
            return index;
        // The warning is keyed by name alone, so a second mistake with the same name but another
        // type stays silent.
        if (_warnedParameters.Add(name))
        {
            var problem = index < 0 ? "does not exist" : $"is a {_parameters[index].Type}, not a {type}";
            EngineLog.Warning($"Animator of '{Name}': the parameter '{name}' {problem}.");
        }
        return -1;
    }

    private void Set(int index, float value)
    {
        if (index >= 0)
            _values[index] = value;
    }

    private float Get(int index) => index >= 0 ? _values[index] : 0f;

    private bool Holds(AnimatorCondition condition)
    {
        // A condition on an unknown parameter fails whatever its mode, IfNot included, so its
        // transition is not taken.
        if (!_parameterByHash.TryGetValue(condition.ParameterHash, out var index))
            return false;
        var value = _values[index];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>A taken transition uses up the triggers it tested.</summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            // The type check limits the reset to triggers; a bool tested by the same transition
            // keeps its value.
            var condition = conditions[i];
            if (_parameterByHash.TryGetValue(condition.ParameterHash, out var index)
                && _parameters[index].Type == AnimatorParameterType.Trigger)
                _values[index] = 0f;
        }
    }

    private float SpeedOf(AnimatorState state)
    {
        var speed = state.Speed;
        // The parameter multiplies the state's own speed: 2 with a value of 0.5 gives 1, and a
        // value of 0 freezes the state. An unknown name leaves the speed as it is.
        if (state.SpeedParameter is { } name && _parameterByName.TryGetValue(name, out var index))
            speed *= _values[index];
        return speed;
    }
}
