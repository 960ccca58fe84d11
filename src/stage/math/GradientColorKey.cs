namespace Stage;

/// <summary>A colour key of a <see cref="Gradient"/>; Time runs 0..1.</summary>
public record struct GradientColorKey(Color Color, float Time) : IGradientKey;
