namespace Vardelin.Content.Sounds;

/// <summary>A chord held from a beat for some beats, as the degrees of the key it stacks, root first.</summary>
public sealed record ChordSpan(double Beat, double Beats, IReadOnlyList<int> Degrees)
{
    public int Root => Degrees[0];
}
