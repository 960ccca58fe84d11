namespace Stage.Interface;

public enum FitMode
{
    /// <summary>The size is left as it is.</summary>
    Unconstrained,

    /// <summary>The size follows what the content wants.</summary>
    Preferred,
}
