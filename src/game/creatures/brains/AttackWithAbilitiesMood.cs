/*
 * Extends the contact chase with abilities picked by triggers. OnBegan ties each setting to the
 * unit's ability of the same name, and Update then runs the chase checks and starts the first
 * setting whose triggers suffice. A targeted ability temporarily replaces the contact range and
 * contact driver of the base mood, and its end callback restores the basic attack. OnEnd undoes
 * the event subscriptions.
 */
using Stage;
using Vorn;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>A mob's attack mood that also uses the mob's abilities, each when its triggers hold.</summary>
public partial class AttackWithAbilitiesMood : ContactMood, IZuqContainer
{
    /// <summary>
    /// The driver whose Ended event this mood listens to, or null. It changes together with the
    /// subscription, so one driver at most is followed at a time.
    /// </summary>
    private SpecialDriver? _abilityDriver;

    [Authored]
    public AbilitySetting[]? AbilitySettings { get; set; }

    public virtual void SetContent(object content, ZuqSerializer serializer) =>
        AbilitySettings = serializer.TryGetValidArrayContents<AbilitySetting>(content);

    public override void OnBegan()
    {
        base.OnBegan();
        Unit.OnAbilityInvoke += OnAbilityInvoke;
        if (AbilitySettings == null)
            return;
        foreach (var setting in AbilitySettings)
        {
            // Cleared first, so a name the unit lacks leaves null here and Update skips the
            // setting.
            setting.Ability = null;
            foreach (var ability in Unit.Abilities)
            {
                if (ability.Data?.Name == setting.Name)
                {
                    setting.Ability = ability;
                    break;
                }
            }
        }
    }

    public override void OnEnd()
    {
        Unit.OnAbilityInvoke -= OnAbilityInvoke;
        StopWatchingDrivers();
        base.OnEnd();
    }

    public override void Update()
    {
        if (AbilitySettings == null || Unit.IsControlledByDriverOfType<SpecialDriver>())
            return;
        // The chase checks run even when the target has gone or died, so the mood can end and hand over.
        base.Update();
        // The callbacks run by the base update may have ended or replaced this mood, which must
        // then give no more commands.
        if (!IsActive || Brain.Mood != this)
            return;
        var target = Target;
        if (!EngineObject.IsAlive(target) || !target!.Healths.IsAlive ||
            Unit.HasSheduledDriverOfType<SpecialDriver>() || IsApproachingForAbility())
            return;
        // Order in the array is priority: the first setting that is off cooldown and has enough
        // triggers wins. With three triggers and InvokeCount 2, any two that hold will do; without
        // triggers the count stays 0, which misses the default of 1.
        foreach (var setting in AbilitySettings)
        {
            if (setting.Ability is not { IsCooldown: false, Data: { } data })
                continue;
            var holding = 0;
            foreach (var trigger in setting.Triggers ?? [])
            {
                if (trigger.Check(this))
                    holding++;
            }
            if (holding >= setting.InvokeCount)
            {
                CommandToUseAbility(data);
                return;
            }
        }
    }

    public virtual bool CommandToUseAbility(IAbilityData abilityData)
    {
        if (abilityData.Driver is ITargetContactDriver driver)
            InvokeTargetAbilityOrGoContact(abilityData, driver);
        else
            Unit.InvokeNonTargetedAbility(abilityData);
        return true;
    }

    /// <summary>Walks into the ability's contact distance, runs it on contact, then returns to the basic attack.</summary>
    public void InvokeTargetAbilityOrGoContact(IAbilityData abilityData, ITargetContactDriver driver)
    {
        if (!EngineObject.IsAlive(Target))
            return;
        // Range and contact driver must be in place before StartContactOrMovement, which compares
        // the distance with ContactRange: at range 3, a target 2 away is contacted at once, while
        // one 8 away is run to first.
        ContactRange = driver.GetContactDistance(Unit, Target!);
        _approachingAbility = true;
        OnContact = Brain.CreateAbilityContactDriverCallback(Target!, abilityData, driver, OnAbilityDriverEnded);
        StartContactOrMovement();
    }
}
