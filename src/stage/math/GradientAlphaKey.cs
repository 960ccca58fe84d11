namespace Stage;

/// <summary>An alpha key of a <see cref="Gradient"/>; Time runs 0..1.</summary>
public record struct GradientAlphaKey(float Alpha, float Time) : IGradientKey;
