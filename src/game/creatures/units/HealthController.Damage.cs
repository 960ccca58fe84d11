using System;
using Quorel;
using Tovik;

namespace Tovik.Vardelin;

// Hits: dealt where the attacker is decided, applied by the master, broadcast to all.
public partial class HealthController
{
    /// <summary>
    /// A hit dealt on this client: reduced by defence, shown at once as a predicted health and sent to the master.
    /// </summary>
    public void Damage(float damage, Entity? damager, bool isCritical, Impact? sourceImpact, IUnitDriver? sourceDriver)
    {
        if (Unit.IsInvulnerable)
            return;
        var effective = damage - damage * Unit.Defense / 100f;
        if (!(effective > 0f))
            return;
        ArenaController.Instance?.OnUnitDamaged(new Unit.DamageInfo
        {
            AttackDamage = damage,
            Damage = effective,
            Target = Unit,
            Damager = damager as Unit,
            SourceImpact = sourceImpact,
            SourceDriver = sourceDriver,
        });
        Unit.Visual?.OnHealthsUpdated((int)(_currentHealth - effective), false);
        var damagerView = damager != null ? damager.QuorelView : null;
        var damagerViewId = damagerView != null ? damagerView.ViewId : -1;
        var fromImpactOrDriver = sourceImpact != null || sourceDriver != null;
        if (View is { IsGone: false } view)
            view.RPC(DamageCall, RpcTarget.MasterClient, effective, damagerViewId, isCritical, fromImpactOrDriver);
        else if (View == null)
            ApplyDamage(effective, damagerViewId, isCritical, fromImpactOrDriver);
        Unit.AnimatorAdapter?.ControllerOnHitted();
        Unit.Visual?.OnDamaged(damager);
    }

    /// <summary>
    /// The master's handler of a hit: the new value goes to every client, this one included. It comes back here from
    /// the server in order with everyone else's copy, so a client that was no longer master when it sent it (the
    /// news still on its way) drops it as the others do. Until it is back, the next hit counts from it.
    /// </summary>
    public void DamageRPC(float damage, int damagerViewId, bool isCritical, bool isFromImpactOrDriver)
    {
        if (View is not { IsGone: false } view)
            return;
        var health = (_resultsOnTheWay > 0 ? _sentHealth : _currentHealth) - damage;
        if (view.RPC(ActualizeHealthCall, RpcTarget.AllInServerOrder, health, damagerViewId,
                (int)(isCritical ? HealthMessage.DamageCritical : HealthMessage.Damage), isFromImpactOrDriver))
        {
            _sentHealth = health;
            _resultsOnTheWay++;
        }
    }

    public void ActualizeHealthRPC(float newHealth, int damagerViewId, int healthQuary, bool isFromImpactOrDriver)
    {
        HealthArrived();
        ChangeCurrentHealth(newHealth, damagerViewId, healthQuary, false, isFromImpactOrDriver);
    }

    // Without a network view (a unit outside any room) this client is its own master.
    private void ApplyDamage(float damage, int damagerViewId, bool isCritical, bool isFromImpactOrDriver) =>
        ChangeCurrentHealth(_currentHealth - damage, damagerViewId,
            (int)(isCritical ? HealthMessage.DamageCritical : HealthMessage.Damage), false, isFromImpactOrDriver);

    /// <summary>A developer action: a hit of the whole maximum; defence applies.</summary>
    public void Kill() => Damage(_maxHealth, Unit, false, null, null);

    public void Hurt50Percent() => Damage(_currentHealth / 2f, Unit, false, null, null);

    /// <summary>A developer action: a hit of 1 or 2, to see the damage numbers.</summary>
    public void TextEffect_EDITOR() => Damage(Stage.Random.Range(1, 3), Unit, false, null, null);

    /// <summary>Raises the unit on every client; the arena calls it at respawn.</summary>
    public void Revive()
    {
        if (View is { } view)
            view.RPC(ReviveCall, RpcTarget.All);
        else
            ReviveRPC();
    }

    public void ReviveRPC()
    {
        _reviving = _isDead;
        _isDead = false;
        _hasHealth = true;
        ChangeCurrentHealth(_maxHealth, -1, (int)HealthMessage.Revive, false, false);
        _reviving = false;
    }

    private bool _reviving;

    /// <summary>The master's hit results sent and not yet back from the server, and the last of them.</summary>
    private int _resultsOnTheWay;
    private float _sentHealth;
}
