using Quorel;
using Vorn;

namespace Tovik.Vardelin;

// Abilities and combat.
public partial class Unit
{
    /// <summary>Runs a clone of the ability's driver and starts the ability's cooldown.</summary>
    public virtual SpecialDriver InvokeNonTargetedAbility(IAbilityData abilityData)
    {
        var clone = Stage.EngineObject.Clone(abilityData.Driver);
        ApplyDriver(clone, false);
        OnAbilityBegin(abilityData, clone);
        return clone;
    }

    /// <summary>The unit's ability of that name begins; nothing when the unit has none.</summary>
    public void OnAbilityBegin(IAbilityData abilityDataLevel, IUnitDriver driver)
    {
        foreach (var ability in Abilities)
        {
            if (ability.Data.Name == abilityDataLevel.Name)
            {
                OnAbilityInvoked(ability, driver);
                return;
            }
        }
    }

    public void OnAbilityInvoked(Ability ability, IUnitDriver driver)
    {
        ability.StartCooldown();
        OnAbilityInvoke?.Invoke(this, ability);
        if (IsMine)
            QuorelView?.RPC(AbilityStartedCall, RpcTarget.Others, Abilities.IndexOf(ability));
    }

    public void StartCooldown(Ability ability) =>
        StartCooldownAbility?.Invoke(this, new ChangedEventArgument<Ability>(null!, ability));

    public void CompleteCooldown(Ability ability) =>
        CompleteCooldownAbility?.Invoke(this, new ChangedEventArgument<Ability>(null!, ability));

    /// <summary>A basic-attack hit whose critical roll and multiplier the caller has already made.</summary>
    public void HitTarget(HealthController target, float damage, bool isCritical) =>
        target.Damage(damage, this, isCritical, null, null);

    public void OnMadeLastHit(Unit victim, bool isFromImpactOrDriver) =>
        OnLastHitKill?.Invoke(this, victim, isFromImpactOrDriver);

    public void OnAttackStateEnd(IAttackDriver driver, bool forced) => AnimatorAdapter?.OnAttackStateEnd(forced);

    /// <summary>The attack animation reached its end; nothing reacts to it in the base.</summary>
    public virtual void AdapterOnAttackEnd()
    {
    }

    /// <summary>Puts a far-away unit to sleep: no steps, not drawn.</summary>
    public void DistanceSleep()
    {
        IsInDistanceSleep = true;
        SceneObject.SetActive(false);
        Driver?.OnDistanceEnable(false);
    }

    public void DistanceAwake()
    {
        SceneObject.SetActive(true);
        IsInDistanceSleep = false;
        if (IsMine && Brain is MobBrain { Mood: null } mobBrain)
            mobBrain.ToIdleMood(false);
        Driver?.OnDistanceEnable(true);
    }
}
