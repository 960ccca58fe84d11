using Stage;

namespace Tovik.Vardelin;

/// <summary>Holds while the mob's health fraction is at most <see cref="HealthCoef"/>.</summary>
public class HealthAbilityTrigger : AttackWithAbilitiesMood.AbilityTrigger
{
    [Authored]
    public float HealthCoef { get; set; } = 0.5f;

    public override bool Check(AttackWithAbilitiesMood mood)
    {
        var health = mood.Unit.Healths;
        var max = health.MaxHealth;
        return max > 0 && health.CurrentHealth / max <= HealthCoef;
    }
}

/// <summary>Holds while the mood's target is within <see cref="Range"/> (straight distance).</summary>
public class RangeAbilityTrigger : AttackWithAbilitiesMood.AbilityTrigger
{
    [Authored]
    public float Range { get; set; } = 5;

    public override bool Check(AttackWithAbilitiesMood mood) =>
        mood.Target is { } target && EngineObject.IsAlive(target) &&
        Vector3.Distance(mood.Unit.Position, target.Position) <= Range;
}
