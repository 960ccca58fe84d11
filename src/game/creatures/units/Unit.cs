using System;
using System.Collections.Generic;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// A creature of a battle: a player's animal or a mob. It adds to the entity health, a brain, a visual with its
/// animator adapter, the driver machine, the combat stats of its stat source, its abilities and its motion.
/// </summary>
public partial class Unit : Entity
{
    /// <summary>The body radius.</summary>
    public float Radius = 1f;

    public event Action<Unit, Ability>? OnAbilityInvoke;

    public event Action<Unit, ChangedEventArgument<Ability>>? StartCooldownAbility;

    public event Action<Unit, ChangedEventArgument<Ability>>? CompleteCooldownAbility;

    /// <summary>This unit dealt a killing blow: killer, victim, and whether it came from an impact or driver.</summary>
    public event Action<Unit, Unit, bool>? OnLastHitKill;

    public event Action<Unit, ChangedEventArgument<IUnitData>>? OnUnitDataUpdated;

    /// <summary>A developer switch: while set, damage does nothing.</summary>
    public bool IsInvulnerable { get; set; }

    public UnitVisual? Visual { get; private set; }

    public HealthController Healths { get; private set; } = null!;

    public UnitBrain? Brain { get; private set; }

    /// <summary>The character controller found in the children; may be absent.</summary>
    public CharacterController? Controller { get; private set; }

    /// <summary>Downward acceleration, in metres per second squared.</summary>
    [Authored]
    public float gravity = 20f;

    public UnitType Type { get; set; }

    public IUnitData? Data { get; private set; }

    public ModifiablePropertySingle AttackSpeed { get; } = ModifiablePropertySingle.Create(1f);

    public float[] AttackHits { get; private set; } = [];

    public float[] AttackSpeedCoefs { get; private set; } = [1f];

    public float AttackRange = 2f;

    /// <summary>The chance of a critical hit in percent, 0 to 100.</summary>
    public ModifiablePropertySingle AttackCriticalChance { get; } = ModifiablePropertySingle.Create(0f);

    public ModifiablePropertySingle AttackDamage { get; } = ModifiablePropertySingle.Create(10f);

    public ModifiablePropertySingle MaxHealth { get; } = ModifiablePropertySingle.Create(100f);

    /// <summary>Damage reduction in percent.</summary>
    public float Defense;

    /// <summary>Taken from data and kept; turning itself runs at a fixed rate.</summary>
    public RangeFloat TurnSpeed = new(100f, 180f);

    /// <summary>The initial upward speed of a jump.</summary>
    [Authored]
    public float jumpSpeed = 10f;

    /// <summary>The forward speed of a walking, not running, move.</summary>
    [Authored]
    public float maxWalkingSpeed = 1f;

    public ModifiablePropertySingle RunningSpeed { get; } = ModifiablePropertySingle.Create(8f);

    public AnimatorAdapter? AnimatorAdapter { get; private set; }

    /// <summary>Cleared while the unit stands in a safe area, where it neither picks targets nor uses abilities.</summary>
    public bool IsInAttackArea { get; set; }

    /// <summary>Asleep because it is far from every player.</summary>
    public bool IsInDistanceSleep { get; private set; }

    /// <summary>One ability per ability of the stat source, in the source's order.</summary>
    public List<Ability> Abilities { get; } = [];

    /// <summary>Whether the unit's state is known on this client; calls from its owner wait for it.</summary>
    public bool IsActualized { get; private set; }

    public float MaxRadiusBattleMode => Visual != null ? Visual.MaxRadiusForBattleMode : 0f;

    public float MinRadiusBattleMode => Visual != null ? Visual.MinRadiusForBattleMode : 0f;

    /// <summary>The transform of the visual's camera target, or null.</summary>
    public Transform? TargetCamera => Visual != null ? Visual.TargetForCamera?.Transform : null;
}
