namespace Stage.Interface;

/// <summary>Sizes its object to its content: the layout group's children, else the label's text.</summary>
public sealed class ContentFitter : Behaviour
{
    [Authored]
    public FitMode Horizontal { get; set; }

    [Authored]
    public FitMode Vertical { get; set; } = FitMode.Preferred;
}
