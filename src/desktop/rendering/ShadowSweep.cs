namespace Vardelin.Desktop;

/// <summary>
/// Where a caster's shadow can fall: the box round it and the same box moved along the sun down to the lowest
/// ground. A caster whose sweep stays out of the view throws no shadow anything in the picture takes.
/// </summary>
static class ShadowSweep
{
    /// <summary>How low the sun may stand, as the downward part of its direction, for shadows to be swept.</summary>
    const float LowestSun = 0.05f;

    /// <summary>Whether a caster's shadow can fall inside a view; with the sun too low to tell, it can.</summary>
    public static bool CanShade(in Frustum view, in Stage.Bounds caster, Stage.Vector3 sunDirection, float floor) =>
        Of(caster, sunDirection, floor) is not { } swept || view.Overlaps(swept);

    /// <summary>
    /// The box that holds the caster and all the shadow it throws down to the floor, or null when the sun is so
    /// low that the shadow reaches too far to bound.
    /// </summary>
    public static Stage.Bounds? Of(in Stage.Bounds caster, Stage.Vector3 sunDirection, float floor)
    {
        if (sunDirection.Y > -LowestSun)
            return null;
        float drop = Math.Max(0f, caster.Max.Y - floor);
        var shift = sunDirection * (drop / -sunDirection.Y);
        var swept = default(Stage.Bounds);
        swept.SetMinMax(Stage.Vector3.Min(caster.Min, caster.Min + shift), Stage.Vector3.Max(caster.Max,
            caster.Max + shift));
        return swept;
    }
}
