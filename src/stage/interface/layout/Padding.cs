namespace Stage.Interface;

/// <summary>Space kept free inside a rectangle's edges, in layout units.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all)
    {
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
