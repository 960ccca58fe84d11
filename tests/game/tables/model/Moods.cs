/*
 * Models the moods of a mob as object text describes them, from idling to using abilities.
 * Containers take their content through SetContent, keep the items of one type and count the rest
 * in Rejected. The deepest chain is an attack mood holding ability settings, each of which holds
 * its triggers.
 */
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables.Model;

public abstract class UnitMood : DataBase, INode
{
    public virtual IEnumerable<object> Children => [];

    public int Rejected { get; protected set; }
}

/// <summary>Wanders round its spawn, plays idle jobs (its content) and watches for players.</summary>
public sealed class IdleMood : UnitMood, IZuqContainer
{
    public float AngryRange { get; set; } = 10;
    public float IdleRadius { get; set; } = 5;
    public float EnemyCheckInterval { get; set; } = 1;
    /// <summary>
    /// Used when the text gives no range: from 2 to 6.
    /// </summary>
    public RangeFloat ThinkingDuration { get; set; } = new(2, 6);
    public int MoveChance { get; set; } = 2;
    public RangeFloat MoveRadius { get; set; } = new(5, 15);
    public bool RunToRandomPos { get; set; }
    public IdleJob[] IdleJobs { get; private set; } = [];

    public override IEnumerable<object> Children => IdleJobs;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        // When the serializer finds no valid array, Take returns an empty one and counts each item
        // offered, so three items of a wrong kind add 3 to Rejected.
        IdleJobs = Contents.Take<IdleJob>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

/// <summary>
/// Not an INode, so a walk over Children ends here.
/// </summary>
public sealed class IdleJob : DataBase
{
    public string Name { get; set; } = "";
    public int Chance { get; set; }
    public int CalmRate { get; set; }
    public RangeFloat Duration { get; set; }
}

public class ContactMood : UnitMood
{
    public float ChaseRange { get; set; } = 10;
    public float ContactDisjointDistance { get; set; } = 1;
    public float ChaseRadius { get; set; } = 10;
}

/// <summary>A contact mood that also uses the mob's abilities, each under its settings (its content).</summary>
public sealed class AttackWithAbilitiesMood : ContactMood, IZuqContainer
{
    public AbilitySetting[] AbilitySettings { get; private set; } = [];

    public override IEnumerable<object> Children => AbilitySettings;

    public void SetContent(object content, ZuqSerializer serializer)
    {
        AbilitySettings = Contents.Take<AbilitySetting>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

/// <summary>
/// Implements INode itself, since it derives from DataBase and not from UnitMood; without that a
/// walk would stop at the setting and miss its triggers and its dropped items.
/// </summary>
public sealed class AbilitySetting : DataBase, IZuqContainer, INode
{
    public string Name { get; set; } = "";
    public int InvokeCount { get; set; } = 1;
    public AbilityTrigger[] Triggers { get; private set; } = [];

    public IEnumerable<object> Children => Triggers;

    public int Rejected { get; private set; }

    public void SetContent(object content, ZuqSerializer serializer)
    {
        Triggers = Contents.Take<AbilityTrigger>(content, serializer, out var rejected);
        Rejected += rejected;
    }
}

/// <summary>
/// The common base is what lets a setting keep triggers of different kinds in one array; other
/// content is dropped.
/// </summary>
public abstract class AbilityTrigger : DataBase;

public sealed class HealthAbilityTrigger : AbilityTrigger
{
    public float HealthCoef { get; set; } = 0.5f;
}

public sealed class RangeAbilityTrigger : AbilityTrigger
{
    public float Range { get; set; } = 5;
}
