/*
 * Records that pair an animator parameter's name with its hash and, except for triggers, a value
 * to set. The generic base keeps the data, and each subclass supplies only the Animator setter for
 * its value type.
 */
using Stage;

namespace Vorn.Velto.Animations;

/// <summary>An animator trigger by name; its hash is kept but the animator is addressed by name.</summary>
public class AnimatorTrigger
{
    [Authored] internal string _name = "";
    /// <summary>
    /// Stays 0 until UpdateHash runs, and does not follow later changes of the name.
    /// </summary>
    private int _hash;

    public AnimatorTrigger()
    {
    }

    public AnimatorTrigger(string name) => _name = name;

    public string Name => _name;

    public int Hash => _hash;

    public void UpdateHash() => _hash = Animator.StringToHash(_name);
}

/// <summary>An animator parameter by name with the value to set.</summary>
public abstract class AnimatorParameter<T>
{
    [Authored] internal string _name = "";
    [Authored] internal T _value = default!;
    private int _hash;

    public string Name => _name;

    public T Value
    {
        get => _value;
        set => _value = value;
    }

    public int Hash => _hash;

    public void UpdateHash() => _hash = Animator.StringToHash(_name);

    /// <summary>
    /// Changes this instance and returns it for chaining, not a copy. The hash still belongs to the
    /// former name until UpdateHash is called.
    /// </summary>
    public AnimatorParameter<T> With(string name, T value)
    {
        _name = name;
        _value = value;
        return this;
    }

    internal abstract void Apply(Animator animator);
}

public class AnimatorParameterBool : AnimatorParameter<bool>
{
    internal override void Apply(Animator animator) => animator.SetBool(Name, Value);
}

public class AnimatorParameterInt : AnimatorParameter<int>
{
    internal override void Apply(Animator animator) => animator.SetInteger(Name, Value);
}

public class AnimatorParameterFloat : AnimatorParameter<float>
{
    internal override void Apply(Animator animator) => animator.SetFloat(Name, Value);
}
