/*
 * Turns a tween's linear progress into the factor its Apply receives. Tween.Shape clamps progress
 * to 0..1 and then calls Evaluate, which computes simple curves in place and passes the expo,
 * elastic and bounce ones that need guards or pieces to helpers. Nothing is stored between calls.
 * Back and elastic curves leave 0..1 on the way, so a value can pass its start or end.
 */
namespace Stage;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack
    /// mirrors it above 1.
    /// </summary>
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;
    private const float HalfPi = MathF.PI / 2;

    /// <summary>
    /// Expects t in 0..1; outside it the circular curves can take the root of a negative number and
    /// give NaN. InOut curves switch formula at 0.5, where both halves give 0.5. An unknown ease
    /// runs linearly.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2,
        Ease.InQuart => Pow(t, 4),
        Ease.OutQuart => 1 - Pow(1 - t, 4),
        Ease.InOutQuart => t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2,
        Ease.InQuint => Pow(t, 5),
        Ease.OutQuint => 1 - Pow(1 - t, 5),
        Ease.InOutQuint => t < 0.5f ? 16 * Pow(t, 5) : 1 - Pow(-2 * t + 2, 5) / 2,
        Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
        Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5f
            ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
            : (MathF.Sqrt(1 - Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        Ease.OutBack => 1 + (Back + 1) * Pow(t - 1, 3) + Back * Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5f
            ? 4 * t * t * ((BackInOut + 1) * 2 * t - BackInOut) / 2
            : (Pow(2 * t - 2, 2) * ((BackInOut + 1) * (t * 2 - 2) + BackInOut) + 2) / 2,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    /// <summary>
    /// Multiplies in a loop, so a negative base keeps its sign for odd powers, as OutBack needs
    /// with t - 1.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
            result *= value;
        return result;
    }

    private static float InOutExpo(float t)
    {
        // The exponentials only come near the ends: at 0 the formula would give 2^-10 / 2, about
        // 0.0005, so both ends are returned exactly.
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;
        return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
    }

    private static float InElastic(float t)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;
        // The sine swings once per 0.3 of t while the power grows: at t = 0.85 the result is about
        // -0.354.
        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3));
    }

    private static float OutElastic(float t)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;
        // Mirrors InElastic, as 1 - InElastic(1 - t): at t = 0.15 it reaches about 1.354, then
        // settles to 1.
        return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0 || t >= 1)
            return t <= 0 ? 0 : 1;
        const float C = 2 * MathF.PI / 4.5f;
        return t < 0.5f
            ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * C)) / 2
            : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * C) / 2 + 1;
    }

    /// <summary>
    /// Four parabolas that meet at 1, the first at t = 1 / D because N equals D * D. The later ones
    /// dip to 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1 / D)
            return N * t * t;
        // The assignment shifts t to the middle of its arc before the second factor reads it, so
        // the shifted value is squared.
        if (t < 2 / D)
            return N * (t -= 1.5f / D) * t + 0.75f;
        if (t < 2.5f / D)
            return N * (t -= 2.25f / D) * t + 0.9375f;
        return N * (t -= 2.625f / D) * t + 0.984375f;
    }
}
