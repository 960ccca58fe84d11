namespace Stage;

/// <summary>A named value of a controller that its transitions test; the animator keeps its own copy.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}
