namespace Stage;

/// <summary>The share of a gap a damped follower closes in a step: a damping time of d seconds closes 99% in d.</summary>
internal static class Damping
{
    private const float NegligibleResidual = 4.60517f; // -ln(0.01)

    public static float Fraction(float dampTime, float deltaTime) =>
        dampTime <= 0f || deltaTime <= 0f ? 1f : 1f - MathF.Exp(-NegligibleResidual * deltaTime / dampTime);
}
