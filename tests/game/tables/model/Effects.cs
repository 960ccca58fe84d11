/*
 * Models the effects that object text can describe, with the values that hold when the text sets
 * none. Effects with content take it through SetContent, which filters it by type, stores what is
 * kept and adds the number dropped to Rejected. Because the kept items come back as Children,
 * effects can nest and a walk can follow them down.
 */
using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables.Model;

public abstract class Effect : Impact;

/// <summary>A timed effect; a negative duration never ends.</summary>
public class DurationEffect : Effect
{
    public float Duration { get; set; } = -1;
}

public sealed class IntervalEffect : DurationEffect, IZuqContainer
{
    private Impact[]? _impacts;

    public float Interval { get; set; } = 1;

    /// <summary>
    /// The field stays null until content arrives; callers get an empty array, so a walk needs no
    /// null check.
    /// </summary>
    public Impact[] Impacts => _impacts ?? [];

    public override IEnumerable<object> Children => Impacts;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        _impacts = Contents.Take<Impact>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

public sealed class LifetimeEffect : DurationEffect;

public sealed class RegenerationEffect : DurationEffect
{
    public float Regeneration { get; set; } = 10;
    public float RegenerationInterval { get; set; } = 1;
}

/// <summary>Lends its inner effects to the units of one side inside a circle; acts in its content are dropped.</summary>
public sealed class RadiusAuraEffect : DurationEffect, IZuqContainer
{
    private Effect[]? _impacts;

    public Side Side { get; set; } = Side.Friend;
    public float Radius { get; set; } = 10;

    public Effect[] Impacts => _impacts ?? [];

    public override IEnumerable<object> Children => Impacts;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        // Filters by Effect, not by Impact as the other containers here do. Content of two effects
        // and one DamageAct keeps the two and adds 1 to Rejected.
        _impacts = Contents.Take<Effect>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

/// <summary>The two growing areas: a circle, and a sector in front of the bearer.</summary>
public abstract class ChangingAreaEffect : Effect, IZuqContainer
{
    private Impact[]? _impacts;

    public float RadiusStart { get; set; }
    public float RadiusEnd { get; set; }
    /// <summary>
    /// Declared here because the base is Effect, not DurationEffect. The default is therefore 10
    /// and not -1, and a check for DurationEffect does not match these areas.
    /// </summary>
    public float Duration { get; set; } = 10;
    public float ChangeTime { get; set; } = 0.5f;

    public Impact[] Impacts => _impacts ?? [];

    public override IEnumerable<object> Children => Impacts;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        _impacts = Contents.Take<Impact>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

public sealed class RadiusChangingEffect : ChangingAreaEffect;

public sealed class SectorChangingEffect : ChangingAreaEffect
{
    public float Angle { get; set; } = 75;
}

public sealed class GoToTargetEffect : Effect
{
    public float Speed { get; set; } = 1;
    public float StopDistance { get; set; } = 0.1f;
}

public sealed class TargetSeekerEffect : Effect
{
    public float SeekRadius { get; set; } = 20;
    public float Speed { get; set; } = 1;
    public float StopDistance { get; set; } = 0.1f;
}

/// <summary>The stat multipliers; the base itself changes no stat.</summary>
public class ModifyEffect : DurationEffect
{
    /// <summary>
    /// The subclasses add no members and share this default of 10, so only the type tells which
    /// stat is meant.
    /// </summary>
    public float Modifier { get; set; } = 10;
}

public sealed class ModifyAttackDamageEffect : ModifyEffect;

public sealed class ModifyAttackSpeedEffect : ModifyEffect;

public sealed class ModifyCriticalChanceEffect : ModifyEffect;

public sealed class ModifyHealthEffect : ModifyEffect;

public sealed class ModifyRegenerationEffect : ModifyEffect;

public sealed class ModifySpeedEffect : ModifyEffect;
