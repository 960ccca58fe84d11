using System;
using System.Collections.Generic;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Decides what a unit does next, on the client that owns it: runs at most one mood, which acts by scheduling
/// drivers on the unit's driver machine.
/// </summary>
public partial class UnitBrain : Behaviour
{
    private readonly List<Unit> _enemies = [];
    private UnitMood? _mood;

    public Unit Unit { get; private set; } = null!;

    /// <summary>Raised after every <see cref="SetMood"/>, with the old and the new mood.</summary>
    public event Action<ChangedEventArgument<UnitMood?>>? MoodChanged;

    /// <summary>The navigation agent the movement drivers enable while they run.</summary>
    public NavAgent NavMeshAgent { get; private set; } = null!;

    /// <summary>Stick input of an autonomous brain; none in this game writes it.</summary>
    public Vector2 MoveInput { get; set; }

    public bool IsInputingJump { get; set; }

    public Vector3 MoveInputWorld => new(MoveInput.X, 0, MoveInput.Y);

    public UnitMood? Mood => _mood;

    protected override void OnCreated()
    {
        Unit = GetComponent<Unit>()!;
        // The movement drivers steer through this agent; a unit built without one gets one, so it can still walk.
        NavMeshAgent = GetComponent<NavAgent>() ?? SceneObject.AddComponent<NavAgent>();
        NavMeshAgent.Enabled = false;
    }

    protected override void OnStarted()
    {
    }

    /// <summary>Ends the running mood, then begins the new one (none allowed) and tells the listeners.</summary>
    public void SetMood(UnitMood? mood)
    {
        var old = _mood;
        old?.End();
        _mood = mood;
        mood?.Begin(this);
        MoodChanged?.Invoke(new ChangedEventArgument<UnitMood?>(old, mood));
    }

    /// <summary>One step of decision; runs only where the unit is owned and alive.</summary>
    public virtual void Think()
    {
        if (!Unit.IsMine)
            SetMood(null);
        _mood?.Update();
    }

    public virtual void FindTargetForTargetedAbility(IAbilityData abilityData, ITargetContactDriver targetContactDriver)
    {
    }

    /// <summary>
    /// The unit's enemies, in a list the brain fills afresh at each call (mobs look out every step): read it before
    /// asking again, and copy what must be kept.
    /// </summary>
    public virtual List<Unit> GetAllEnemyUnits() => ReusedEnemies();

    /// <summary>The brain's own list for <see cref="GetAllEnemyUnits"/>, emptied.</summary>
    protected List<Unit> ReusedEnemies()
    {
        _enemies.Clear();
        return _enemies;
    }

    /// <summary>The unit's friends, as a fresh list the caller may change.</summary>
    public virtual List<Unit> GetAllFriendlyUnits() => [];

    /// <summary>The nearest living unit within the radius on the ground plane; ties keep list order.</summary>
    public Unit? FindClosestEnemyInRadius(float radius, List<Unit> enemies)
    {
        Unit? best = null;
        var bestSq = float.MaxValue;
        var limit = radius * radius;
        var position = Transform.Position;
        foreach (var enemy in enemies)
        {
            if (!EngineObject.IsAlive(enemy) || !enemy.Healths.IsAlive)
                continue;
            var sq = DriverGeometry.FlatSqrDistance(position, enemy.Position);
            if (sq <= limit && sq < bestSq)
            {
                best = enemy;
                bestSq = sq;
            }
        }
        return best;
    }

    /// <summary>
    /// Makes the contact function of a targeted ability: a clone of its driver aimed at the target that starts the
    /// ability's cooldown when it begins and calls <paramref name="onAbilityDriverEnd"/> when it has ended.
    /// </summary>
    public Func<ContactMood, IUnitDriver> CreateAbilityContactDriverCallback(Unit target, IAbilityData abilityData,
        ITargetContactDriver targetContactDriver, Action<IUnitDriver> onAbilityDriverEnd) => _ =>
    {
        var driver = Vorn.Velto.VeltoUtil.Clone((SpecialDriver)targetContactDriver);
        ((ITargetContactDriver)driver).Target = target;
        driver.Begin += _ => Unit.OnAbilityBegin(abilityData, driver);
        driver.Ended += ended => onAbilityDriverEnd((IUnitDriver)ended);
        return driver;
    };
}
