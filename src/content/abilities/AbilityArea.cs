using Tovik.Vardelin;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The ground an ability covers, read from its own data so that a marker always matches the numbers of its level:
/// the radius of its area, the angle of a sweep (360 for a full circle) and how far ahead of the caster it lands.
/// </summary>
internal readonly record struct AbilityArea(float Radius, float Angle, float Ahead)
{
    public static AbilityArea None => new(0f, 360f, 0f);

    /// <summary>The first area found in a driver, an impact or an effect, searching its impacts in order.</summary>
    public static AbilityArea Of(object? source)
    {
        var area = None;
        Find(source, ref area, depth: 0);
        return area;
    }

    private static bool Find(object? source, ref AbilityArea area, int depth)
    {
        // Chains are a few links long; the bound only guards against a malformed one.
        if (source == null || depth > 6)
            return false;
        switch (source)
        {
            case RadiusAct act:
                area = area with { Radius = act.Radius };
                return true;
            case RadiusChangingEffect growing:
                area = area with { Radius = growing.RadiusEnd };
                return true;
            case SectorChangingEffect sweep:
                area = area with { Radius = sweep.RadiusEnd, Angle = sweep.Angle };
                return true;
            case RadiusAuraEffect aura:
                area = area with { Radius = aura.Radius };
                return true;
            case CreateEntityInFrontAct sow:
                area = area with { Ahead = sow.Distance };
                // The entity's own area, when it has one, sizes the mark; else it keeps the default.
                Any(sow.Impacts, ref area, depth);
                return true;
            case ActionJumpToTargetDriver leap:
                return Find(leap.Action, ref area, depth + 1);
            case ForwardJumpDriver bound:
                area = area with { Ahead = bound.Distance };
                return true;
            case ApplyOnSelfDriver self:
                return Any(self.Impacts, ref area, depth);
            case SpecialAttackDriver strike:
                return Any(strike.Impacts, ref area, depth);
            case IntervalEffect pulse:
                return Any(pulse._impacts, ref area, depth);
            default:
                return false;
        }
    }

    private static bool Any(Impact[]? impacts, ref AbilityArea area, int depth)
    {
        if (impacts == null)
            return false;
        foreach (var impact in impacts)
            if (Find(impact, ref area, depth + 1))
                return true;
        return false;
    }
}
