namespace Stage.Interface;

/// <summary>Tells the layout of its parent what size this object wants, or to leave it alone.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Placed by no layout group: it keeps its own rectangle.</summary>
    [Authored]
    public bool IgnoreLayout { get; set; }

    /// <summary>Wanted width; negative: what the content wants.</summary>
    [Authored]
    public float PreferredWidth { get; set; } = -1;

    [Authored]
    public float PreferredHeight { get; set; } = -1;

    /// <summary>Share of the space left over that this object takes when its group spreads children out.</summary>
    [Authored]
    public float FlexibleWidth { get; set; }

    [Authored]
    public float FlexibleHeight { get; set; }
}
