namespace Quorel;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterKind
{
    Float,
    Integer,
    Bool,
    Trigger,
}

/// <summary>One parameter of an animator, by name.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind);

/// <summary>What the animator synchronisation needs of an animator: its parameters, read and written by name.</summary>
public interface IAnimatorParameters
{
    /// <summary>The parameters in their fixed order, the same on every client for one controller.</summary>
    IReadOnlyList<AnimatorParameter> Parameters { get; }

    float GetFloat(string name);

    int GetInteger(string name);

    bool GetBool(string name);

    void SetFloat(string name, float value);

    void SetInteger(string name, int value);

    void SetBool(string name, bool value);

    void SetTrigger(string name);
}
