using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The health of a unit. The master client decides every unit's health: a hit is reduced by defence where it is
/// dealt and sent to the master, which subtracts it from its own copy and broadcasts the new value to all.
/// Regeneration runs on every client by itself and broadcasts correct it.
/// </summary>
public partial class HealthController : Behaviour, IQuorelCallTarget
{
    /// <summary>What a health message means; travels as an int.</summary>
    public enum HealthMessage
    {
        Actualize = 0,
        Revive = 1,
        Damage = 2,
        DamageCritical = 3,
    }

    /// <summary>The unit died: its controller, the killer (or null), and whether an impact or driver did it.</summary>
    public event Action<HealthController, Unit?, bool>? Dead;

    public event Action<HealthController>? Revived;

    private bool _isDead;
    private float _currentHealth;
    private float _regenerationInterval = 1f;
    private QuorelView? _view;
    private Unit? _unit;
    private float _maxHealth;
    private FloatElapsed _regenerationElapsed = new(1f);
    private FloatRemaining _damageCooldown;
    private Dictionary<int, float>? _damageDone;
    // The master's own regeneration has raised the health since it last told the others.
    private bool _regenerationUnsent;

    // The health is known here: set up on the deciding client, or received from it or from the master.
    private bool _hasHealth;

    // The maximum is the unit's own, from its stats; until then it is the stat's placeholder, or 0 before the start.
    private bool _maxHealthKnown;

    // A health arrived from the deciding side before the unit's own maximum was known here: it is a health of that
    // maximum already, not a share of the placeholder.
    private bool _healthAwaitsMax;

    /// <summary>The fraction of the maximum restored per regeneration interval; effects modify it.</summary>
    public ModifiablePropertySingle Regeneration { get; } = ModifiablePropertySingle.Create(0.02f);

    /// <summary>Seconds between regeneration ticks; a change takes effect at the next tick.</summary>
    public float RegenerationInterval
    {
        get => _regenerationInterval;
        set
        {
            _regenerationInterval = value;
            _regenerationElapsed.Target = value;
        }
    }

    /// <summary>Seconds without damage before regeneration resumes.</summary>
    public float RegenerationDelay = 15f;

    public bool IsDead => _isDead;

    public new bool IsAlive => !_isDead;

    public float CurrentHealth => _currentHealth;

    public float MaxHealth => _maxHealth;

    public float Normalized => _currentHealth / _maxHealth;

    public bool IsHealthy => _currentHealth >= _maxHealth && IsAlive;

    public Unit Unit => _unit ??= GetComponent<Unit>()!;

    /// <summary>The unit's network view, once it has one.</summary>
    private QuorelView? View => _view ??= Unit.QuorelView;

    public FloatElapsed RegenerationElapsed => _regenerationElapsed;

    public FloatRemaining DamageCooldownElapsed => _damageCooldown;

    /// <summary>Whether the controller has taken its unit's maximum and, on the deciding client, its health.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The health taken by each damager's view id, as fractions of the maximum.</summary>
    public IReadOnlyDictionary<int, float> DamageDone => _damageDone ??= [];

    protected override void OnStarted()
    {
        _maxHealth = Unit.MaxHealth.Value;
        _regenerationElapsed = new FloatElapsed(_regenerationInterval);
        if (Unit.IsMine)
        {
            _hasHealth = true;
            ChangeCurrentHealth(_maxHealth, -1, (int)HealthMessage.Actualize, false, false);
        }
        HasStarted = true;
        Unit.AnswerWaitingStateRequests();
    }

    protected override void OnFixedStep() => RegenerateStep();

    /// <summary>The step of a unit asleep far from every player, whose own steps stop: its health keeps time.</summary>
    public void StepAsleep() => RegenerateStep();

    /// <summary>Sends this client's health to the others as a plain correction.</summary>
    public void SendHealthToOthers()
    {
        if (View is { IsGone: false } view)
            view.RPC(ActualizeHealthCall, RpcTarget.Others, _currentHealth, -1, (int)HealthMessage.Actualize, false);
    }

    /// <summary>Takes the timers and health of a received unit state.</summary>
    public void ActualizeHealth(float newHealth, float regenerationElapsed, float damageCooldown)
    {
        HealthArrived();
        _regenerationElapsed.Value = regenerationElapsed;
        _damageCooldown = new FloatRemaining { Value = damageCooldown, Initial = RegenerationDelay };
        _hasHealth = true;
        if (newHealth <= 0f && !_isDead)
        {
            // A corpse seen by a late joiner: it lies dead here too, with no killer and no rewards.
            _currentHealth = 0f;
            OnDeath(null, false, false);
            UpdateHealthBar(true);
            return;
        }
        ChangeCurrentHealth(newHealth, -1, (int)HealthMessage.Actualize, true, false);
    }

    /// <summary>
    /// The new maximum from the unit; the current health keeps its share of it, unless it arrived for this maximum
    /// while the old one was still a placeholder.
    /// </summary>
    public void OnMaxHealthChanged()
    {
        var max = Unit.MaxHealth.Value;
        if (_maxHealth > 0f && !_healthAwaitsMax)
            _currentHealth = max / _maxHealth * _currentHealth;
        _maxHealth = max;
        _maxHealthKnown = true;
        _healthAwaitsMax = false;
        UpdateHealthBar(true);
    }

    private void HealthArrived()
    {
        if (!_maxHealthKnown)
            _healthAwaitsMax = true;
    }

    /// <summary>Attacking also delays regeneration.</summary>
    public void StartRegenerationCooldown()
    {
        _damageCooldown = new FloatRemaining(RegenerationDelay);
        SendRegeneration();
    }

    /// <summary>Heals locally, up to the maximum; a dead unit is raised only by revival.</summary>
    public void Regenerate(float amount)
    {
        if (_isDead)
            return;
        var health = MathF.Min(_currentHealth + amount, _maxHealth);
        if (health <= _currentHealth)
            return;
        _currentHealth = health;
        UpdateHealthBar(false);
    }

    private void RegenerateStep()
    {
        if (_isDead)
            return;
        if (!_damageCooldown.IsElapsed && !_damageCooldown.CheckRemainingFixed())
            return;
        if (_currentHealth >= _maxHealth)
            return;
        if (!_regenerationElapsed.CheckElaspedFixed())
            return;
        var before = _currentHealth;
        Regenerate(Regeneration.Value * _maxHealth);
        if (_currentHealth > before && IsMasterHere)
        {
            _regenerationUnsent = true;
            if (_currentHealth >= _maxHealth)
                SendRegeneration();
        }
    }

    private bool IsMasterHere => View is { } view && view.Client.IsMasterClient;

    /// <summary>
    /// Every client regenerates by its own clock, so their values drift apart by a tick or two; when the master's
    /// regeneration stops, at full health or at an attack, it tells the others where it stopped. Without it a mob
    /// that keeps attacking would show a different health on each client until it is next hit.
    /// </summary>
    private void SendRegeneration()
    {
        if (!_regenerationUnsent)
            return;
        _regenerationUnsent = false;
        if (!_isDead && IsMasterHere)
            SendHealthToOthers();
    }

    private void UpdateHealthBar(bool maxHealthChanged)
    {
        var visual = Unit.Visual;
        if (visual != null)
            visual.OnHealthsUpdated(null, maxHealthChanged);
    }
}
