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
        _animal.SetFloat(Hashes.Speed, _parameters.GetFloat(Hashes.Velocity) * running);
        _animal.SetBool(Hashes.Grounded, _parameters.GetInteger(Hashes.Jumping) == 0);
        _animal.SetInteger(Hashes.AttackIndex, _parameters.GetInteger(Hashes.Action));
        _animal.SetInteger(Hashes.AbilityIndex, _parameters.GetInteger(Hashes.AbilityIndex));
        _animal.SetBool(Hashes.Resting, _parameters.GetBool(Hashes.Resting));
        for (var i = 0; i < UnitParameters.AnimalTriggers.Length; i++)
            if (Take(UnitParameters.AnimalTriggers[i], Hashes.AnimalTriggers[i]))
                _animal.SetTrigger(Hashes.AnimalTriggers[i]);
        if (Take(UnitParameters.JumpTrigger, Hashes.JumpTrigger) | Take(UnitParameters.Jump, Hashes.Jump))
            _animal.SetTrigger(Hashes.AnimalJump);
        for (var i = 0; i < UnitParameters.SpentTriggers.Length; i++)
            Take(UnitParameters.SpentTriggers[i], Hashes.SpentTriggers[i]);
        _animal.Speed = PlaybackSpeed();
        FollowHealth();
    }

    // An attack plays at the pace the adapter set for it; anything else at the animal's own.
    private float PlaybackSpeed()
    {
        if (_unit == null || !_unit.IsControlledByDriverOfType<IAttackDriver>())
            return 1f;
        var attack = _parameters!.GetFloat(Hashes.AttackAnimationSpeed);
        var speed = attack != 1f ? attack : _parameters.GetFloat(Hashes.AnimationSpeed);
        return speed > 0f ? speed : 1f;
    }

    private void FollowHealth()
    {
        var healths = _unit != null ? _unit.Healths : null;
        if (healths == null)
            return;
        _animal!.SetBool(Hashes.Dead, healths.IsDead);
        var health = healths.CurrentHealth;
        if (healths.IsAlive && health < _lastHealth)
            _animal.SetTrigger(Hashes.Hit);
        _lastHealth = health;
    }

    /// <summary>
    /// Uses up a trigger of the parameters. Where the unit is decided, it is kept for the network's next write, so
    /// that the other clients play it too.
    /// </summary>
    private bool Take(string name, int hash)
    {
        if (!_parameters!.IsTriggerSet(hash))
            return false;
        if (_view != null && _unit != null && _unit.IsMine)
            _view.SetTrigger(name);
        _parameters.ResetTrigger(hash);
        return true;
    }

    /// <summary>The parameters by hash, worked out once: each unit sets and reads some thirty of them a frame.</summary>
    private static class Hashes
    {
        public static readonly int Speed = Animator.StringToHash(AnimalParameters.Speed);
        public static readonly int Grounded = Animator.StringToHash(AnimalParameters.Grounded);
        public static readonly int AttackIndex = Animator.StringToHash(AnimalParameters.AttackIndex);
        public static readonly int AbilityIndex = Animator.StringToHash(AnimalParameters.AbilityIndex);
        public static readonly int Resting = Animator.StringToHash(AnimalParameters.Resting);
        public static readonly int Dead = Animator.StringToHash(AnimalParameters.Dead);
        public static readonly int Hit = Animator.StringToHash(AnimalParameters.Hit);
        public static readonly int AnimalJump = Animator.StringToHash(AnimalParameters.Jump);
        public static readonly int Velocity = Animator.StringToHash(UnitParameters.Velocity);
        public static readonly int Jumping = Animator.StringToHash(UnitParameters.Jumping);
        public static readonly int Action = Animator.StringToHash(UnitParameters.Action);
        public static readonly int JumpTrigger = Animator.StringToHash(UnitParameters.JumpTrigger);
        public static readonly int Jump = Animator.StringToHash(UnitParameters.Jump);
        public static readonly int AttackAnimationSpeed = Animator.StringToHash(UnitParameters.AttackAnimationSpeed);
        public static readonly int AnimationSpeed = Animator.StringToHash(UnitParameters.AnimationSpeed);
        public static readonly int[] AnimalTriggers = [.. UnitParameters.AnimalTriggers.Select(Animator.StringToHash)];
        public static readonly int[] SpentTriggers = [.. UnitParameters.SpentTriggers.Select(Animator.StringToHash)];
    }
}
