using Tovik;

namespace Tovik.Vardelin;

// The one place where health changes by message, and what a change sets off: death, revival, damage numbers.
public partial class HealthController
{
    public void ChangeCurrentHealth(float health, int changerViewId, int healthMessage, bool maxHealthChanged,
        bool isFromImpactOrDriver)
    {
        var invoker = FindInvoker(changerViewId);
        var old = _currentHealth;
        var message = (HealthMessage)healthMessage;
        if (health <= 0f && old > 0f && !_isDead)
        {
            AddShare(changerViewId, old / _maxHealth);
            _currentHealth = 0f;
            OnDeath(invoker, isFromImpactOrDriver, true);
        }
        else
        {
            // A corpse's health stays at 0 until revival: a heal would hide it, and a hit that reached some
            // clients and not others would leave them at odds over a dead unit.
            if (_isDead)
                return;
            _currentHealth = health;
            if (message == HealthMessage.Revive && health > 0f && (old <= 0f || _reviving))
            {
                OnRevive();
                UpdateHealthBar(maxHealthChanged);
                return;
            }
        }
        if (message is HealthMessage.Damage or HealthMessage.DamageCritical && old > _currentHealth)
        {
            if (_currentHealth > 0f)
                AddShare(changerViewId, (old - _currentHealth) / _maxHealth);
            _damageCooldown = new Vorn.FloatRemaining(RegenerationDelay);
            ArenaController.PlayerArenaController?.Informer.OnDamageUnit(invoker, Unit, _currentHealth - old,
                message == HealthMessage.DamageCritical);
        }
        UpdateHealthBar(maxHealthChanged);
    }

    private static Unit? FindInvoker(int changerViewId)
    {
        if (changerViewId < 0)
            return null;
        var entity = SerializationUtil.FindEntity(changerViewId);
        return entity as Unit ?? (entity != null ? Impact.FindUnitOwner(entity) : null);
    }

    private void AddShare(int damagerViewId, float share)
    {
        _damageDone ??= [];
        _damageDone.TryGetValue(damagerViewId, out var sum);
        _damageDone[damagerViewId] = sum + share;
    }

    /// <summary>Death on every client; rewards go only to the local player, by its share of the damage.</summary>
    private void OnDeath(Unit? killer, bool isFromImpactOrDriver, bool withRewards)
    {
        _isDead = true;
        Unit.Visual?.OnDeath(killer);
        Unit.ApplyDriver(new DeadDriver { Killer = killer }, false);
        if (Unit.SM != null)
            Unit.SM.IsStateEndingLocked = true;
        Dead?.Invoke(this, killer, isFromImpactOrDriver);
        if (withRewards)
            ConferRewards();
        killer?.OnMadeLastHit(Unit, isFromImpactOrDriver);
    }

    private void OnRevive()
    {
        _isDead = false;
        Unit.AnimatorAdapter?.ControllerRevive();
        if (Unit.SM != null)
            Unit.SM.IsStateEndingLocked = false;
        Unit.ApplySimpleIdle(false);
        Revived?.Invoke(this);
    }
}
