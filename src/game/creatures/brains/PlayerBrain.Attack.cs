using System;
using Stage;

namespace Tovik.Vardelin;

// The attack button, the contact mood it sets, and the return to the basic attack after an ability.
public partial class PlayerBrain
{
    /// <summary>The attack button: contact with the selected target or the candidate, else a swing into the air.</summary>
    public void FindEnemyOrMakeAttackMove()
    {
        var selected = EngineObject.IsAlive(_selectedEnemyTarget) ? _selectedEnemyTarget : null;
        if (_battleMode)
        {
            if (selected == null || IsEngaging(selected))
                return;
            if (selected.IsInAttackArea)
                GoToContactMood(selected, null, 0);
            return;
        }
        if (selected != null)
        {
            if (selected.IsInAttackArea)
                GoToContactMood(selected, null, 0);
            return;
        }
        var candidate = EngineObject.IsAlive(_candidateTarget) ? _candidateTarget : null;
        if (candidate != null)
        {
            if (candidate.IsInAttackArea && !IsEngaging(candidate))
                GoToContactMood(candidate, null, 0);
            return;
        }
        if (Unit.Driver is AttackDriver { IsForcedAttack: true } swing &&
            Vorn.States.StateUtil.ActiveAndNotEnding(swing))
        {
            swing.AllowedAttacksCount = 2;
            return;
        }
        Unit.ApplyDriver(new AttackDriver { IsForcedAttack = true, AllowedAttacksCount = 1 }, false);
    }

    // Already attacking the unit, or already running to it.
    private bool IsEngaging(Unit target) =>
        Unit.Driver is AttackDriver attack && attack.Target == target ||
        Unit.Driver is MovementToUnitDriver movement && movement.Target == target;

    public void GoToContactMood(Unit target, Func<ContactMood, IUnitDriver>? createContactDriver,
        float contactRange)
    {
        var mood = new ContactMood
        {
            OnContact = createContactDriver,
            ChaseRange = float.MaxValue,
            ContactRange = contactRange,
        };
        mood.Initialize(target);
        mood.OutOfChase = mood.TargetIsDead = _ =>
        {
            SetMood(null);
            Unit.ApplySimpleIdle(false);
        };
        SetMood(mood);
    }

    /// <summary>After an ability's driver: back to the basic attack, or wait for the ability that follows.</summary>
    public void OnSpecialDriverEnded(Vorn.States.IState driver)
    {
        if (!Unit.Healths.IsAlive || Mood is not ContactMood mood)
            return;
        if (!Unit.HasSheduledDriverOfType<SpecialDriver>())
        {
            mood.CreateDefaultAttackDriverOnContact();
            mood.StartContactOrMovement();
            return;
        }
        if (Unit.SM?.NextSheduled is { } next)
            next.Ended += OnSpecialDriverEnded;
    }
}
