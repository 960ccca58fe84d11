using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

// Back to the chase after an ability: once its last driver has ended, and only while that still makes sense.
// The ability's driver is followed by its end rather than by the machine's changes, since a machine left empty
// announces no change, and a jump hands over to the action it queued before the chase may resume.
public partial class AttackWithAbilitiesMood
{
    // Set from commanding a targeted ability until its driver starts or the mood falls back to the attack.
    private bool _approachingAbility;

    private bool IsApproachingForAbility()
    {
        if (_approachingAbility && Unit.Driver is not MovementToUnitDriver)
            _approachingAbility = false;
        return _approachingAbility;
    }

    private void OnAbilityInvoke(Unit unit, Ability ability)
    {
        _approachingAbility = false;
        // An ability used during a locked attack waits in the queue; that queued driver is the one to follow.
        Watch(Unit.Driver as SpecialDriver ?? Unit.SM?.NextSheduled as SpecialDriver);
    }

    private void Watch(SpecialDriver? driver)
    {
        StopWatchingDrivers();
        _abilityDriver = driver;
        if (driver != null)
            driver.Ended += OnWatchedDriverEnded;
    }

    private void OnWatchedDriverEnded(IState ended)
    {
        if (Unit.SM?.NextSheduled is SpecialDriver next)
        {
            Watch(next);
            return;
        }
        StopWatchingDrivers();
        ResumeAfterAbility();
    }

    // The end callback of a targeted ability's driver: the contact goes back to the basic attack. A jump's action
    // waits in the queue when the jump ends; the ability lasts until that has ended too, and only then does the
    // contact stop being the ability, or every contact after it would use the ability again, cooldown or not.
    private void OnAbilityDriverEnded(IUnitDriver driver)
    {
        if (Unit.SM?.NextSheduled is SpecialDriver next)
        {
            next.Ended += _ => OnAbilityDriverEnded(next);
            return;
        }
        if (IsActive && !_approachingAbility)
            CreateDefaultAttackDriverOnContact();
    }

    private void ResumeAfterAbility()
    {
        if (!IsActive || !Unit.Healths.IsAlive || !EngineObject.IsAlive(Target) || Brain.Mood != this)
            return;
        StartContactOrMovement();
    }

    private void StopWatchingDrivers()
    {
        if (_abilityDriver != null)
            _abilityDriver.Ended -= OnWatchedDriverEnded;
        _abilityDriver = null;
    }
}
