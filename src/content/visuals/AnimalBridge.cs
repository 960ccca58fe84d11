using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Visuals;

/// <summary>
/// Plays a unit's parameters on its animal, on every client: its speed over the ground, the air, attacks and their
/// pace, a flinch at each loss of health, and death and revival as the health has them.
/// </summary>
public sealed class AnimalBridge : Behaviour
{
    /// <summary>The animal's own animator, on the model.</summary>
    [Authored]
    internal Animator? _animal;

    private Animator? _parameters;
    private QuorelAnimatorView? _view;
    private Unit? _unit;
    private float _lastHealth = float.NaN;

    protected override void OnCreated()
    {
        _parameters = GetComponent<Animator>();
        _view = GetComponent<QuorelAnimatorView>();
        _unit = GetComponentInParent<Unit>(true);
    }

    protected override void OnFrame()
    {
        if (_parameters == null || _animal == null)
            return;
        var running = _unit != null ? _unit.RunningSpeed.Value : 0f;
        _animal.SetFloat(AnimalParameters.Speed, _parameters.GetFloat(UnitParameters.Velocity) * running);
        _animal.SetBool(AnimalParameters.Grounded, _parameters.GetInteger(UnitParameters.Jumping) == 0);
        _animal.SetInteger(AnimalParameters.AttackIndex, _parameters.GetInteger(UnitParameters.Action));
        _animal.SetInteger(AnimalParameters.AbilityIndex, _parameters.GetInteger(AnimalParameters.AbilityIndex));
        _animal.SetBool(AnimalParameters.Resting, _parameters.GetBool(AnimalParameters.Resting));
        foreach (var name in UnitParameters.AnimalTriggers)
            if (Take(name))
                _animal.SetTrigger(name);
        if (Take(UnitParameters.JumpTrigger) | Take(UnitParameters.Jump))
            _animal.SetTrigger(AnimalParameters.Jump);
        foreach (var name in UnitParameters.SpentTriggers)
            Take(name);
        _animal.Speed = PlaybackSpeed();
        FollowHealth();
    }

    // An attack plays at the pace the adapter set for it; anything else at the animal's own.
    private float PlaybackSpeed()
    {
        if (_unit == null || !_unit.IsControlledByDriverOfType<IAttackDriver>())
            return 1f;
        var attack = _parameters!.GetFloat(UnitParameters.AttackAnimationSpeed);
        var speed = attack != 1f ? attack : _parameters.GetFloat(UnitParameters.AnimationSpeed);
        return speed > 0f ? speed : 1f;
    }

    private void FollowHealth()
    {
        var healths = _unit != null ? _unit.Healths : null;
        if (healths == null)
            return;
        _animal!.SetBool(AnimalParameters.Dead, healths.IsDead);
        var health = healths.CurrentHealth;
        if (healths.IsAlive && health < _lastHealth)
            _animal.SetTrigger(AnimalParameters.Hit);
        _lastHealth = health;
    }

    /// <summary>
    /// Uses up a trigger of the parameters. Where the unit is decided, it is kept for the network's next write, so
    /// that the other clients play it too.
    /// </summary>
    private bool Take(string name)
    {
        if (!_parameters!.IsTriggerSet(name))
            return false;
        if (_view != null && _unit != null && _unit.IsMine)
            _view.SetTrigger(name);
        _parameters.ResetTrigger(name);
        return true;
    }
}
